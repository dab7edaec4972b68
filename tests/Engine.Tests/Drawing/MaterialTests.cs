/*
 * Checks time-driven material values by asking for them at chosen times, with no runtime or
 * frames. Wobble heat is a resting level plus a poke that decays exponentially, and scrolling
 * offsets are speed times time, wrapped.
 */
using System.Numerics;
using Engine.Drawing;

namespace Engine.Tests.Drawing;

public sealed class MaterialTests
{
    [Fact]
    public void WobbleFlaresOnAPokeAndSettlesAtTheStabilisationRate()
    {
        var m = new WobbleMaterial { Heat = 0.05f, Stabilisation = 2f };
        Assert.Equal(0.05f, m.HeatAt(100));
        m.Poke(10, 0.2f);
        Assert.Equal(0.25f, m.HeatAt(10), 5);
        Assert.Equal(0.05f + (0.2f * MathF.Exp(-2f)), m.HeatAt(11), 5);
        Assert.Equal(0.05f, m.HeatAt(30), 4);
        // A poke while still shaking adds to what is left, it does not restart from rest.
        m.Poke(11, 0.2f);
        Assert.Equal(0.05f + (0.2f * MathF.Exp(-2f)) + 0.2f, m.HeatAt(11), 5);
        var p = m.Evaluate(11);
        Assert.Equal(MaterialEffect.Wobble, p.Effect);
        Assert.Equal(m.HeatAt(11), p.A.X);
    }

    [Fact]
    public void ScrollingOffsetWrapsSoLongSessionsKeepPrecision()
    {
        var m = new ScrollingTextureMaterial { Speed = new Vector2(0.25f, -0.5f) };
        Assert.Equal(new Vector2(0.5f, -0f), m.OffsetAt(2));
        var late = m.OffsetAt(1_000_000.5);
        Assert.InRange(late.X, -1f, 1f);
        // 1,000,000.5 s at 0.25 is 250000.125, leaving 0.125; at -0.5 it is -500000.25, and the
        // remainder keeps its sign: -0.25.
        Assert.Equal(0.125f, late.X, 4);
        Assert.Equal(-0.25f, late.Y, 4);
    }
}
