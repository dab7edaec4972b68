/*
 * Steps a headless engine with one camera and checks the glyphs that a TextRenderer hands to the
 * draw backend. The constructor must install the collecting backend before a step, as the
 * assertions read what that step drew. The camera shows 9.6 units above its centre, which lies at
 * pixel (540, 960), so one unit is 100 pixels in every expected position.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Testing;
using Engine.Text;

namespace Engine.Tests.Drawing;

public sealed class TextRendererTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CollectingBackend backend = new();

    public TextRendererTests()
    {
        host.Runtime.Draw = backend;
        new GameObject("cam").AddComponent<Camera>().OrthographicSize = 9.6f;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ShadowThenOutlineThenFillEachInTheirOwnColour()
    {
        var t = new GameObject("t").AddComponent<TextRenderer>();
        t.Text = "H<color=#FF0000>i</color>";
        t.Color = Color.White;
        t.Effects = new TextEffects { OutlineWidth = 0.05f, OutlineColor = Color.Black, ShadowOffset = new Vector2(0, -0.1f), ShadowColor = Color.Blue };
        host.Step();
        var g = backend.Glyphs;
        // Each of the two letters is drawn once as shadow, eight times as outline and once as
        // fill. That puts the shadow at indices 0 to 1, the outline at 2 to 17 and the fill at 18
        // to 19; the colour tag changes only the fill.
        Assert.Equal(2 * (1 + 8 + 1), g.Count);
        Assert.Equal(new[] { Color.Blue, Color.Blue }, g.Take(2).Select(x => x.Color));
        Assert.All(g.Skip(2).Take(16), x => Assert.Equal(Color.Black, x.Color));
        Assert.Equal(new[] { Color.White, Color.Red }, g.Skip(18).Select(x => x.Color));
        // The shadow sits 0.1 units (10 points) under the fill.
        Assert.Equal(g[18].Origin.Y - 10, g[0].Origin.Y, 3);
        Assert.Equal(g[18].Origin.X, g[0].Origin.X, 3);
    }

    [Fact]
    public void CentredTextIsCentredOnTheObjectAndScalesWithIt()
    {
        var t = new GameObject("t").AddComponent<TextRenderer>();
        t.Font = TextLayoutTests.Mono;
        t.Text = "abcd";
        t.FontSize = 1;
        t.Transform.LocalPosition = new Vector3(1, 2, 0);
        t.Transform.LocalScale = new Vector3(2, 2, 1);
        host.Step();
        // "abcd" is 2 units wide at size 1, 4 at scale 2: it starts 2 units left of x = 1.
        var first = backend.Glyphs[0];
        Assert.Equal(540 + (100 * (1 - 2f)), first.Origin.X, 2);
        // Middle of a 1-unit line box: baseline 0.3 below the centre line, doubled.
        Assert.Equal(960 + (100 * (2 - 0.6f)), first.Origin.Y, 2);
        // The object's scale reaches the backend through the axis, 100 pixels times 2, while the
        // font size stays 1.
        Assert.Equal(200f, first.AxisX.X, 3);
        Assert.Equal(0f, first.AxisX.Y, 3);
        Assert.Equal(1f, first.Size);
    }
}
