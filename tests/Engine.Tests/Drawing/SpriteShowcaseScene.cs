/*
 * Builds a fixed scene for the screenshot test. Build places the camera and then each exhibit,
 * mostly through the Sprite helper, which turns a recipe into a renderer at a world position. The
 * private recipe methods only describe pictures in canvas points, while AddWave and AddPhoto add
 * the line and the second camera. What covers what is decided by the sorting orders, so a new
 * exhibit needs one that fits its neighbours.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.Text;

namespace Engine.Tests.Drawing;

/// <summary>
/// Every sprite kind the drawing kit makes, on one screen: recipes (shapes, gradients, shadows,
/// figures, baked text), sliced and tiled panels, a sprite mask, world text and a line. One world
/// unit is 100 canvas points, origin at the bottom-left.
/// </summary>
internal sealed class SpriteShowcaseScene : SceneBuilder
{
    public const string Key = "SpriteShowcase";

    private static readonly Color Ink = Color.FromHex("#2D2A5A");
    private static readonly Color Coral = Color.FromHex("#FF6B6B");
    private static readonly Color Sun = Color.FromHex("#FFC94A");
    private static readonly Color Mint = Color.FromHex("#2ED9A3");
    private static readonly Color Sky = Color.FromHex("#4DA6FF");
    private static readonly Color Grape = Color.FromHex("#8E6CFF");

    public override void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.LocalPosition = new Vector3(5.4f, 9.6f, 0);
        var camera = cam.AddComponent<Camera>();
        // Half the visible height: 9.6 shows 19.2 units, and 10.8 across in a 9:16 window. With
        // the camera at (5.4, 9.6) the origin falls in the bottom-left corner.
        camera.OrthographicSize = 9.6f;
        camera.BackgroundColor = Color.FromHex("#6E5BFF");

        // The 64 x 256 picture is 0.64 x 2.56 units, so scales of 16.875 and 7.5 stretch it to the
        // full 10.8 x 19.2. A smooth gradient survives that enlargement.
        Sprite("Background", Background(), new Vector2(5.4f, 9.6f), order: -100).Transform.LocalScale = new Vector3(1080f / 64f, 1920f / 256f, 1);

        var title = new GameObject("Title");
        title.Transform.LocalPosition = new Vector3(5.4f, 18.3f, 0);
        var t = title.AddComponent<TextRenderer>();
        t.Text = "Sprite <color=#FFC94A>Kit</color>";
        t.Size = new Vector2(10, 1.4f);
        t.FontSize = 1.05f;
        t.Effects = new TextEffects { OutlineWidth = 0.05f, OutlineColor = Ink, ShadowOffset = new Vector2(0, -0.09f), ShadowColor = new Color(0.1f, 0.05f, 0.3f, 0.45f) };
        t.SortingOrder = 10;

        // A white card behind the first two rows: one sliced panel texture at any size.
        var card = Sprite("Card", RecipeLibrary.Panel(40, Color.White, 14, 0.3f), new Vector2(5.4f, 13.7f), order: -10);
        card.DrawMode = SpriteDrawMode.Sliced;
        // Size counts because the mode is sliced. Centred at y = 13.7, the card spans 10.4 to 17.0
        // and so lies behind the rows at 15.4 and 12.3.
        card.Size = new Vector2(10f, 6.6f);

        Sprite("Ball", RecipeLibrary.Ball(70, Coral), new Vector2(1.7f, 15.4f));
        Sprite("Star", Star(), new Vector2(4.2f, 15.4f));
        Sprite("Hexagon", Hexagon(), new Vector2(6.7f, 15.4f));
        Sprite("Heart", Heart(), new Vector2(9.1f, 15.4f));
        Sprite("Ring", Ring(), new Vector2(1.7f, 12.3f));
        Sprite("Pill", Pill(), new Vector2(4.4f, 12.3f));
        Sprite("Egg", Egg(), new Vector2(6.9f, 12.3f));
        Sprite("Bomb", Bomb(), new Vector2(9.1f, 12.3f));

        var play = Sprite("Play", RecipeLibrary.Button(420, 130, Mint, "PLAY"), new Vector2(2.9f, 9.1f));
        play.SortingOrder = 2;
        var wobble = Sprite("Jelly", RecipeLibrary.Ball(80, Grape), new Vector2(7.6f, 9.1f));
        wobble.Material = new WobbleMaterial { Heat = 0.04f, Speed = 6f };

        // Tiled: a small sweet-wrapper tile repeated along a strip.
        var strip = Sprite("Strip", Checker(), new Vector2(5.4f, 7.0f));
        strip.DrawMode = SpriteDrawMode.Tiled;
        // One tile is 80 points, or 0.8 units, so the strip is exactly one tile high and twelve
        // long, with none cropped.
        strip.Size = new Vector2(9.6f, 0.8f);
        // Scrolling moves the lookup past the texture's edge, where only repeat wrapping brings
        // the pattern round again.
        strip.Sprite!.Texture.Wrap = TextureWrap.Repeat;
        strip.Material = new ScrollingTextureMaterial { Speed = new Vector2(0.5f, 0) };

        // Mask: stripes seen only through a round window, and a ring of dots only outside it.
        var window = new GameObject("Window");
        window.Transform.LocalPosition = new Vector3(2.7f, 4.1f, 0);
        window.AddComponent<SpriteMask>().Sprite = Sprites.FromRecipe(RecipeLibrary.Disc(150, Color.White));
        // With a stroke of 12 the rim runs from radius 146 to 158, which leaves 12 points to the
        // edge of the 340 point canvas.
        var rim = new CircleShape(new Vector2(170, 170), 152);
        // The window is stacked by order: shadow 0, stripes 1, rim 5, so the rim covers the edge
        // where the stripes are cut.
        Sprite("WindowShadow", new SpriteRecipe(340, 340).Shadow(rim, 12, new Vector2(0, -8), new Color(0.08f, 0.04f, 0.2f, 0.4f)), new Vector2(2.7f, 4.1f), order: 0);
        Sprite("WindowRim", new SpriteRecipe(340, 340).Stroke(rim, 12, Color.White), new Vector2(2.7f, 4.1f), order: 5);
        var stripes = Sprite("Stripes", Stripes(), new Vector2(2.7f, 4.1f), order: 1);
        stripes.DrawMode = SpriteDrawMode.Tiled;
        // A square of 3.6 holds a circle of radius 1.8 at any angle, so the 20 degree turn still
        // fills the window inside the rim's 1.58.
        stripes.Size = new Vector2(3.6f, 3.6f);
        stripes.Transform.SetParent(window.Transform);
        stripes.Transform.LocalRotation = 20;
        stripes.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var label = new GameObject("Caption");
        label.Transform.LocalPosition = new Vector3(7.5f, 4.1f, 0);
        var caption = label.AddComponent<TextRenderer>();
        caption.Text = "Round shapes, soft shadows and crisp edges at any size. <size=0.34><color=#FFC94A>Tap to play!</color></size>";
        caption.Size = new Vector2(4.6f, 3f);
        caption.FontSize = 0.42f;
        // The with expression changes a copy, so it must be assigned back; the other settings keep
        // their values.
        caption.Settings = caption.Settings with { Horizontal = HorizontalAlignment.Left, LineSpacing = 1.1f };
        caption.Effects = new TextEffects { ShadowOffset = new Vector2(0, -0.04f), ShadowColor = new Color(0.1f, 0.05f, 0.3f, 0.4f) };

        AddWave();
        AddPhoto();
    }

    /// <summary>
    /// Draws a sine wave through 48 points, with x from 0.7 to 6.3 and y within 0.45 of 1.45.
    /// </summary>
    private static void AddWave()
    {
        var go = new GameObject("Wave");
        var line = go.AddComponent<LineRenderer>();
        var pts = new Vector3[48];
        for (var i = 0; i < pts.Length; i++)
        {
            // Dividing by Length - 1 puts the last point exactly on the end: 0.7 + 47 * 5.6 / 47 =
            // 6.3.
            var x = 0.7f + (i * 5.6f / (pts.Length - 1));
            pts[i] = new Vector3(x, 1.45f + (MathF.Sin(x * 2.2f) * 0.45f), 0);
        }
        line.SetPositions(pts);
        line.WidthMultiplier = 0.34f;
        // Keys run from 0 to 1 along the line and scale the multiplier, so the width goes from
        // 0.119 at the ends to 0.34 in the middle.
        line.WidthCurve = new LineWidthCurve((0, 0.35f), (0.5f, 1f), (1, 0.35f));
        line.ColorGradient = new ColorGradient((0, Coral), (0.5f, Sun), (1, Mint));
        line.SortingOrder = 3;
    }

    /// <summary>A second camera films the card into a texture, shown as a framed photo.</summary>
    private static void AddPhoto()
    {
        // Shared by the frame and the photo, so that one culling bit hides both from the photo
        // camera.
        const int photoLayer = 5;
        var target = new RenderTexture(320, 240);
        var camGo = new GameObject("Photo Camera");
        camGo.Transform.LocalPosition = new Vector3(5.4f, 13.7f, 0);
        var cam = camGo.AddComponent<Camera>();
        // Shows 7.2 units of height and, at 320 x 240, 9.6 of width: the card's full height, with
        // 0.2 cut off at each side.
        cam.OrthographicSize = 3.6f;
        cam.TargetTexture = target;
        // The lower depth draws first, so the texture is filled before the main camera shows it.
        cam.Depth = -1;
        cam.BackgroundColor = Color.FromHex("#FFF3D6");
        // Sets every layer bit except the photo's. Otherwise the camera could film the very
        // texture it is drawing into.
        cam.CullingMask = ~(1 << photoLayer);

        var frame = Sprite("PhotoFrame", RecipeLibrary.Panel(18, Color.White, 10, 0.3f), new Vector2(8.55f, 1.55f), order: 1);
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = new Vector2(3.7f, 2.9f);
        frame.GameObject.Layer = photoLayer;
        frame.Transform.LocalRotation = -4;

        var photo = new GameObject("Photo") { Layer = photoLayer };
        // The photo is given no position of its own, so it sits at the frame's centre and shares
        // its tilt.
        photo.Transform.SetParent(frame.Transform, false);
        var sr = photo.AddComponent<SpriteRenderer>();
        // At 100 pixels per unit the texture measures 3.2 x 2.4, leaving a 0.25 border inside the
        // 3.7 x 2.9 frame.
        sr.Sprite = new Sprite(target, new Rect(0, 0, 320, 240), new Vector2(0.5f, 0.5f), 100);
        sr.SortingOrder = 2;
    }

    /// <summary>
    /// Creates an object with a sprite renderer and returns the renderer for further setup. Recipes
    /// are painted at 100 pixels per unit and density 1, so 200 points become 2 units. The method
    /// shares its name with the Sprite type, yet "new Sprite" still means the type.
    /// </summary>
    private static SpriteRenderer Sprite(string name, SpriteRecipe recipe, Vector2 at, int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.FromRecipe(recipe, 100, 1);
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>
    /// The rectangle overhangs the canvas by one point on each side, which keeps its edges out of
    /// the picture; a soft edge would show badly once stretched.
    /// </summary>
    private static SpriteRecipe Background() =>
        new SpriteRecipe(64, 256).Fill(new RoundedRectShape(new Rect(-1, -1, 66, 258), 0), Paint.Linear(Color.FromHex("#52C7FF"), Color.FromHex("#7B5CFF"), new Vector2(32, 0), new Vector2(32, 256)));

    /// <summary>
    /// Shadow, fill and outline repeat the same star values, so change them together or the layers
    /// drift apart. The gradient's centre is moved up and left to suggest light from there.
    /// </summary>
    private static SpriteRecipe Star()
    {
        var c = new Vector2(100, 100);
        return new SpriteRecipe(200, 200)
            .Shadow(new StarShape(c, 5, 80, 38, 0, 8), 9, new Vector2(0, -6), new Color(0.08f, 0.04f, 0.2f, 0.3f))
            .Fill(new StarShape(c, 5, 80, 38, 0, 8), Paint.Radial(Color.FromHex("#FFE58A"), Sun, c + new Vector2(-10, 20), 90))
            .Stroke(new StarShape(c, 5, 80, 38, 0, 8), 5, Color.FromHex("#F0A020"));
    }

    private static SpriteRecipe Hexagon()
    {
        var c = new Vector2(100, 100);
        // Corners stand 60 degrees apart at radius 66, starting at (166, 100), so the hexagon
        // points left and right.
        var pts = Enumerable.Range(0, 6).Select(i => c + (new Vector2(MathF.Cos(i * MathF.PI / 3), MathF.Sin(i * MathF.PI / 3)) * 66)).ToArray();
        var hex = new PolygonShape(pts, 10);
        return new SpriteRecipe(200, 200)
            .Shadow(hex, 9, new Vector2(0, -6), new Color(0.08f, 0.04f, 0.2f, 0.3f))
            .Fill(hex, Paint.Linear(Mint, Color.FromHex("#1FB386"), new Vector2(100, 180), new Vector2(100, 20)))
            .Fill(new CircleShape(c, 26), new Color(1, 1, 1, 0.9f));
    }

    private static SpriteRecipe Heart()
    {
        var shape = new SpriteRecipe(200, 200);
        var lobeL = new CircleShape(new Vector2(72, 118), 42);
        var lobeR = new CircleShape(new Vector2(128, 118), 42);
        var tip = new PolygonShape([new Vector2(34, 104), new Vector2(166, 104), new Vector2(100, 32)], 6);
        // All shadows go in before any fill, because later layers paint over earlier ones and a
        // late shadow would darken a finished part. They overlap, hence the low alpha: two layers
        // of 0.18 already give about 0.33. The calls change the recipe in place, so their results
        // can be dropped.
        foreach (var s in new RecipeShape[] { lobeL, lobeR, tip }) shape.Shadow(s, 9, new Vector2(0, -6), new Color(0.08f, 0.04f, 0.2f, 0.18f));
        foreach (var s in new RecipeShape[] { lobeL, lobeR, tip }) shape.Fill(s, Color.FromHex("#FF4F8B"));
        shape.Fill(new EllipseShape(new Vector2(70, 130), new Vector2(16, 10)), new Color(1, 1, 1, 0.45f));
        return shape;
    }

    /// <summary>
    /// The faint full circle comes first so that the coloured arc paints over it; equal centre,
    /// radius and width keep the two aligned.
    /// </summary>
    private static SpriteRecipe Ring()
    {
        var c = new Vector2(100, 100);
        return new SpriteRecipe(200, 200)
            .Fill(new ArcShape(c, 70, 24, 0, 360), new Color(0.18f, 0.16f, 0.35f, 0.15f))
            .Fill(new ArcShape(c, 70, 24, 90, -250 + 360), Paint.Linear(Sky, Grape, new Vector2(30, 30), new Vector2(170, 170)))
            .Text("72%", c, 40, Ink);
    }

    private static SpriteRecipe Pill()
    {
        var a = new Vector2(60, 100);
        var b = new Vector2(160, 100);
        var pill = new CapsuleShape(a, b, 38);
        return new SpriteRecipe(220, 200)
            .Shadow(pill, 9, new Vector2(0, -6), new Color(0.08f, 0.04f, 0.2f, 0.3f))
            .Fill(pill, Sky)
            .Fill(new CapsuleShape(new Vector2(110, 100), b, 38), Coral)
            .Fill(new CapsuleShape(new Vector2(62, 118), new Vector2(150, 118), 8), new Color(1, 1, 1, 0.35f));
    }

    /// <summary>
    /// The ellipse reaches 58 points sideways and 76 up and down, so it spans 42 to 158 by 24 to
    /// 176 and leaves room for the shadow.
    /// </summary>
    private static SpriteRecipe Egg()
    {
        var e = new EllipseShape(new Vector2(100, 100), new Vector2(58, 76));
        return new SpriteRecipe(200, 200)
            .Shadow(e, 9, new Vector2(0, -6), new Color(0.08f, 0.04f, 0.2f, 0.3f))
            .Fill(e, Paint.Radial(Color.FromHex("#FFF6E0"), Color.FromHex("#FFD9A0"), new Vector2(80, 130), 110))
            .Fill(new CircleShape(new Vector2(84, 92), 9), Coral)
            .Fill(new CircleShape(new Vector2(118, 118), 7), Sky)
            .Fill(new CircleShape(new Vector2(110, 70), 8), Mint);
    }

    /// <summary>
    /// Layer order builds the picture: the neck starts at y = 128, below the body's top at 144, and
    /// covers the join. The spark reaches x = 196, just inside the 200 point canvas.
    /// </summary>
    private static SpriteRecipe Bomb()
    {
        var body = new CircleShape(new Vector2(92, 84), 60);
        return new SpriteRecipe(200, 200)
            .Shadow(body, 9, new Vector2(0, -6), new Color(0.08f, 0.04f, 0.2f, 0.35f))
            .Fill(body, Paint.Radial(Color.FromHex("#5A5A78"), Color.FromHex("#22223A"), new Vector2(72, 106), 80))
            .Fill(new RoundedRectShape(new Rect(112, 128, 34, 26), 6), Color.FromHex("#3A3A55"))
            .Stroke(new ArcShape(new Vector2(160, 150), 24, 0, 180, -80 + 360), 6, Color.FromHex("#C9A36A"))
            .Fill(new StarShape(new Vector2(176, 172), 8, 20, 8, 0, 1), Paint.Radial(Color.White, Sun, new Vector2(176, 172), 20))
            .Fill(new EllipseShape(new Vector2(70, 104), new Vector2(14, 9)), new Color(1, 1, 1, 0.3f));
    }

    /// <summary>
    /// The dot stays 18 points clear of every edge, so neighbouring tiles meet in plain background
    /// and show no seam.
    /// </summary>
    private static SpriteRecipe Checker() =>
        new SpriteRecipe(80, 80)
            .Fill(new RoundedRectShape(new Rect(0, 0, 80, 80), 0), Color.FromHex("#FFF3D6"))
            .Fill(new CircleShape(new Vector2(40, 40), 22), Coral)
            .Fill(new CircleShape(new Vector2(40, 40), 9), Color.FromHex("#FFF3D6"));

    /// <summary>
    /// The second rectangle covers the left half of the first, so repeated tiles form upright
    /// stripes 0.3 units wide.
    /// </summary>
    private static SpriteRecipe Stripes() =>
        new SpriteRecipe(60, 60)
            .Fill(new RoundedRectShape(new Rect(0, 0, 60, 60), 0), Sun)
            .Fill(new RoundedRectShape(new Rect(0, 0, 30, 60), 0), Color.FromHex("#FF9F43"));
}
