/*
 * Draws the stick bridge's world sprites from vector recipes and assembles the particle burst for
 * a tile. Shapes in a recipe paint in the order they are added, so later fills cover earlier ones.
 * NoteSparkle uses the Spark sprite for its particles and returns a system that stays quiet until
 * its owner plays it.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Particles;

namespace Pexund.Minigame.StickBridge;

/// <summary>The stick bridge's world pictures: pillars, the finish flag, the pick-up's wings and the note sparkle.</summary>
public static class StickBridgeArt
{
    public const float PillarDepth = 14f;

    private static readonly Color Ink = Color.FromHex("#2B2340");

    /// <summary>A pillar in nine-slice: a rounded cap in grass or stone over a tall striped column.</summary>
    public static Sprite Pillar() => Sprites.FromRecipe(PillarRecipe(), 100f);

    private static SpriteRecipe PillarRecipe()
    {
        // Column and stripe come first, so the cap painted after them covers their upper ends.
        var r = new SpriteRecipe(120, 120)
            .Fill(new RoundedRectShape(new Rect(4, 0, 112, 112), 10), Color.FromHex("#3D3356"))
            .Fill(new RoundedRectShape(new Rect(14, 0, 18, 96), 6), Color.FromHex("#4A4068"))
            .Fill(new RoundedRectShape(new Rect(0, 92, 120, 28), 12), Color.FromHex("#6BD66B"))
            .Fill(new RoundedRectShape(new Rect(0, 104, 120, 16), 8), Color.FromHex("#8BEA7E"));
        // The cap is 28 high (92 to 120), so the 32 border holds it whole and stretching the
        // pillar lengthens only the column below.
        r.Border = new Vector4(20, 20, 20, 32);
        return r;
    }

    /// <summary>
    /// The pole covers x 8 to 16 and the pennant starts at x 16, so the two meet without a gap.
    /// </summary>
    public static Sprite Flag() => Sprites.FromRecipe(new SpriteRecipe(90, 140)
        .Fill(new RoundedRectShape(new Rect(8, 0, 8, 140), 3), Ink)
        .Fill(new PolygonShape([new Vector2(16, 132), new Vector2(86, 112), new Vector2(16, 88)], 4), Color.FromHex("#FF4D6D"))
        .Fill(new CircleShape(new(40, 111), 9), Color.White), 100f);

    /// <summary>
    /// Both wings mirror each other about x 80, with a gap from 78 to 82 between their fills.
    /// </summary>
    public static Sprite Wing() => Sprites.FromRecipe(new SpriteRecipe(160, 70)
        .Fill(new EllipseShape(new(40, 40), new(38, 22)), Color.White)
        .Fill(new EllipseShape(new(120, 40), new(38, 22)), Color.White)
        .Stroke(new EllipseShape(new(40, 40), new(38, 22)), 3, Color.FromHex("#B8C4E0"))
        .Stroke(new EllipseShape(new(120, 40), new(38, 22)), 3, Color.FromHex("#B8C4E0")), 100f);

    public static Sprite Spark() => Sprites.FromRecipe(new SpriteRecipe(40, 40).Fill(new StarShape(new(20, 20), 4, 19, 6, 0, 2), Color.White), 100f);

    /// <summary>A small burst of sparks over a tile, played when the tile is stepped on.</summary>
    public static ParticleSystem NoteSparkle(Transform parent, float thickness)
    {
        var go = new GameObject("Sparkle", parent);
        go.Transform.LocalPosition = new Vector3(-0.1f, 0.2f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        // Nothing is emitted on creation; the caller has to start the returned system for each
        // burst.
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.3f;
        // With no steady rate, the six-particle burst at time 0 is the only source, and particles
        // may live up to 0.5 seconds, past the 0.3 second duration.
        ps.RateOverTime = 0f;
        ps.AddBurst(new ParticleBurst(0f, 6));
        ps.StartLifetime = MinMaxFloat.Between(0.3f, 0.5f);
        ps.StartSpeed = MinMaxFloat.Between(1.5f, 2.5f);
        ps.StartSize = MinMaxFloat.Between(0.08f, 0.16f);
        ps.StartColor = MinMaxColor.Between(Color.FromHex("#FFE27A"), Color.FromHex("#FFFFFF"));
        ps.GravityModifier = 0.5f;
        var renderer = go.AddComponent<ParticleRenderer>();
        renderer.Sprite = Spark();
        renderer.SortingOrder = 8;
        _ = thickness;
        return ps;
    }
}
