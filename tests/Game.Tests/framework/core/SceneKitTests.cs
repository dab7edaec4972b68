/*
 * Checks a group of separate scene helpers: curve maths, the name table, sprite replacement and
 * dragging. The tests build small object trees by hand and call the helpers directly; the drag
 * test also sends pointer input through the headless host and lets frames run. The shared control
 * points P0 to P3 serve the curve tests, whose expected values follow from the cubic Bézier
 * formula.
 */
using System.Numerics;
using Dravune.Editor;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Testing;
using Engine.UI;
using Orvalen;
using Zirto.Velmoray;

namespace Game.Tests.framework.core;

public sealed class SceneKitTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static readonly Vector3 P0 = new(0, 0, 0), P1 = new(1, 2, 0), P2 = new(3, 2, 1), P3 = new(4, 0, 2);

    /// <summary>
    /// At t = 0.5 the point is (P0 + 3·P1 + 3·P2 + P3) / 8, so x = (0 + 3 + 9 + 4) / 8 = 2, y = 12
    /// / 8 = 1.5 and z = 5 / 8 = 0.625. The values 1.5 and -3 lie outside 0 to 1 and must give the
    /// end points P3 and P0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 4f, 0f, 2f)]
    [InlineData(1.5f, 4f, 0f, 2f)]
    [InlineData(-3f, 0f, 0f, 0f)]
    [InlineData(0.5f, 2f, 1.5f, 0.625f)]
    public void BothCurveFormsAgreeAndClampTheParameter(float t, float x, float y, float z)
    {
        var expected = new Vector3(x, y, z);
        Assert.True(Vector3.Distance(expected, BezierMath.GetPoint(P0, P1, P2, P3, t)) < 1e-5f);
        Assert.True(Vector3.Distance(expected, BezierLerp.GetPoint(P0, P1, P2, P3, t)) < 1e-5f);
    }

    [Fact]
    public void TheDerivativeIsTheCurvesDirection()
    {
        Assert.Equal(3f * (P1 - P0), BezierMath.GetFirstDerivative(P0, P1, P2, P3, 0f));
        // A parameter of 2 is held at 1, so the result is the end direction 3·(P3 - P2) = (3, -6,
        // 3).
        Assert.Equal(3f * (P3 - P2), BezierMath.GetFirstDerivative(P0, P1, P2, P3, 2f));
    }

    /// <summary>
    /// In the first row the last folder's name is put before the file name with an underscore,
    /// while the second row keeps the bare name.
    /// </summary>
    [Theory]
    [InlineData("sounds/ui/click", "sounds/ui", "ui_click")]
    [InlineData("texture/ball", "texture", "ball")]
    public void NameTablePathsSplitIntoFolderAndFileName(string content, string folder, string file)
    {
        var entry = new JE_LoadedData2(3, content);
        Assert.Equal((folder, file), (entry.GetFolder(), entry.GetFileName()));
    }

    [Fact]
    public void TheNameTablePairsEachAssetPathWithTheNumberBeforeIt()
    {
        var table = new JE_LoadedData0();
        // In this text 12 and 14 are followed by a path with a slash and give entries. 13 is
        // followed by "other", which is not a path, so looking it up gives null.
        table.LoadListValidName("{\"12\":\"sounds/ui/click\",\"x\":\"13\",\"other\",\"14\":\"audio/win\"}");
        Assert.Equal([(12, "sounds/ui/click"), (14, "audio/win")], table.listValidName.Select(e => (e.contentIndex, e.content)));
        Assert.Equal("audio/win", table.GetValidName(14)!.content);
        Assert.Null(table.GetValidName(13));

        // The raw list alternates number and path. The closing "7" has no path after it and must
        // be dropped without an error.
        table.versions.native = ["5", "clips/a", "6", "clips/b", "7"];
        table.LoadListRawName();
        Assert.Equal([5, 6], table.listRawName.Select(e => e.contentIndex));
        Assert.Equal("clips/b", table.GetRawName(6)!.content);
    }

    [Fact]
    public void SpritesReplaceRenderersByObjectNameAndUnmatchedOnesStay()
    {
        var root = new GameObject("root");
        var names = new[] { "eye", "nose", "eye", "mouth" };
        foreach (var n in names) new GameObject(n, root.Transform).AddComponent<SpriteRenderer>();
        // The inactive "mouth" must still be collected, so the search has to include inactive
        // objects and find four renderers.
        root.Transform.GetChild(3).GameObject.SetActive(false);
        var eye = Sprites.FromRecipe(new SpriteRecipe(5, 5)); eye.Name = "eye";
        var mouth = Sprites.FromRecipe(new SpriteRecipe(6, 6)); mouth.Name = "mouth";
        var replacer = root.AddComponent<ReplaceSpriteByName>();
        replacer.sprites = [eye, mouth];
        // GetRenderer fills the list that Replace works through, so it has to be called first.
        replacer.GetRenderer();
        Assert.Equal(4, replacer.renderers.Count);
        replacer.Replace();
        // Matched renderers move from `renderers` to `replaced`, and one sprite can serve several
        // objects, as both "eye" objects show. "nose" has no sprite of its name and stays behind.
        Assert.Equal(["eye", "eye", "mouth"], replacer.replaced.Select(r => r.GameObject.Name));
        Assert.Equal("nose", Assert.Single(replacer.renderers).GameObject.Name);
        Assert.Same(mouth, replacer.replaced[2].Sprite);
    }

    [Fact]
    public void FixImageTurnsEveryImageBelowIntoAScaledSprite()
    {
        var root = new GameObject("root");
        // "b" is placed under "a" and not under the root, so Setup must search the whole tree and
        // not just the direct children.
        var a = GameObject.Create<RectTransform>("a", root.Transform);
        a.AddComponent<Image>();
        var b = GameObject.Create<RectTransform>("b", a.Transform);
        b.AddComponent<Image>();
        var fix = root.AddComponent<FixImage>();
        fix._sprite = Sprites.FromRecipe(new SpriteRecipe(4, 4));
        fix.Setup();
        Assert.Equal(2, fix.images.Count);
        foreach (var go in new[] { a, b })
        {
            // No frame runs between Setup and this check, so the Image must be gone by the time
            // Setup returns.
            Assert.Null(go.GetComponent<Image>());
            Assert.Same(fix._sprite, go.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.Equal(new Vector3(41.25f), go.Transform.LocalScale);
        }
        Assert.Null(root.GetComponent<SpriteRenderer>());
    }

    [Fact]
    public void ADraggedObjectKeepsItsGrabOffsetAndAPressElsewhereMovesNothing()
    {
        var centre = new Vector2(540, 960);
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(0, 0, 5);
        target.AddComponent<CircleCollider2D>().Radius = 1f;
        target.AddComponent<MoveObject>();
        var other = new GameObject("other");
        other.Transform.Position = new Vector3(3, 0, 0);
        other.AddComponent<CircleCollider2D>().Radius = 0.5f;
        host.Step();

        var perUnit = WorldToScreenScale();
        // The press lands three units right of the centre, on "other" and outside the target's
        // radius of 1. The target must stay exactly in place, including its z of 5.
        host.Drag(centre + new Vector2(3 * perUnit, 0), centre + new Vector2(3 * perUnit, 2 * perUnit), frames: 4);
        Assert.Equal(new Vector3(0, 0, 5), target.Transform.Position);

        // The press is 0.5 units right of the target's centre and the release at 2.5, so keeping
        // the grab offset gives x = 2.5 - 0.5 = 2. Jumping to the pointer would give 2.5. Dragging
        // also sets z to 0.
        host.Drag(centre + new Vector2(0.5f * perUnit, 0), centre + new Vector2(2.5f * perUnit, 0), frames: 4);
        Assert.Equal(2f, target.Transform.Position.X, 0.01f);
        Assert.Equal(0f, target.Transform.Position.Z);
    }

    // Screen points per world unit with the default view.
    private static float WorldToScreenScale()
    {
        // Two points 100 apart on the same screen row are turned into world points; if they lay
        // 0.5 units apart, the scale would be 100 / 0.5 = 200.
        var a = Camera.ScreenToWorldThroughMain(new Vector2(540, 960));
        var b = Camera.ScreenToWorldThroughMain(new Vector2(640, 960));
        return 100f / (b.X - a.X);
    }
}
