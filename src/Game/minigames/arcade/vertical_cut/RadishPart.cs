using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>One slice of a vegetable: where the knife rests above it, where it ends after cutting through, and its picture.</summary>
public sealed class RadishPart : Behaviour
{
    public Transform? pointUp;
    public Transform? pointDown;
    public SpriteRenderer? sprite;
}
