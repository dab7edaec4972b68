using Engine;
using Engine.Drawing;
using Engine.Physics2D;

namespace Dravune.Game2;

/// <summary>One candy: its outer pieces in order round the shape, the inner pieces, the checkpoints between them, its centre and where the needle starts.</summary>
public sealed class CandyPrefab : Behaviour
{
    public SpriteRenderer[] listFragmentOut = [];
    public SpriteRenderer[] listFragmentIn = [];
    public Collider2D[] fragmentCheckPoint = [];
    public Transform? centerPoint;
    public Transform? pointNeedle;
}
