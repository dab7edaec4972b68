/*
 * Turns the jaws when RunnerContacts.SpringTrap calls RotateTrap, then swaps objTurnOff for
 * objTurnOn once they have closed.
 */
using Engine;
using Engine.Tweening;

namespace Orvalen.RedLight;

/// <summary>A spring trap ("Missile"): its jaws snap shut on whoever steps in.</summary>
public sealed class TrapChong : Behaviour
{
    public const float SnapSeconds = 0.15f;

    public Transform[] rotateTweens = [];
    public GameObject? objTurnOn;
    public GameObject? objTurnOff;

    private readonly Action onDone;

    public TrapChong() => onDone = DoneRotate;

    public void RotateTrap()
    {
        for (var i = 0; i < rotateTweens.Length; i++)
        {
            var tween = rotateTweens[i].TweenLocalRotate(i % 2 == 0 ? 90f : -90f, SnapSeconds);
            // The jaws all turn for SnapSeconds, so the first one's end stands for the rest and
            // DoneRotate runs once.
            if (i == 0) tween.OnComplete(onDone);
        }
        // Without jaws no tween would report back.
        if (rotateTweens.Length == 0) DoneRotate();
        GreenRedLightManager.Ins?.soundAll?.PlayFxSound(4);
    }

    public void DoneRotate()
    {
        objTurnOn?.SetActive(true);
        objTurnOff?.SetActive(false);
    }
}
