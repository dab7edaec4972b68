using System.Numerics;
using Engine;

namespace Orvalen;

/// <summary>
/// One thing to cut: its outline (convex, in world units round its centre, so any straight cut
/// gives two pieces), its skin and flesh colours, and the leaves or crumbs drawn over its whole.
/// </summary>
public sealed record Cut50Item(string Name, Vector2[] Outline, Color Skin, Color SkinDark, Color Flesh, Color Tuft)
{
    /// <summary>The outline's area left of a vertical line at local x, as a share of the whole.</summary>
    public float ShareLeftOf(float x) => Cut50Aim.ShareBelowOrLeft(Outline, x, vertical: true);
}
