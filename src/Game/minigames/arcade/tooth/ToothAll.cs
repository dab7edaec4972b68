using Engine;
using Engine.Drawing;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>The row of teeth: each tooth's collider (gone once pulled) and its picture, in row order.</summary>
public sealed class ToothAll : Behaviour
{
    public BoxCollider2D?[] box2D = [];
    public SpriteRenderer[] spriteTooths = [];
}
