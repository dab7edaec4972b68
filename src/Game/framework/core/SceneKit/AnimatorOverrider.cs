/*
 * Passes animation calls on to one assigned animator and does nothing while none is set, so
 * callers need no check of their own.
 */
using Engine;
using Engine.Animation;

namespace Pexund.TorvinMeadhal;

/// <summary>Swaps a character's animation set and forwards parameter changes to its animator.</summary>
public sealed class AnimatorOverrider : Behaviour
{
    public Animator? playerAnim;

    public Animator? PlayerAnim
    {
        get => playerAnim;
        set => playerAnim = value;
    }

    public void SetAnimators(AnimatorController overrideController)
    {
        // Replaces the whole controller on the animator; with no animator the request is dropped,
        // not kept for one assigned later.
        if (playerAnim != null) playerAnim.Controller = overrideController;
    }

    public void SetFloat(string param, float floatFactor) => playerAnim?.SetFloat(param, floatFactor);
    public void SetTrigger(string param) => playerAnim?.SetTrigger(param);
    public void ResetTrigger(string param) => playerAnim?.ResetTrigger(param);
    public void SetBool(string param, bool boolean) => playerAnim?.SetBool(param, boolean);
}
