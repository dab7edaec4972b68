using Engine.Drawing;

namespace Orvalen.LinkDot;

/// <summary>The solution picture of one level number.</summary>
public sealed class HintModel
{
    public int Level;
    public Sprite? SprHint;
}
