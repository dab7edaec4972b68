/*
 * Builds the one skeleton, with its skins and animations, that the dancing animals share, and
 * draws their parts as sprite recipes. The first read of Data runs Build, which lays out bones and
 * slots, adds a skin per look and then the animations; later reads return the same RigData. Skins
 * fill the same six slots, so an animation fits them all. Head is public because it also draws an
 * animal's picture at other sizes. Dance timings are multiples of Beat, so a new tempo is set
 * there.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.Rigs;
using Engine.Tweening;

namespace Orvalen.CatRotate;

/// <summary>
/// The rig every animal of the dance floor shares: legs, body, arms and a big head, with a skin per
/// animal and the dances, the win jump, the sad slump and the DJ's scratch. One pass of a dance is
/// two beats of the 150 bpm music, so every dancer moves on the beat. Built once.
/// </summary>
public static class AnimalRig
{
    public const string Idle = "idle";
    public const string Win = "win";
    public const string Sad = "sad";
    public const string Dj = "dj";
    /// <summary>
    /// Seconds per beat: 60 / 150 = 0.4.
    /// </summary>
    public const float Beat = 0.4f;

    /// <summary>"dance1" to "dance5", made once so picking a dance never builds a string.</summary>
    public static readonly string[] Dances = ["dance1", "dance2", "dance3", "dance4", "dance5"];

    /// <summary>
    /// Names become skin names in the shared rig, so they must differ from each other and from
    /// those in Band.
    /// </summary>
    public static readonly AnimalLook[] PlayerCats =
    [
        new("cat_orange", Color.FromHex("#FF9F43"), Color.FromHex("#FFE3C2"), EarKind.Cat),
        new("cat_grey", Color.FromHex("#9AA5B1"), Color.FromHex("#E8ECF0"), EarKind.Cat),
        new("cat_black", Color.FromHex("#3B3B4F"), Color.FromHex("#6B6B85"), EarKind.Cat, Nose: Color.FromHex("#FF7AA2")),
        new("cat_white", Color.FromHex("#FAFAFA"), Color.FromHex("#FFD6E4"), EarKind.Cat),
        new("cat_pink", Color.FromHex("#FF8FC7"), Color.FromHex("#FFE0F0"), EarKind.Cat),
    ];

    public static readonly AnimalLook[] Band =
    [
        new("bear", Color.FromHex("#A66E4E"), Color.FromHex("#E8C7A6"), EarKind.Round),
        new("bunny", Color.FromHex("#F3E9FF"), Color.FromHex("#FFC2DD"), EarKind.Long),
        new("panda", Color.FromHex("#FFFFFF"), Color.FromHex("#E5E5E5"), EarKind.Round, EyePatches: true),
        new("fox", Color.FromHex("#FF7A2F"), Color.FromHex("#FFF1E0"), EarKind.Cat),
        new("frog", Color.FromHex("#6BCB4B"), Color.FromHex("#D9F5B5"), EarKind.None),
        new("pig", Color.FromHex("#FFA8C5"), Color.FromHex("#FFD3E2"), EarKind.Round, Nose: Color.FromHex("#FF7FA8")),
        new("koala", Color.FromHex("#A8B3C2"), Color.FromHex("#E9EDF2"), EarKind.Round, Nose: Color.FromHex("#3B3B4F")),
    ];

    /// <summary>
    /// Lazy puts Build off until Data is first read. By then the static fields are set, including
    /// Ink, which is declared below and is needed for drawing.
    /// </summary>
    private static readonly Lazy<RigData> Rig = new(Build);
    private static readonly Color Ink = Color.FromHex("#2B1B3A");

    public static RigData Data => Rig.Value;

    private static RigData Build()
    {
        // Offsets are relative to the parent bone. Arms and head hang from the body and follow it,
        // while the legs hang from the root, so a move of the body alone leaves the feet in place.
        var b = new RigBuilder("animal")
            .Bone("root")
            .Bone("legL", "root", x: -0.32f, y: 0.75f)
            .Bone("legR", "root", x: 0.32f, y: 0.75f)
            .Bone("body", "root", y: 0.7f)
            .Bone("armL", "body", x: -0.55f, y: 0.95f)
            .Bone("armR", "body", x: 0.55f, y: 0.95f)
            .Bone("head", "body", y: 1.25f)
            .Slot("legL", "legL", "leg")
            .Slot("legR", "legR", "leg")
            .Slot("armL", "armL", "arm")
            .Slot("armR", "armR", "arm")
            .Slot("body", "body", "body")
            .Slot("head", "head", "head");
        foreach (var look in PlayerCats) AddSkin(b, look);
        foreach (var look in Band) AddSkin(b, look);
        AddAnimations(b);
        return b.Build();
    }

    /// <summary>
    /// Sizes are the recipes' pixels divided by 200, as in 72 x 170 for a leg giving 0.36 x 0.85,
    /// so change both together or the part is stretched. The head is square and has its own scale.
    /// Left and right share one drawing.
    /// </summary>
    private static void AddSkin(RigBuilder b, AnimalLook look) => b.Skin(look.Name, s => s
        .Attachment("legL", "leg", Leg(look), 0.36f, 0.85f, y: -0.36f)
        .Attachment("legR", "leg", Leg(look), 0.36f, 0.85f, y: -0.36f)
        .Attachment("body", "body", Body(look), 1.3f, 1.45f, y: 0.55f)
        .Attachment("armL", "arm", Arm(look), 0.3f, 0.85f, y: -0.32f)
        .Attachment("armR", "arm", Arm(look), 0.3f, 0.85f, y: -0.32f)
        .Attachment("head", "head", Head(look, 240), 1.9f, 1.9f, y: 0.75f));

    private static void AddAnimations(RigBuilder b)
    {
        // Two beats, 0.8 seconds: the length of a dance pass.
        const float two = Beat * 2;
        // Loops need equal first and last keys, or they jump at the seam. The body's keys start
        // from 0.7, its y in Build, so the two must change together. One breath takes four beats
        // and dips by 0.06.
        b.Animation(Idle, a => a
            .Translate("body", Ease.InOutSine, (0f, 0f, 0.7f), (two, 0f, 0.64f), (two * 2, 0f, 0.7f))
            .Rotate("head", Ease.InOutSine, (0f, -3f), (two, 3f), (two * 2, -3f)), duration: two * 2);
        // The body hops by 0.35 on each half beat and lands on the beat, while the feet stay down.
        // The arms swing the same way, so one is high when the other is low.
        b.Animation(Dances[0], a => a
            .Translate("body", Ease.OutQuad, (0f, 0f, 0.7f), (Beat * 0.5f, 0f, 1.05f), (Beat, 0f, 0.7f), (Beat * 1.5f, 0f, 1.05f), (two, 0f, 0.7f))
            .Rotate("armL", Ease.InOutSine, (0f, -150f), (Beat, -30f), (two, -150f))
            .Rotate("armR", Ease.InOutSine, (0f, 30f), (Beat, 150f), (two, 30f)), duration: two);
        // The head turns against the body it hangs from: 14 degrees of sway less 10 leaves it only
        // 4 off upright.
        b.Animation(Dances[1], a => a
            .Rotate("body", Ease.InOutSine, (0f, -14f), (Beat, 14f), (two, -14f))
            .Rotate("head", Ease.InOutSine, (0f, 10f), (Beat, -10f), (two, 10f))
            .Rotate("armL", Ease.InOutSine, (0f, -60f), (Beat, -20f), (two, -60f))
            .Rotate("armR", Ease.InOutSine, (0f, 20f), (Beat, 60f), (two, 20f)), duration: two);
        // Here the root jumps, so the legs leave the floor too. The body is squashed to 1.08 x 0.9
        // on landing and stretched to 0.95 x 1.06 at the top, in time with the jump.
        b.Animation(Dances[2], a => a
            .Translate("root", Ease.OutQuad, (0f, 0f, 0f), (Beat * 0.5f, 0f, 0.45f), (Beat, 0f, 0f), (Beat * 1.5f, 0f, 0.45f), (two, 0f, 0f))
            .Rotate("armL", Ease.InOutSine, (0f, -165f), (Beat * 0.5f, -135f), (Beat, -165f), (Beat * 1.5f, -135f), (two, -165f))
            .Rotate("armR", Ease.InOutSine, (0f, 165f), (Beat * 0.5f, 135f), (Beat, 165f), (Beat * 1.5f, 135f), (two, 165f))
            .Scale("body", Ease.OutQuad, (0f, 1.08f, 0.9f), (Beat * 0.5f, 0.95f, 1.06f), (Beat, 1.08f, 0.9f), (Beat * 1.5f, 0.95f, 1.06f), (two, 1.08f, 0.9f)), duration: two);
        // The legs swing together with 15 degrees between them. The arms pump twice as fast and in
        // turn: at half a beat the left is at -20 while the right reaches 100.
        b.Animation(Dances[3], a => a
            .Rotate("legL", Ease.InOutSine, (0f, 25f), (Beat, -10f), (two, 25f))
            .Rotate("legR", Ease.InOutSine, (0f, 10f), (Beat, -25f), (two, 10f))
            .Rotate("body", Ease.InOutSine, (0f, 8f), (Beat, -8f), (two, 8f))
            .Rotate("armL", Ease.OutQuad, (0f, -100f), (Beat * 0.5f, -20f), (Beat, -100f), (Beat * 1.5f, -20f), (two, -100f))
            .Rotate("armR", Ease.OutQuad, (0f, 20f), (Beat * 0.5f, 100f), (Beat, 20f), (Beat * 1.5f, 100f), (two, 20f)), duration: two);
        // Head, body and arms share the half-beat keys, so the body is squashed just as the head
        // nods to 16 and the arms trade places.
        b.Animation(Dances[4], a => a
            .Rotate("head", Ease.OutQuad, (0f, -18f), (Beat * 0.5f, 16f), (Beat, -18f), (Beat * 1.5f, 16f), (two, -18f))
            .Scale("body", Ease.OutQuad, (0f, 1f, 1f), (Beat * 0.5f, 1.1f, 0.86f), (Beat, 1f, 1f), (Beat * 1.5f, 1.1f, 0.86f), (two, 1f, 1f))
            .Rotate("armL", Ease.InOutSine, (0f, -40f), (Beat * 0.5f, -120f), (Beat, -40f), (Beat * 1.5f, -120f), (two, -40f))
            .Rotate("armR", Ease.InOutSine, (0f, 120f), (Beat * 0.5f, 40f), (Beat, 120f), (Beat * 1.5f, 40f), (two, 120f)), duration: two);
        // One jump of 0.9 that peaks after a beat. The arms have two equal keys, which hold them
        // up throughout.
        b.Animation(Win, a => a
            .Translate("root", Ease.OutQuad, (0f, 0f, 0f), (Beat, 0f, 0.9f), (two, 0f, 0f))
            .Rotate("armL", (0f, -170f), (two, -170f))
            .Rotate("armR", (0f, 170f), (two, 170f))
            .Rotate("head", Ease.InOutSine, (0f, -8f), (Beat, 8f), (two, -8f)), duration: two);
        // Ends in the slump instead of returning to its first keys, so it is a one-way move:
        // played as a loop it would snap upright every 0.6 seconds.
        b.Animation(Sad, a => a
            .Rotate("head", Ease.OutQuad, (0f, 0f), (0.6f, -22f))
            .Translate("body", Ease.OutQuad, (0f, 0f, 0.7f), (0.6f, 0f, 0.5f))
            .Rotate("armL", Ease.OutQuad, (0f, 0f), (0.6f, 12f))
            .Rotate("armR", Ease.OutQuad, (0f, 0f), (0.6f, -12f)), duration: 0.6f);
        // The right arm makes two quick strokes in the first beat and one slow one in the second;
        // the uneven spacing of its keys gives the scratch its rhythm.
        b.Animation(Dj, a => a
            .Rotate("head", Ease.OutQuad, (0f, 0f), (Beat * 0.5f, -12f), (Beat, 0f), (Beat * 1.5f, -12f), (two, 0f))
            .Rotate("armR", Ease.InOutSine, (0f, 60f), (Beat * 0.25f, 80f), (Beat * 0.5f, 60f), (Beat * 0.75f, 80f), (Beat, 60f), (Beat * 1.5f, 80f), (two, 60f))
            .Rotate("armL", Ease.InOutSine, (0f, -150f), (Beat, -110f), (two, -150f)), duration: two);
    }

    /// <summary>
    /// In these drawings y grows upwards, so the darker foot at y = 22 is the lower end. Later
    /// fills cover earlier ones.
    /// </summary>
    private static SpriteRecipe Leg(AnimalLook look) => new SpriteRecipe(72, 170)
        .Fill(new RoundedRectShape(new Rect(10, 20, 52, 150), 24), RecipeLibrary.Shade(look.Fur, 0.9f))
        .Fill(new EllipseShape(new(36, 22), new(34, 20)), RecipeLibrary.Shade(look.Fur, 0.75f));

    /// <summary>
    /// The belly-coloured paw sits at the lower end, over the sleeve of fur.
    /// </summary>
    private static SpriteRecipe Arm(AnimalLook look) => new SpriteRecipe(60, 170)
        .Fill(new CapsuleShape(new(30, 30), new(30, 150), 24), RecipeLibrary.Shade(look.Fur, 0.95f))
        .Fill(new CircleShape(new(30, 26), 24), look.Belly);

    private static SpriteRecipe Body(AnimalLook look)
    {
        var r = new SpriteRecipe(260, 290);
        var body = new RoundedRectShape(new Rect(20, 10, 220, 270), 100);
        r.Fill(body, Paint.Vertical(RecipeLibrary.Shade(look.Fur, 1.08f), RecipeLibrary.Shade(look.Fur, 0.88f), body.Rect));
        // The outline goes on after the fur, so the fill does not cover its inner half; the belly
        // comes last, well inside it.
        r.Stroke(body, 6, RecipeLibrary.Shade(look.Fur, 0.7f));
        r.Fill(new EllipseShape(new(130, 120), new(70, 90)), look.Belly);
        return r;
    }

    /// <summary>The head with its ears and face; also the skin pictures of the choice popup.</summary>
    public static SpriteRecipe Head(AnimalLook look, float side)
    {
        var r = new SpriteRecipe(side, side);
        // Coordinates are written for a 240 pixel head and multiplied by k, so a side of 120
        // halves them. A new shape must scale its positions, radii and line widths alike, or it
        // drifts at other sizes.
        var k = side / 240f;
        var fur = look.Fur;
        var dark = RecipeLibrary.Shade(fur, 0.72f);
        // The ears come first so that the face, whose top reaches y = 196, hides where they join.
        // EarKind.None has no case and draws nothing.
        switch (look.Ears)
        {
            case EarKind.Cat:
                foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // sx mirrors the ear about x = 120, with centres at x = 58 and 182. The x
                    // offsets of the corners take sx as well, so the tips lean symmetrically.
                    var c = new Vector2(120 + (sx * 62), 190) * k;
                    r.Fill(new PolygonShape([c + new Vector2(-38 * sx, -30) * k, c + new Vector2(-6 * sx, 48) * k, c + new Vector2(36 * sx, -36) * k], 10 * k), fur);
                    r.Fill(new PolygonShape([c + new Vector2(-20 * sx, -20) * k, c + new Vector2(-4 * sx, 28) * k, c + new Vector2(18 * sx, -24) * k], 6 * k), look.Belly);
                }
                break;
            case EarKind.Round:
                foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var c = new Vector2(120 + (sx * 70), 185) * k;
                    // Looks with eye patches get dark ears too, which is what makes the panda's
                    // black on white.
                    r.Fill(new CircleShape(c, 34 * k), look.EyePatches ? Ink : fur);
                    r.Fill(new CircleShape(c, 18 * k), look.EyePatches ? RecipeLibrary.Shade(Ink, 1.6f) : look.Belly);
                }
                break;
            case EarKind.Long:
                foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The ears lean outwards, from 36 off the middle at the base to 50 at the tip;
                    // the thinner inner stroke follows the same line.
                    r.Fill(new CapsuleShape(new Vector2(120 + (sx * 36), 170) * k, new Vector2(120 + (sx * 50), 230) * k, 22 * k), fur);
                    r.Fill(new CapsuleShape(new Vector2(120 + (sx * 36), 172) * k, new Vector2(120 + (sx * 48), 224) * k, 11 * k), look.Belly);
                }
                break;
        }
        var face = new EllipseShape(new Vector2(120, 108) * k, new Vector2(100, 88) * k);
        r.Fill(face, Paint.Radial(RecipeLibrary.Shade(fur, 1.1f), fur, new Vector2(100, 140) * k, 140 * k));
        r.Stroke(face, 6 * k, dark);
        r.Fill(new EllipseShape(new Vector2(120, 78) * k, new Vector2(48, 34) * k), look.Belly);
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var eye = new Vector2(120 + (sx * 40), 118) * k;
            // The patch goes under the eye and would swallow a dark one, so the colours swap: a
            // white eye with a dark pupil instead of a dark eye with a white glint.
            if (look.EyePatches) r.Fill(new EllipseShape(eye, new Vector2(26, 30) * k), Ink);
            r.Fill(new EllipseShape(eye, new Vector2(12, 16) * k), look.EyePatches ? Color.White : Ink);
            // The offset is not multiplied by sx, so both glints sit on the same side, as from one
            // light.
            r.Fill(new CircleShape(eye + new Vector2(4, 6) * k, 5 * k), look.EyePatches ? Ink : Color.White);
            // The cheek is part transparent, so the fur tints it and one colour serves all the
            // skins.
            r.Fill(new EllipseShape(new Vector2(120 + (sx * 66), 84) * k, new Vector2(16, 9) * k), new Color(1f, 0.4f, 0.55f, 0.45f));
        }
        // A look without its own nose colour gets the ink of the eyes and mouth.
        r.Fill(new EllipseShape(new Vector2(120, 90) * k, new Vector2(12, 8) * k), look.Nose ?? Ink);
        r.Fill(new ArcShape(new Vector2(120, 76) * k, 14 * k, 5 * k, 200, 140), Ink);
        return r;
    }
}
