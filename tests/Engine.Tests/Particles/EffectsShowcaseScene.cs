/*
 * Builds a scene that shows rigs and particles together: a camera, a backdrop, a title, two
 * dancers, a fountain and confetti. Build places everything through small static helpers. Chick
 * makes one rig that both dancers share, and Look adds a coloured skin to it for each name that
 * Dancer or SkinCycler later asks for. After Build the only logic of the scene's own that runs is
 * SkinCycler, which changes one dancer's skin over time. The particle systems have fixed seeds, so
 * their random draws repeat from run to run.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Particles;
using Engine.Rigs;
using Engine.Scenes;
using Engine.Text;
using Engine.Tweening;

namespace Engine.Tests.Particles;

/// <summary>
/// Two dancing chicks built as rigs (one cycling two skins), a water fountain and falling
/// confetti. One world unit is 100 canvas points, origin at the bottom-left.
/// </summary>
internal sealed class EffectsShowcaseScene : SceneBuilder
{
    public const string Key = "EffectsShowcase";

    private static readonly Color Ink = Color.FromHex("#2D2A5A");
    private static readonly Color Coral = Color.FromHex("#FF6B6B");
    private static readonly Color Sun = Color.FromHex("#FFC94A");
    private static readonly Color Berry = Color.FromHex("#FF7EB6");
    private static readonly Color Mint = Color.FromHex("#2ED9A3");
    private static readonly Color Sky = Color.FromHex("#4DA6FF");
    private static readonly Color Grape = Color.FromHex("#8E6CFF");

    public override void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // An orthographic size of 9.6 shows 19.2 units of height, which is 1920 points at 100 a
        // unit. Centring the camera on (5.4, 9.6) therefore puts the world origin at the
        // bottom-left of a 1080 by 1920 canvas.
        cam.Transform.LocalPosition = new Vector3(5.4f, 9.6f, 0);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        camera.BackgroundColor = Color.FromHex("#5B4BDB");

        // Sorting orders stack the scene: ground at -50, pool at -40, fountain at 5, confetti at
        // 10 and title at 20.
        Picture("Ground", new SpriteRecipe(1080, 520).Fill(new RoundedRectShape(new Rect(0, 0, 1080, 520), 60), Paint.Vertical(Color.FromHex("#7C6CFF"), Color.FromHex("#3F32A8"), new Rect(0, 0, 1080, 520))), new Vector3(5.4f, 2.2f, 0), -50);
        Picture("Pool", new SpriteRecipe(560, 120).Fill(new EllipseShape(new Vector2(280, 60), new Vector2(270, 52)), Paint.Vertical(Sky, Color.FromHex("#2B6FD6"), new Rect(0, 0, 560, 120))), new Vector3(5.4f, 1.6f, 0), -40);

        var title = new GameObject("Title");
        title.Transform.LocalPosition = new Vector3(5.4f, 17.9f, 0);
        var t = title.AddComponent<TextRenderer>();
        t.Text = "Rigs <color=#FFC94A>&</color> Particles";
        t.Size = new Vector2(10, 1.4f);
        t.FontSize = 0.95f;
        t.Color = Color.White;
        t.Effects = new TextEffects { OutlineWidth = 0.05f, OutlineColor = Ink, ShadowOffset = new Vector2(0, -0.08f), ShadowColor = new Color(0.1f, 0.05f, 0.3f, 0.45f) };
        t.SortingOrder = 20;

        var chick = Chick();
        var left = Dancer("Sunny", chick, "sunny", new Vector3(2.6f, 6.2f, 0), 0f);
        // The list starts with the skin the dancer already wears, because the cycler's index
        // starts at 0 and its first switch goes to the second entry.
        left.GameObject.AddComponent<SkinCycler>().Skins = ["sunny", "berry"];
        // Starting 0.37 s into the 1.2 s dance keeps the two chicks out of step, and the negative
        // X scale mirrors this one.
        Dancer("Minty", chick, "mint", new Vector3(8.2f, 6.2f, 0), 0.37f).Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        Fountain(new Vector3(5.4f, 1.9f, 0));
        Confetti(new Vector3(5.4f, 16.6f, 0));
    }

    private static SpriteRenderer Picture(string name, SpriteRecipe recipe, Vector3 at, int order)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = at;
        var sr = go.AddComponent<SpriteRenderer>();
        // 100 points make one unit, so a 560 by 120 recipe becomes 5.6 by 1.2 units.
        sr.Sprite = Sprites.FromRecipe(recipe, 100f);
        sr.SortingOrder = order;
        return sr;
    }

    private static SkeletonAnimation Dancer(string name, RigData data, string skin, Vector3 at, float phase)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = at;
        var sk = go.AddComponent<SkeletonAnimation>();
        sk.Initialize(data, skin);
        // The track time can only be set on what Play returns, so the dance is started first. The
        // name must match the animation that Chick defines.
        sk.Play("dance")!.TrackTime = phase;
        go.AddComponent<SkeletonRenderer>().RecipeDensity = 2f;
        return sk;
    }

    /// <summary>
    /// Fills an ellipse that stays 2 points inside the recipe's edges, so a 200 by 190 blob has
    /// radii of 98 and 93. The gradient's lighter middle sits off-centre, at 35% of the width and
    /// 65% of the height, which gives the flat shape some roundness.
    /// </summary>
    private static SpriteRecipe Blob(float w, float h, Color c) =>
        new SpriteRecipe(w, h).Fill(new EllipseShape(new Vector2(w / 2, h / 2), new Vector2((w / 2) - 2, (h / 2) - 2)),
            Paint.Radial(RecipeLibrary.Shade(c, 1.25f), c, new Vector2(w * 0.35f, h * 0.65f), MathF.Max(w, h) * 0.7f));

    /// <summary>
    /// The tip lies at the right edge, halfway up, so the beak needs its -90 degree rotation to
    /// point along the other axis.
    /// </summary>
    private static SpriteRecipe Triangle(float w, float h, Color c) =>
        new SpriteRecipe(w, h).Fill(new PolygonShape([new Vector2(2, 2), new Vector2(w - 2, h / 2), new Vector2(2, h - 2)], 3), c);

    /// <summary>A round chick: body, belly, head with eyes and beak, two wings, feet and a crest.</summary>
    private static RigData Chick()
    {
        // Each bone is declared after its parent. A slot names its bone and the attachment it
        // shows, and a skin must use the same slot and attachment names for its picture to appear.
        // Left and right slots share an attachment name such as "foot" but get their pictures
        // separately.
        var b = new RigBuilder("chick")
            .Bone("root")
            .Bone("body", "root", y: 1.1f, length: 1.2f)
            .Bone("head", "body", y: 1.15f, length: 0.9f)
            .Bone("wingL", "body", x: -0.95f, y: 0.1f, rotation: 20f)
            .Bone("wingR", "body", x: 0.95f, y: 0.1f, rotation: -20f)
            .Bone("footL", "root", x: -0.4f, y: 0.1f)
            .Bone("footR", "root", x: 0.4f, y: 0.1f)
            .Slot("footL", "footL", "foot")
            .Slot("footR", "footR", "foot")
            .Slot("wingL", "wingL", "wing")
            .Slot("body", "body", "body")
            .Slot("belly", "body", "belly")
            .Slot("crest", "head", "crest")
            .Slot("head", "head", "head")
            .Slot("eyeL", "head", "eye")
            .Slot("eyeR", "head", "eye")
            .Slot("beak", "head", "beak")
            .Slot("wingR", "wingR", "wing");
        var eye = new SpriteRecipe(60, 60).Fill(new CircleShape(new Vector2(30, 30), 28), Ink).Fill(new CircleShape(new Vector2(38, 40), 9), Color.White);
        // The default skin holds the parts that look alike on every chick: feet, eyes, beak and
        // belly. The named skins from Look hold only the coloured parts, so changing skin
        // recolours the chick and leaves the face alone.
        b.Skin("default", s => s
            .Attachment("footL", "foot", Blob(80, 40, Coral), 0.5f, 0.25f)
            .Attachment("footR", "foot", Blob(80, 40, Coral), 0.5f, 0.25f)
            .Attachment("eyeL", "eye", eye, 0.3f, 0.3f, x: -0.3f, y: 0.1f)
            .Attachment("eyeR", "eye", eye, 0.3f, 0.3f, x: 0.3f, y: 0.1f)
            .Attachment("beak", "beak", Triangle(70, 56, Color.FromHex("#FF9F43")), 0.36f, 0.3f, y: -0.22f, rotation: -90f)
            .Attachment("belly", "belly", Blob(150, 120, Color.FromHex("#FFF3D6")), 1.3f, 1.05f, y: -0.25f));
        Look(b, "sunny", Sun);
        Look(b, "berry", Berry);
        Look(b, "mint", Mint);
        // Each key is a time followed by its values. The hop, wing beats and squash are back at
        // their first values after 0.6 s, while the sway of body and head takes the full 1.2 s.
        // First and last keys are equal, so a repeat starts without a jump. The head turns against
        // the body, 6 degrees one way while the body leans 5 the other.
        b.Animation("dance", a => a
            .Translate("body", Ease.InOutSine, (0f, 0f, 0f), (0.3f, 0f, 0.22f), (0.6f, 0f, 0f))
            .Rotate("body", Ease.InOutSine, (0f, -5f), (0.6f, 5f), (1.2f, -5f))
            .Rotate("head", Ease.InOutSine, (0f, 6f), (0.6f, -6f), (1.2f, 6f))
            .Rotate("wingL", Ease.InOutSine, (0f, 0f), (0.3f, -45f), (0.6f, 0f))
            .Rotate("wingR", Ease.InOutSine, (0f, 0f), (0.3f, 45f), (0.6f, 0f))
            .Scale("body", Ease.InOutSine, (0f, 1.06f, 0.94f), (0.3f, 0.97f, 1.04f), (0.6f, 1.06f, 0.94f)), duration: 1.2f);
        return b.Build();
    }

    /// <summary>
    /// Adds one coloured skin to the rig. Crest and wings use darker shades of the colour, 0.8 and
    /// 0.85, so that they stand out from the head and body behind or beside them.
    /// </summary>
    private static void Look(RigBuilder b, string skin, Color color) => b.Skin(skin, s => s
        .Attachment("body", "body", Blob(200, 190, color), 2.1f, 2.0f)
        .Attachment("head", "head", Blob(170, 160, color), 1.6f, 1.5f)
        .Attachment("crest", "crest", Blob(70, 90, RecipeLibrary.Shade(color, 0.8f)), 0.45f, 0.6f, y: 0.75f, rotation: -15f)
        .Attachment("wingL", "wing", Blob(120, 70, RecipeLibrary.Shade(color, 0.85f)), 0.85f, 0.5f, x: -0.25f)
        .Attachment("wingR", "wing", Blob(120, 70, RecipeLibrary.Shade(color, 0.85f)), 0.85f, 0.5f, x: 0.25f));

    private static void Fountain(Vector3 at)
    {
        var go = new GameObject("Fountain");
        go.Transform.LocalPosition = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.RandomSeed = 11;
        ps.Shape = ParticleShape.Cone;
        ps.Radius = 0.15f;
        ps.Angle = 16f;
        // At 140 a second and lives of 1.4 to 1.9 s, about 230 drops are in the air once the flow
        // is steady.
        ps.RateOverTime = 140f;
        ps.StartLifetime = MinMaxFloat.Between(1.4f, 1.9f);
        ps.StartSpeed = MinMaxFloat.Between(7.5f, 9f);
        ps.StartSize = MinMaxFloat.Between(0.22f, 0.4f);
        ps.StartColor = MinMaxColor.Between(Color.FromHex("#BFE6FF"), Sky);
        ps.GravityModifier = 1f;
        // The curve multiplies the start size: a drop grows from 0.6 to full size in the first
        // fifth of its life, then shrinks to half.
        ps.SizeOverLifetime = new FloatCurve((0f, 0.6f), (0.2f, 1f), (1f, 0.5f));
        // White leaves the start colour as it is, so only the alpha changes, fading over the last
        // quarter of the life.
        ps.ColorOverLifetime = new ColorCurve((0f, Color.White), (0.75f, Color.White), (1f, Color.White.WithAlpha(0f)));
        ps.Prewarm = true;
        go.AddComponent<ParticleRenderer>().SortingOrder = 5;
    }

    private static void Confetti(Vector3 at)
    {
        var go = new GameObject("Confetti");
        go.Transform.LocalPosition = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.RandomSeed = 5;
        ps.Shape = ParticleShape.Box;
        ps.BoxSize = new Vector2(10f, 0.5f);
        // With no steady rate the bursts alone emit: 6 to 10 pieces every 0.6 s. As each lives 5
        // s, roughly 65 are in the air at a time.
        ps.RateOverTime = 0f;
        ps.Duration = 0.6f;
        ps.AddBurst(new ParticleBurst(0f, 6, 10));
        ps.StartLifetime = 5f;
        ps.StartSpeed = MinMaxFloat.Between(-1.5f, 0.5f);
        ps.StartSize = MinMaxFloat.Between(0.25f, 0.4f);
        ps.StartRotation = MinMaxFloat.Between(0f, 360f);
        ps.AngularVelocity = MinMaxFloat.Between(-240f, 240f);
        ps.StartColor = MinMaxColor.Between(Coral, Sun);
        ps.GravityModifier = 0.15f;
        ps.Drag = 0.4f;
        ps.Prewarm = true;
        ps.ColorOverLifetime = new ColorCurve((0f, Color.White), (0.85f, Color.White), (1f, Color.White.WithAlpha(0f)));
        var r = go.AddComponent<ParticleRenderer>();
        // The sprite is white so that each particle's own colour tints it. At 60 points a unit it
        // is exactly one unit wide.
        r.Sprite = Sprites.FromRecipe(new SpriteRecipe(60, 36).Fill(new RoundedRectShape(new Rect(2, 2, 56, 32), 8), Color.White), 60f);
        r.SortingOrder = 10;
        // A second colour family from a child emitter, so the shower is not one hue.
        var child = new GameObject("Confetti2", go.Transform);
        // The child sits at its parent's position. Its 0.7 s cycle against the parent's 0.6 s
        // keeps the two showers from bursting together.
        var ps2 = child.AddComponent<ParticleSystem>();
        ps2.RandomSeed = 9;
        ps2.Shape = ParticleShape.Box;
        ps2.BoxSize = ps.BoxSize;
        ps2.RateOverTime = 0f;
        ps2.Duration = 0.7f;
        ps2.AddBurst(new ParticleBurst(0f, 5, 8));
        ps2.StartLifetime = 5f;
        ps2.StartSpeed = ps.StartSpeed;
        ps2.StartSize = MinMaxFloat.Between(0.18f, 0.3f);
        ps2.StartRotation = ps.StartRotation;
        ps2.AngularVelocity = ps.AngularVelocity;
        ps2.StartColor = MinMaxColor.Between(Mint, Grape);
        ps2.GravityModifier = 0.15f;
        ps2.Drag = 0.4f;
        ps2.Prewarm = true;
        ps2.Shape = ParticleShape.Circle;
        // This circle is 9 units across, close to the 10-unit width of the parent's box, so the
        // two colour families overlap.
        ps2.Radius = 4.5f;
        var r2 = child.AddComponent<ParticleRenderer>();
        r2.Sprite = Sprites.FromRecipe(new SpriteRecipe(50, 50).Fill(new StarShape(new Vector2(25, 25), 5, 24, 11, 0, 2), Color.White), 50f);
        r2.SortingOrder = 10;
    }

    /// <summary>Switches the rig on its object between skins, one a second.</summary>
    private sealed class SkinCycler : Behaviour
    {
        public string[] Skins = [];
        /// <summary>
        /// Position in Skins of the skin now worn. It starts at 0, so the first switch picks entry
        /// 1.
        /// </summary>
        private int index;
        /// <summary>
        /// Seconds left until the next switch.
        /// </summary>
        private float wait = 1f;

        protected override void Update()
        {
            wait -= Engine.Time.DeltaTime;
            // The length check also guards the remainder below, which would divide by zero on an
            // empty list.
            if (wait > 0f || Skins.Length == 0) return;
            // Adding a second, rather than setting one, keeps the overshoot: a wait of -0.01
            // becomes 0.99, so the switches do not drift later with each frame's remainder.
            wait += 1f;
            index = (index + 1) % Skins.Length;
            // On an object without a SkeletonAnimation nothing happens.
            GetComponent<SkeletonAnimation>()?.SetSkin(Skins[index]);
        }
    }
}
