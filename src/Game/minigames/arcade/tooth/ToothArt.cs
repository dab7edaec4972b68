/*
 * Draws the tooth game's pictures as vector recipes, so there are no image files to keep in step.
 * In every recipe the y axis points up and a later fill covers an earlier one, which makes the
 * order of calls part of the picture. OpenRecipe and CloseRecipe both begin with Face and then
 * paint a mouth over it, so the two pictures line up when the game swaps them. The tooth and the
 * pulled tooth likewise share canvas size and pivot. Positions are canvas pixels, and many of them
 * depend on Mouth or on each other.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>
/// The animal-tooth pictures: four big-mouthed animals seen from the front (open and shut), the
/// upper row of teeth they share, pulled and decayed teeth, the bite's crack, the pointing hand
/// and the clinic wall behind. Faces are drawn on a 750 x 800 canvas shown at 50 pixels a unit.
/// </summary>
public static class ToothArt
{
    /// <summary>
    /// At this scale the 750 x 800 canvas is 15 x 16 units, and the 600-pixel mouth is 12 units
    /// wide.
    /// </summary>
    public const float FacePixelsPerUnit = 50f;
    public const float FaceWidth = 750f;
    public const float FaceHeight = 800f;

    /// <summary>The open mouth on the face canvas: the teeth hang from its top edge.</summary>
    public static readonly Rect Mouth = new(75, 110, 600, 400);

    /// <summary>
    /// Face picks the mane, fin, ears, bumps and gills by comparing these names, so a renamed
    /// animal loses its own features without any error. The colours are the face, its darker shade
    /// and an accent.
    /// </summary>
    public static readonly ToothKind[] Kinds =
    [
        new("Hippo", Color.FromHex("#A58BC9"), Color.FromHex("#7E64A6"), Color.FromHex("#F6B7D2")),
        new("Crocodile", Color.FromHex("#6BCB77"), Color.FromHex("#3F9B4F"), Color.FromHex("#FFE066")),
        new("Shark", Color.FromHex("#8EA9C8"), Color.FromHex("#5F7FA6"), Color.FromHex("#EAF2FB")),
        new("Lion", Color.FromHex("#FFB84D"), Color.FromHex("#D9822B"), Color.FromHex("#A0522D")),
    ];

    private static readonly Color Ink = Color.FromHex("#2B2340");
    private static readonly Color Gum = Color.FromHex("#FF7FA0");
    private static readonly Color Throat = Color.FromHex("#7A1F3D");
    private static readonly Color Enamel = Color.FromHex("#FFFDF5");

    /// <summary>The animal's face with the mouth wide open, the upper gum across the top of it.</summary>
    public static SpriteRecipe OpenRecipe(ToothKind kind)
    {
        var r = Face(kind);
        var mouth = new CornerRectShape(Mouth, new Vector4(200, 200, 80, 80));
        r.Fill(mouth, Throat);
        // The tongue and its groove go over the throat but under the gum and the outline.
        r.Fill(new EllipseShape(new(Mouth.Center.X, Mouth.Y + 70), new(210, 90)), Color.FromHex("#FF5C7A"));
        r.Fill(new CapsuleShape(new(Mouth.Center.X, Mouth.Y + 40), new(Mouth.Center.X, Mouth.Y + 120), 6), Color.FromHex("#D93F62"));
        // The gum fills the top 60 pixels of the mouth, y 450 to 510, which is where the teeth
        // hang.
        r.Fill(new RoundedRectShape(new Rect(Mouth.X, Mouth.Y + Mouth.Height - 60, Mouth.Width, 60), 30), Gum);
        // The outline comes last so that it covers the edges of the throat and the gum.
        r.Stroke(mouth, 14, kind.FaceDark);
        return r;
    }

    /// <summary>The same face biting: the jaws shut on a zigzag of teeth, the eyes cross.</summary>
    public static SpriteRecipe CloseRecipe(ToothKind kind)
    {
        var r = Face(kind, angry: true);
        // Halfway up the open mouth: 110 + 200 = 310, so the jaws meet in the middle of where the
        // opening was.
        var y = Mouth.Y + 200;
        r.Fill(new RoundedRectShape(new Rect(Mouth.X + 20, y - 40, Mouth.Width - 40, 80), 40), kind.FaceDark);
        var points = new List<Vector2>();
        // 13 points, 43 pixels apart, run from x 115 to 631, inside the dark band's 95 to 655.
        // They alternate between y 332 and 288, and the next loop joins them with 12 strokes.
        for (var i = 0; i <= 12; i++) points.Add(new Vector2(Mouth.X + 40 + (i * 43), y + ((i % 2 == 0) ? 22 : -22)));
        for (var i = 0; i < points.Count - 1; i++) r.Fill(new CapsuleShape(points[i], points[i + 1], 9), Enamel);
        return r;
    }

    private static SpriteRecipe Face(ToothKind kind, bool angry = false)
    {
        var r = new SpriteRecipe(FaceWidth, FaceHeight);
        var head = new RoundedRectShape(new Rect(20, 20, 710, 700), 300);
        // These parts belong behind the head, so they are drawn before it and only what sticks out
        // past its edge stays visible. A kind with no case here, such as the crocodile, gets its
        // features after the head.
        switch (kind.Name)
        {
            case "Lion":
                for (var i = 0; i < 16; i++)
                {
                    // Spaces 16 mane circles evenly, 22.5 degrees apart, around the point (375,
                    // 380).
                    var a = i * MathF.PI * 2 / 16;
                    r.Fill(new CircleShape(new Vector2(375, 380) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 300), 90), kind.Accent);
                }
                break;
            case "Shark":
                // The fin's tip is at y 790 and the head's top at 720, so about 70 pixels show
                // above it.
                r.Fill(new PolygonShape([new(300, 640), new(470, 790), new(450, 640)], 20), kind.FaceDark);
                break;
            case "Hippo":
                r.Fill(new CircleShape(new(150, 690), 60), kind.FaceDark);
                r.Fill(new CircleShape(new(600, 690), 60), kind.FaceDark);
                r.Fill(new CircleShape(new(150, 690), 30), kind.Accent);
                r.Fill(new CircleShape(new(600, 690), 30), kind.Accent);
                break;
        }
        r.Shadow(head, 16, new(0, -10), new Color(0.1f, 0.05f, 0.2f, 0.35f));
        r.Fill(head, Paint.Radial(RecipeLibrary.Shade(kind.Face, 1.15f), kind.Face, new(330, 560), 520));
        // The bumps and the gills below lie on the skin, so they have to follow the head's fill or
        // it would hide them.
        if (kind.Name == "Crocodile")
            for (var i = 0; i < 6; i++) r.Fill(new CircleShape(new(140 + (i * 95), 560 + ((i % 2) * 20)), 22), kind.FaceDark);
        if (kind.Name == "Shark")
            for (var i = 0; i < 3; i++) r.Fill(new CapsuleShape(new(60 + (i * 24), 300), new(70 + (i * 24), 420), 6), kind.FaceDark);
        var eyeY = 640f;
        foreach (var x in new[] { 250f, 500f })
        {
            r.Fill(new CircleShape(new(x, eyeY), 62), Color.White);
            r.Stroke(new CircleShape(new(x, eyeY), 62), 8, kind.FaceDark);
            // x < 375 tells the left eye from the right. When angry, the pupils move 18 towards
            // the nose, to 268 and 482, and look crossed; when calm, both move 10 to the right.
            r.Fill(new CircleShape(new(x + (angry ? (x < 375 ? 18 : -18) : 10), eyeY - 6), 28), kind.Name == "Crocodile" ? Color.FromHex("#3A2A00") : Ink);
            r.Fill(new CircleShape(new(x + 18, eyeY + 8), 10), Color.White);
            // The brows slope down towards the nose: the left one falls from y 730 at its outer
            // end to 690 at its inner end, and the right one mirrors it.
            if (angry) r.Fill(new CapsuleShape(new(x - 60, eyeY + (x < 375 ? 90 : 50)), new(x + 60, eyeY + (x < 375 ? 50 : 90)), 12), kind.FaceDark);
        }
        r.Fill(new EllipseShape(new(330, 545), new(20, 14)), kind.FaceDark);
        r.Fill(new EllipseShape(new(420, 545), new(20, 14)), kind.FaceDark);
        r.Fill(new EllipseShape(new(140, 520), new(40, 24)), new Color(1f, 0.5f, 0.6f, 0.35f));
        r.Fill(new EllipseShape(new(610, 520), new(40, 24)), new Color(1f, 0.5f, 0.6f, 0.35f));
        return r;
    }

    /// <summary>
    /// These sizes match the 125 x 190 tooth canvas at 100 pixels a unit. AnimalTooth uses the
    /// height to place the pointing hand under a tooth, so change the canvas and these values
    /// together.
    /// </summary>
    public const float ToothWidth = 1.25f;
    public const float ToothHeight = 1.9f;

    /// <summary>A tooth hanging from the gum (the pivot at its top); decay adds brown holes of pattern <paramref name="decay"/> (0 clean).</summary>
    public static SpriteRecipe ToothRecipe(int decay = 0)
    {
        // With the pivot at the top centre, a tooth's position is the point where it meets the
        // gum.
        var r = new SpriteRecipe(125, 190) { Pivot = new Vector2(0.5f, 1f) };
        var body = new CornerRectShape(new Rect(6, 6, 113, 180), new Vector4(50, 50, 16, 16));
        r.Shadow(body, 6, new(0, -4), new Color(0.3f, 0.05f, 0.1f, 0.35f));
        r.Fill(body, Paint.Linear(Enamel, Color.FromHex("#E9E3D0"), new(20, 100), new(119, 100)));
        r.Stroke(body, 5, Color.FromHex("#D8CFB5"));
        r.Fill(new CapsuleShape(new(32, 150), new(32, 70), 8), new Color(1f, 1f, 1f, 0.9f));
        if (decay > 0)
        {
            var brown = Color.FromHex("#6B3E1E");
            var stain = Color.FromHex("#B88A3E");
            // A yellowish wash tints the whole tooth first, so the holes drawn after it keep their
            // full colour.
            r.Fill(body, new Color(0.85f, 0.72f, 0.35f, 0.55f));
            switch (decay)
            {
                case 1:
                    r.Fill(new CircleShape(new(70, 70), 28), brown);
                    r.Fill(new CircleShape(new(40, 130), 14), brown);
                    break;
                case 2:
                    r.Fill(new EllipseShape(new(62, 40), new(44, 26)), brown);
                    r.Fill(new CircleShape(new(90, 120), 18), stain);
                    r.Fill(new CircleShape(new(36, 100), 10), brown);
                    break;
                // Pattern 3 and any higher number end up here, so a larger value still draws a
                // decayed tooth.
                default:
                    r.Fill(new PolygonShape([new(20, 20), new(60, 60), new(40, 90), new(90, 130), new(110, 60)], 6), brown);
                    r.Fill(new CircleShape(new(50, 150), 12), stain);
                    break;
            }
        }
        return r;
    }

    /// <summary>
    /// Patterns 1 to 3 of ToothRecipe. Raising this without adding a case there would give repeats
    /// of the third pattern.
    /// </summary>
    public const int DecayPictures = 3;

    /// <summary>A pulled tooth: the whole tooth with its two roots showing, as if plucked out.</summary>
    public static SpriteRecipe PulledRecipe()
    {
        // Same canvas and pivot as ToothRecipe, so when Pull swaps the sprite the picture moves
        // only by PullDrop.
        var r = new SpriteRecipe(125, 190) { Pivot = new Vector2(0.5f, 1f) };
        // The roots reach down to y 120, below the crown's top edge at 130, and are drawn first so
        // that the crown hides their lower ends.
        r.Fill(new CapsuleShape(new(38, 180), new(32, 120), 16), Color.FromHex("#F2D7C9"));
        r.Fill(new CapsuleShape(new(88, 180), new(94, 120), 16), Color.FromHex("#F2D7C9"));
        var crown = new CornerRectShape(new Rect(10, 6, 105, 124), new Vector4(46, 46, 20, 20));
        r.Fill(crown, Enamel);
        r.Stroke(crown, 5, Color.FromHex("#D8CFB5"));
        r.Fill(new CircleShape(new(40, 80), 9), Ink);
        r.Fill(new CircleShape(new(86, 80), 9), Ink);
        r.Fill(new ArcShape(new(63, 60), 18, 6, 200, 140), Ink);
        return r;
    }

    /// <summary>The crack over the animal's face after a bite.</summary>
    public static SpriteRecipe CrackRecipe()
    {
        var r = new SpriteRecipe(600, 300);
        Vector2[] path = [new(20, 150), new(120, 170), new(180, 110), new(280, 190), new(350, 120), new(440, 170), new(520, 100), new(580, 140)];
        // Eight points make seven strokes, hence the bound of Length - 1.
        for (var i = 0; i < path.Length - 1; i++) r.Fill(new CapsuleShape(path[i], path[i + 1], 10), Ink);
        // Both side cracks start at points of the main path, (180, 110) and (350, 120); move them
        // together or the branches come loose.
        r.Fill(new CapsuleShape(new(180, 110), new(200, 40), 7), Ink);
        r.Fill(new CapsuleShape(new(350, 120), new(380, 260), 7), Ink);
        return r;
    }

    /// <summary>A pointing hand, its finger up (the pivot at the fingertip).</summary>
    public static SpriteRecipe HandRecipe()
    {
        // The pivot is at 0.45 * 140 = 63 and 0.98 * 200 = 196, on the finger's centre line near
        // its tip, so placing the picture places the fingertip.
        var r = new SpriteRecipe(140, 200) { Pivot = new Vector2(0.45f, 0.98f) };
        var skin = Color.FromHex("#FFD9B8");
        r.Fill(new CapsuleShape(new(63, 190), new(63, 90), 20), skin);
        r.Fill(new RoundedRectShape(new Rect(20, 10, 110, 110), 40), skin);
        r.Stroke(new RoundedRectShape(new Rect(20, 10, 110, 110), 40), 5, Color.FromHex("#C98B5B"));
        // The finger's outline is drawn after the palm's, so it runs on over the palm and makes
        // the finger look laid on top.
        r.Stroke(new CapsuleShape(new(63, 190), new(63, 90), 20), 5, Color.FromHex("#C98B5B"));
        return r;
    }

    public static SpriteRecipe FlashRecipe() => new SpriteRecipe(120, 120)
        .Fill(new StarShape(new(60, 60), 8, 58, 20, 0, 3), new Color(1f, 0.95f, 0.6f, 0.95f))
        .Fill(new CircleShape(new(60, 60), 14), Color.White);

    /// <summary>A dentist's wall: mint tiles and a lamp.</summary>
    public static SpriteRecipe WallRecipe()
    {
        var r = new SpriteRecipe(180, 320);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 320), 0), Color.FromHex("#CFF3EA"));
        // Steps of 20 give 9 columns and 16 rows. Each tile is 18 wide and inset by 1, which
        // leaves a gap of 2 between neighbours.
        for (var x = 0; x < 180; x += 20)
            for (var y = 0; y < 320; y += 20)
                r.Stroke(new RoundedRectShape(new Rect(x + 1, y + 1, 18, 18), 3), 0.8f, Color.FromHex("#B2E5D8"));
        // Drawn after the tiles so that it covers the lowest 50 pixels of them.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 50), 0), Color.FromHex("#7CC7B5"));
        r.Fill(new EllipseShape(new(90, 305), new(40, 12)), Color.FromHex("#FFF3C4"));
        return r;
    }

    /// <summary>A whole animal with a tooth row, for the lobby icon and the choice popup.</summary>
    public static SpriteRecipe PortraitRecipe(ToothKind kind, float side = 300)
    {
        var r = new SpriteRecipe(side, side);
        // All main sizes are written for a side of 300 and scaled by this, so a side of 150 halves
        // them: the face becomes 135 wide, not 270.
        var s = side / 300f;
        var c = new Vector2(side / 2, side / 2);
        r.Fill(new RoundedRectShape(new Rect(c.X - (135 * s), c.Y - (130 * s), 270 * s, 255 * s), 110 * s), kind.Face);
        r.Fill(new RoundedRectShape(new Rect(c.X - (105 * s), c.Y - (100 * s), 210 * s, 130 * s), 60 * s), Throat);
        r.Fill(new RoundedRectShape(new Rect(c.X - (105 * s), c.Y + (10 * s), 210 * s, 22 * s), 10 * s), Gum);
        for (var i = 0; i < 6; i++)
        {
            var x = c.X - (90 * s) + (i * 36 * s);
            // The fifth tooth is stained to hint at the trap; the others are plain enamel.
            r.Fill(new CornerRectShape(new Rect(x, c.Y - (30 * s), 30 * s, 44 * s), new Vector4(12 * s, 12 * s, 3, 3)), i == 4 ? Color.FromHex("#B88A3E") : Enamel);
        }
        r.Fill(new CircleShape(new(c.X - (55 * s), c.Y + (80 * s)), 26 * s), Color.White);
        r.Fill(new CircleShape(new(c.X + (55 * s), c.Y + (80 * s)), 26 * s), Color.White);
        // Each pupil sits 5 * s to the right of its eye's centre, so both eyes look the same way.
        r.Fill(new CircleShape(new(c.X - (50 * s), c.Y + (78 * s)), 12 * s), Ink);
        r.Fill(new CircleShape(new(c.X + (60 * s), c.Y + (78 * s)), 12 * s), Ink);
        return r;
    }
}
