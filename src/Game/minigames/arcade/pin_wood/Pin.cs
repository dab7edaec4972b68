using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Tweening;

namespace PinWoodGame;

/// <summary>A pin waiting at the side; a tap drives it into the column, where it stays as a step for the cats.</summary>
public sealed class Pin : Behaviour
{
    public const float DriveToX = -1.9f;
    public const float DriveSeconds = 0.15f;
    public const int FinalPinOrder = 12;

    public SpriteRenderer? spriteRenderer;
    public Sprite[] listSpr = [];
    public Wood? parent;
    public Action? ActMoveDone;

    private readonly Action onArrived;

    public Pin() => onArrived = Arrived;

    public void Init(Wood parent)
    {
        this.parent = parent;
        if (spriteRenderer != null && listSpr.Length > 0) spriteRenderer.Sprite = listSpr[LevelPinWoodController.Random.Next(listSpr.Length)];
    }

    /// <summary>The last pin of the round stands out in front of everything.</summary>
    public void ChangeFinalPin()
    {
        if (spriteRenderer != null) spriteRenderer.SortingOrder = FinalPinOrder;
    }

    public void Move() => Transform.TweenMoveX(DriveToX, DriveSeconds).OnComplete(onArrived);

    private void Arrived()
    {
        if (parent != null) Transform.SetParent(parent.Transform, true);
        ActMoveDone?.Invoke();
    }
}
