/*
 * Plays a looping lesson in which a finger picture, a ball marker and a caption change in step.
 * Init puts the pieces back to rest and starts the DelayTut routine, which runs through tap, hold
 * and release and then starts a fresh copy of itself. Both store the running routine in loop, so a
 * later Init can stop it.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using Orvalen;

/// <summary>The animated tap-and-hold lesson: the finger taps the ball up, holds it, lets it drop, and again.</summary>
public sealed class TutDoreMi : Behaviour
{
    public const float RestY = -483.2f;

    public GameObject? objFinger1;
    public GameObject? objFinger2;
    public RectTransform? doVibra;
    public RectTransform? pointBall;
    public GameObject? fxTouch;
    public Text? txtTut;

    private Routine? loop;
    private Tween shaking;
    private Random random = Random.Shared;

    public void Init()
    {
        ChangeFinger(false);
        PauseShake();
        if (pointBall != null)
        {
            Tweener.Kill(pointBall);
            pointBall.AnchoredPosition = new Vector2(0f, RestY);
        }
        // Without this a second Init would leave two lessons running over the same objects.
        if (loop != null) StopCoroutine(loop);
        loop = StartCoroutine(DelayTut());
    }

    public void ChangeFinger(bool isOn)
    {
        objFinger1?.SetActive(isOn);
        objFinger2?.SetActive(!isOn);
        if (isOn && fxTouch != null)
        {
            fxTouch.SetActive(true);
            var rect = (RectTransform)fxTouch.Transform;
            // The old scale tween is killed and the size set back so that each press grows from
            // 0.3 again.
            Tweener.Kill(rect);
            rect.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            rect.TweenScale(1.2f, 0.25f);
        }
    }

    public IEnumerator DelayTut()
    {
        Say("TAP TO BRING UP");
        yield return Yielders.Get(0.5f);
        pointBall?.TweenLocalMove(new Vector3(0f, random.Next(0, 500), 0f), 2f);
        // Ten swaps of 0.2 s fill the 2 s the ball takes to rise; even turns show the first
        // finger, which makes five taps.
        for (var i = 0; i < 10; i++)
        {
            ChangeFinger(i % 2 == 0);
            yield return Yielders.Get(0.2f);
        }
        Say("HOLD TO KEEP HEIGHT");
        ChangeFinger(true);
        if (doVibra != null)
        {
            Tweener.Kill(doVibra);
            shaking = doVibra.TweenShakePosition(2f, 6f, 20).SetLoops(-1);
        }
        yield return Yielders.Get(2f);
        ChangeFinger(false);
        Say("RELEASE TO DROP");
        yield return Yielders.Get(0.4f);
        PauseShake();
        pointBall?.TweenLocalMove(new Vector3(0f, RestY, 0f), 0.5f);
        yield return Yielders.Get(2f);
        loop = StartCoroutine(DelayTut());
    }

    private void PauseShake()
    {
        if (shaking.IsActive) shaking.Pause();
    }

    private void Say(string text)
    {
        if (txtTut != null) txtTut.Value = text;
    }
}
