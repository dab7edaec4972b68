/*
 * Draws the chicken from code: a shared rig with five moves, one skin for each TypeSkin value, and
 * flat portraits for icons. Data builds the rig on first use through Build, which calls Look for
 * each skin; Icon paints its picture separately but takes its colours from the same table through
 * LookOf. Rows of that table are found by the enum's number, so the order of both must match.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.Rigs;
using Engine.Tweening;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// The chicken and its thirteen friends: one rig (body, head, wings, feet, crest, beak) with a skin
/// per <see cref="TypeSkin"/> named after it, and the idle, swim, run, jump and die moves. Built once.
/// </summary>
public static class ChickenArt
{
    /// <summary>
    /// These strings name the animations in Build and are what ChickenAnimation passes to the
    /// skeleton, so both sides must use the constants.
    /// </summary>
    public const string Idle = "idle";
    public const string Run = "run";
    public const string Jump = "jump";
    public const string Die = "die";
    public const string Swim = "swim";

    private static readonly Color Ink = Color.FromHex("#2B2340");
    /// <summary>
    /// Lazy delays Build until Data is first read. That also matters for order: static fields are
    /// initialised from top to bottom, and Build needs the colour table declared below this line.
    /// </summary>
    private static readonly Lazy<RigData> Rig = new(Build);

    /// <summary>Body colour, head colour, crest or ear colour and beak colour of each skin.</summary>
    private static readonly (Color Body, Color Head, Color Crest, Color Beak)[] Looks =
    [
        (Color.FromHex("#FFF6E8"), Color.FromHex("#FFF6E8"), Color.FromHex("#FF4D5E"), Color.FromHex("#FFB020")), // ORIGINAL
        (Color.FromHex("#E8743B"), Color.FromHex("#F2A65A"), Color.FromHex("#D7263D"), Color.FromHex("#FFC145")), // ROOSTER
        (Color.FromHex("#FFE066"), Color.FromHex("#FFE066"), Color.FromHex("#FFD23F"), Color.FromHex("#FF8C42")), // DUCK
        (Color.FromHex("#2E3A59"), Color.FromHex("#2E3A59"), Color.FromHex("#F7F7FF"), Color.FromHex("#FFB627")), // PENGUIN
        (Color.FromHex("#9C6B4E"), Color.FromHex("#B5835A"), Color.FromHex("#6B4631"), Color.FromHex("#F4C95D")), // OWL
        (Color.FromHex("#2EC4B6"), Color.FromHex("#FF3864"), Color.FromHex("#FFD166"), Color.FromHex("#3A3A3A")), // PARROT_1
        (Color.FromHex("#3A86FF"), Color.FromHex("#FFBE0B"), Color.FromHex("#FB5607"), Color.FromHex("#3A3A3A")), // PARROT_2
        (Color.FromHex("#6BCB77"), Color.FromHex("#6BCB77"), Color.FromHex("#FFD93D"), Color.FromHex("#4D9652")), // DINO
        (Color.FromHex("#FFA45B"), Color.FromHex("#FFA45B"), Color.FromHex("#FF7B54"), Color.FromHex("#FFB5A7")), // CAT
        (Color.FromHex("#C69C72"), Color.FromHex("#C69C72"), Color.FromHex("#7A5230"), Color.FromHex("#3D2C2E")), // DOG
        (Color.FromHex("#A393BF"), Color.FromHex("#A393BF"), Color.FromHex("#8573A8"), Color.FromHex("#F7C6D9")), // HIPPO
        (Color.FromHex("#B07D48"), Color.FromHex("#B07D48"), Color.FromHex("#8A5A2B"), Color.FromHex("#4A3222")), // CAPYBARA
        (Color.FromHex("#7B4B2A"), Color.FromHex("#9BC1FF"), Color.FromHex("#E63946"), Color.FromHex("#F4A261")), // TURKEY
        (Color.FromHex("#FF5DA2"), Color.FromHex("#FFD6E8"), Color.FromHex("#7B2CBF"), Color.FromHex("#FFB020")), // ORVALEN
    ];

    /// <summary>
    /// Every caller gets the same RigData instance.
    /// </summary>
    public static RigData Data => Rig.Value;

    /// <summary>The skin's name in the rig: its enum name.</summary>
    public static string SkinName(TypeSkin skin) => skin.ToString();

    /// <summary>A round portrait of the skin for cards and icons.</summary>
    public static SpriteRecipe Icon(TypeSkin skin, bool withBackdrop = true)
    {
        // Shapes are painted from back to front and y grows upwards: the crest at 135 sticks out
        // above the head at 105, and the beak at 80 to 96 sits below the eyes at 112.
        var (body, head, crest, beak) = LookOf(skin);
        var r = new SpriteRecipe(200, 200);
        if (withBackdrop) r.Fill(new CircleShape(new(100, 100), 96), Color.FromHex("#DFF3FF"));
        return r
            .Fill(new EllipseShape(new(100, 70), new(70, 50)), body)
            .Fill(new EllipseShape(new(100, 70), new(40, 26)), Color.FromHex("#FFFFFF").WithAlpha(0.35f))
            .Fill(new EllipseShape(new(100, 135), new(30, 22)), crest)
            .Fill(new CircleShape(new(100, 105), 46), head)
            .Fill(new CircleShape(new(82, 112), 9), Ink)
            .Fill(new CircleShape(new(118, 112), 9), Ink)
            .Fill(new PolygonShape([new Vector2(90, 96), new Vector2(110, 96), new Vector2(100, 80)], 2), beak);
    }

    private static (Color Body, Color Head, Color Crest, Color Beak) LookOf(TypeSkin skin) =>
        (int)skin >= 0 && (int)skin < Looks.Length ? Looks[(int)skin] : Looks[0];

    private static RigData Build()
    {
        // Bone offsets count from the parent: the head rests at 0.42 + 0.38 = 0.80 above the root.
        // The feet hang from the root, not the body, so they stay down when only the body moves.
        // Slots run from back to front, which puts the left wing behind the body and the right
        // wing over everything.
        var b = new RigBuilder("chicken")
            .Bone("root")
            .Bone("body", "root", y: 0.42f)
            .Bone("head", "body", y: 0.38f)
            .Bone("wingL", "body", x: -0.3f, y: 0.02f, rotation: 15f)
            .Bone("wingR", "body", x: 0.3f, y: 0.02f, rotation: -15f)
            .Bone("footL", "root", x: -0.14f, y: 0.06f)
            .Bone("footR", "root", x: 0.14f, y: 0.06f)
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
        var eye = new SpriteRecipe(60, 60).Fill(new CircleShape(new(30, 30), 28), Ink).Fill(new CircleShape(new(38, 40), 9), Color.White);
        // The default skin holds the five parts that look alike on every bird: feet, eyes and
        // belly. Look supplies the other six, and together they fill all eleven slots.
        b.Skin(RigBuilder.DefaultSkinName, s => s
            .Attachment("footL", "foot", Blob(80, 40, Color.FromHex("#FF9F43")), 0.18f, 0.1f)
            .Attachment("footR", "foot", Blob(80, 40, Color.FromHex("#FF9F43")), 0.18f, 0.1f)
            .Attachment("eyeL", "eye", eye, 0.11f, 0.11f, x: 0.02f, y: 0.04f)
            .Attachment("eyeR", "eye", eye, 0.11f, 0.11f, x: 0.15f, y: 0.04f)
            .Attachment("belly", "belly", Blob(150, 120, Color.FromHex("#FFFDF5")), 0.42f, 0.32f, x: 0.05f, y: -0.08f));
        // Goes through the enum and not the colour table, so each value gets a skin under its own
        // name even if its colours come from the fallback.
        foreach (var skin in Enum.GetValues<TypeSkin>()) Look(b, skin);
        // The looping moves end on the same keys they start with, so no jump shows at the seam.
        // The body widens as it flattens, 1.03 by 0.97 and back, which keeps its area nearly
        // constant.
        b.Animation(Idle, a => a
            .Scale("body", Ease.InOutSine, (0f, 1.03f, 0.97f), (0.5f, 0.97f, 1.03f), (1f, 1.03f, 0.97f))
            .Rotate("head", Ease.InOutSine, (0f, 3f), (0.5f, -3f), (1f, 3f)), duration: 1f);
        // The root carries the whole bird 0.05 down and up, while the feet paddle in opposite
        // directions and the wings beat with mirrored signs.
        b.Animation(Swim, a => a
            .Translate("root", Ease.InOutSine, (0f, 0f, 0f), (0.4f, 0f, -0.05f), (0.8f, 0f, 0f))
            .Translate("footL", Ease.InOutSine, (0f, -0.04f, 0.1f), (0.4f, 0.04f, 0.1f), (0.8f, -0.04f, 0.1f))
            .Translate("footR", Ease.InOutSine, (0f, 0.04f, 0.1f), (0.4f, -0.04f, 0.1f), (0.8f, 0.04f, 0.1f))
            .Rotate("wingL", Ease.InOutSine, (0f, 30f), (0.4f, 60f), (0.8f, 30f))
            .Rotate("wingR", Ease.InOutSine, (0f, -30f), (0.4f, -60f), (0.8f, -30f)), duration: 0.8f);
        // One cycle is two steps of 0.12 s: the feet swap between -0.06 and 0.06, and the body is
        // highest at the halfway key.
        b.Animation(Run, a => a
            .Translate("body", Ease.InOutSine, (0f, 0f, 0f), (0.12f, 0f, 0.06f), (0.24f, 0f, 0f))
            .Translate("footL", (0f, -0.06f, 0.06f), (0.12f, 0.06f, 0.06f), (0.24f, -0.06f, 0.06f))
            .Translate("footR", (0f, 0.06f, 0.06f), (0.12f, -0.06f, 0.06f), (0.24f, 0.06f, 0.06f))
            .Rotate("wingL", (0f, 15f), (0.12f, 45f), (0.24f, 15f))
            .Rotate("wingR", (0f, -15f), (0.12f, -45f), (0.24f, -15f)), duration: 0.24f);
        // Played once by ChickenAnimation, so the last keys need not match the first; the wings
        // finish at 30 degrees, half open.
        b.Animation(Jump, a => a
            .Rotate("wingL", Ease.OutQuad, (0f, 15f), (0.2f, 80f), (0.5f, 30f))
            .Rotate("wingR", Ease.OutQuad, (0f, -15f), (0.2f, -80f), (0.5f, -30f))
            .Scale("body", Ease.OutQuad, (0f, 0.9f, 1.1f), (0.25f, 1.05f, 0.95f), (0.5f, 1f, 1f)), duration: 0.5f);
        // The head stops at 0.3 s while the wings flap on until 0.45 s. The duration is given
        // apart from the keys, so moving the last key means changing it too.
        b.Animation(Die, a => a
            .Rotate("head", Ease.OutQuad, (0f, 0f), (0.3f, -25f))
            .Rotate("wingL", Ease.OutQuad, (0f, 15f), (0.15f, 110f), (0.3f, 60f), (0.45f, 110f))
            .Rotate("wingR", Ease.OutQuad, (0f, -15f), (0.15f, -110f), (0.3f, -60f), (0.45f, -110f)), duration: 0.45f);
        return b.Build();
    }

    /// <summary>
    /// Adds the coloured parts of one skin to the builder; it has to run before b.Build().
    /// </summary>
    private static void Look(RigBuilder b, TypeSkin skin)
    {
        var (body, head, crest, beak) = LookOf(skin);
        // Each blob has a drawing size and then a size in the rig, so 200 by 180 becomes 0.66 by
        // 0.6; change both in proportion or the shape is stretched. The wings use the body colour
        // shaded by 0.85, which keeps them visible against it.
        b.Skin(SkinName(skin), s => s
            .Attachment("body", "body", Blob(200, 180, body), 0.66f, 0.6f)
            .Attachment("head", "head", Blob(170, 160, head), 0.5f, 0.46f, x: 0.06f)
            .Attachment("crest", "crest", Blob(70, 90, crest), 0.16f, 0.2f, x: 0.02f, y: 0.24f, rotation: -15f)
            .Attachment("beak", "beak", Triangle(70, 56, beak), 0.14f, 0.11f, x: 0.3f, y: -0.02f)
            .Attachment("wingL", "wing", Blob(120, 70, RecipeLibrary.Shade(body, 0.85f)), 0.3f, 0.17f, x: -0.08f)
            .Attachment("wingR", "wing", Blob(120, 70, RecipeLibrary.Shade(body, 0.85f)), 0.3f, 0.17f, x: 0.08f));
    }

    /// <summary>
    /// The ellipse stays 2 units inside the canvas so its edge is not cut. For an 80 by 40 foot the
    /// centre is (40, 20) and the radii are 38 and 18; the light spot sits at (28, 26), up and to
    /// the left, and fades over 56.
    /// </summary>
    private static SpriteRecipe Blob(float w, float h, Color c) =>
        new SpriteRecipe(w, h).Fill(new EllipseShape(new Vector2(w / 2, h / 2), new Vector2((w / 2) - 2, (h / 2) - 2)),
            Paint.Radial(RecipeLibrary.Shade(c, 1.2f), c, new Vector2(w * 0.35f, h * 0.65f), MathF.Max(w, h) * 0.7f));

    /// <summary>
    /// Points to the right, the way the rig faces: 70 by 56 gives the corners (2, 2), (68, 28) and
    /// (2, 54), again 2 units from the edge.
    /// </summary>
    private static SpriteRecipe Triangle(float w, float h, Color c) =>
        new SpriteRecipe(w, h).Fill(new PolygonShape([new Vector2(2, 2), new Vector2(w - 2, h / 2), new Vector2(2, h - 2)], 3), c);
}
