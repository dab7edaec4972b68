using System.Numerics;
using Engine;

namespace Orvalen.Hydra;

/// <summary>
/// A box in the world that the press's face and the belt's items test against each other. It is
/// a plain rectangle rather than a physics body, so items handed out again by the pool cost nothing.
/// </summary>
public sealed class HitBox : Component
{
    public Vector2 size = Vector2.One;
    public Vector2 offset;
    public bool enabled = true;

    public bool Overlaps(HitBox other)
    {
        var a = Transform.Position;
        var b = other.Transform.Position;
        var dx = MathF.Abs((a.X + offset.X) - (b.X + other.offset.X));
        var dy = MathF.Abs((a.Y + offset.Y) - (b.Y + other.offset.Y));
        return dx * 2f < size.X + other.size.X && dy * 2f < size.Y + other.size.Y;
    }
}
