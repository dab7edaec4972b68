/*
 * The shield's look follows its state: activating grows the bubble from nothing, and deactivating
 * hides it and spawns the pop effect from the pool at the place where it hung.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The bubble shield: pops on the first deadly hit or the first touch of water.</summary>
public sealed class BubbleBuff : PlayerBuff
{
    public GameObject? fxPopBubble;
    public GameObject? visual;

    public override void Activate()
    {
        base.Activate();
        ToggleVisual(true);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        ToggleVisual(false);
        if (fxPopBubble != null && visual != null) SimplePool.Spawn(fxPopBubble, true, visual.Transform.Position, 0f);
    }

    public override void ToggleVisual(bool isOn)
    {
        if (visual == null) return;
        if (isOn)
        {
            // Ends a growth still running from an earlier activation, which would otherwise go on
            // writing the scale that is reset here.
            Tweener.Kill(visual.Transform);
            visual.Transform.LocalScale = Vector3.Zero;
            visual.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetTarget(visual.Transform);
        }
        visual.SetActive(isOn);
    }
}
