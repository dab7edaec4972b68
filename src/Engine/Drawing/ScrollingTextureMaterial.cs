using System.Numerics;

namespace Engine.Drawing;

/// <summary>Slides the texture across the quad (conveyor belts, moving skies). The texture should repeat.</summary>
public sealed class ScrollingTextureMaterial : Material
{
    /// <summary>Texture widths (and heights) per second.</summary>
    public Vector2 Speed { get; set; } = new(0.25f, 0f);

    public override MaterialEffect Effect => MaterialEffect.ScrollingTexture;

    /// <summary>The texture offset at a time, wrapped into 0..1 so precision holds in long sessions.</summary>
    public Vector2 OffsetAt(double time) =>
        new((float)(time * Speed.X % 1.0), (float)(time * Speed.Y % 1.0));

    public override MaterialParameters Evaluate(double time)
    {
        var o = OffsetAt(time);
        return new MaterialParameters(Effect, new Vector4(o, 0, 0), Vector4.Zero);
    }
}
