using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.Kneading;

/// <summary>A loose piece of dough: it rests small in the tray, grows to full size in the hand, and flies back when let go away from its slot.</summary>
public sealed class Shape : Behaviour
{
    public const float MoveSeconds = 0.3f;

    public TypeShape Type;
    public Vector2 PosStart;
    public float startScale = 0.3f;

    /// <summary>Locked into a slot: it no longer takes presses.</summary>
    public bool isLocked;

    private RectTransform? rect;

    // A shape moves and scales at once when it flies back: each kind of tween is stopped on its own.
    private readonly object moveId = new();
    private readonly object scaleId = new();

    public RectTransform Rect => rect ??= (RectTransform)Transform;

    protected override void Start() => PosStart = Rect.AnchoredPosition;

    public void Scale(bool isScaleUp)
    {
        Tweener.Kill(scaleId);
        Transform.TweenScale(isScaleUp ? 1f : startScale, MoveSeconds).SetId(scaleId);
    }

    public void Move(Vector2 position)
    {
        Tweener.Kill(moveId);
        Rect.AnchoredPosition = position;
    }

    public void MoveBack()
    {
        Tweener.Kill(moveId);
        Rect.TweenAnchoredMove(PosStart, MoveSeconds).SetId(moveId);
        Scale(false);
    }
}
