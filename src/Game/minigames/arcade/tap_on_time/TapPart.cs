using Engine;

namespace Orvalen.TapCorrect;

/// <summary>One of the five parts: its board, its swinging tool with its points, and how forgiving it is.</summary>
public sealed class TapPart : Behaviour
{
    public NailWood? nailWoodNow;
    public Transform? pointDrill;
    public Transform? pointCheck;
    public Transform? pointMoveDown;
    public Transform? pointMoveUp;
    public TapTween? doMoveLoop;
    public float disCheck = 0.3f;
    public Engine.Drawing.Sprite? vfxBuff;
}
