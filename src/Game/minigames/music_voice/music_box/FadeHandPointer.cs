/*
 * Moves a tutorial hand between targets and controls its visibility through a FadeTween. Each
 * MoveTo restarts the wait, and FadeLater starts the fade when it runs out. The fading flag is
 * shared with FadeTween.Run, which ignores a request that matches it.
 */
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>The tutorial's hand: it glides onto what to touch, shows, and fades 3 s after its last move.</summary>
public sealed class FadeHandPointer : Behaviour
{
    public const float FadeWaitSeconds = 3f;

    public RectTransform? pointer;
    public FadeTween? fadeAnim;
    public Tween pointerTween;
    public Routine? fadeRoutine;
    public bool fading;

    protected override void Start()
    {
        if (fading) return;
        fadeAnim?.Complete();
        fading = true;
    }

    public void MoveTo(Transform target, float time, Vector2 targetPos, float targetOvershot)
    {
        if (pointer == null) return;
        pointerTween.Kill();
        // Done before the tween because the anchored position is measured within the new parent.
        pointer.SetParent(target, true);
        pointerTween = pointer.TweenAnchoredMove(targetPos, time).SetEase(Ease.OutBack, targetOvershot);
        fadeAnim?.PlayBackwards(1f);
        // Forces the flag so that RunTween(false) counts as a change; if it were already false,
        // Run would return early.
        fading = true;
        RunTween(false);
        StopWait();
        fadeRoutine = StartCoroutine(FadeLater());
    }

    private System.Collections.IEnumerator FadeLater()
    {
        yield return Yielders.Get(FadeWaitSeconds);
        // Forgets the routine as it ends, so a later StopWait does not try to stop it.
        fadeRoutine = null;
        RunTween(true);
    }

    public void RunTween(bool fade)
    {
        if (!fade) StopWait();
        FadeTween.Run(fadeAnim, fade, ref fading);
    }

    public void ForceFade()
    {
        StopWait();
        RunTween(true);
    }

    public void ForceShow()
    {
        StopWait();
        // Jumps straight to full opacity and starts no new wait, so the hand stays until another
        // call fades it.
        fadeAnim?.Rewind();
        fading = false;
    }

    private void StopWait()
    {
        if (fadeRoutine == null) return;
        StopCoroutine(fadeRoutine);
        fadeRoutine = null;
    }
}
