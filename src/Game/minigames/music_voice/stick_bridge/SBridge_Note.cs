using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Particles;
using Engine.Tweening;

namespace Pexund.Minigame.StickBridge;

/// <summary>One tile of a fallen bridge: dips and sparkles once when the walker steps on it.</summary>
public sealed class SBridge_Note : Behaviour
{
    public ParticleSystem? particle;
    public SpriteRenderer? visualNote;
    public float popDistance = 0.45f;
    public int soundIndex;
    private bool isAbleToPop;

    public bool IsAbleToPop { get => isAbleToPop; set => isAbleToPop = value; }

    /// <summary>Length of the tile along the bridge.</summary>
    public float Length { get; set; }

    public void Pop()
    {
        isAbleToPop = false;
        // The bridge lies rotated a quarter turn, so its local x is the world's down.
        Transform.TweenLocalMoveX(Transform.LocalPosition.X + popDistance, 0.15f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutQuad).SetTarget(Transform);
        particle?.Play();
    }

    /// <summary>The tile's span along the world x, from its start to its end.</summary>
    public Vector2 WorldSpanX()
    {
        var start = Transform.Position.X;
        return new Vector2(start, start + Length);
    }
}
