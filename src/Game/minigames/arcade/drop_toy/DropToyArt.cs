/*
 * Draws the claw machine's pictures as lists of vector shapes, one new recipe per call, with no
 * state kept between calls. Later shapes lie over earlier ones, so the order of the Fill and
 * Stroke calls is part of each picture. The y axis points up, and sizes given in world units
 * become 100 drawing units each. Finger and Eyes add shared parts to a recipe they are handed, and
 * IconRecipe reuses the claw and toy recipes inside a picture of its own.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace DropToy;

/// <summary>
/// The drop-toy pictures: the inside of a claw machine, its rail and rope, the claw closed and
/// open, the prize box the toys must land in, the floor, and five toys.
/// </summary>
public static class DropToyArt
{
    /// <summary>
    /// In world units: ToyRecipe multiplies by 100, giving a square of 130. IconRecipe centres the
    /// toy with a fixed 65, half of that, so the two must change together.
    /// </summary>
    public const float ToySize = 1.3f;
    public const float BoxWidth = 3f;
    public const float BoxHeight = 1.9f;
    /// <summary>
    /// Has to match the cases in ToyRecipe, where the last kind is drawn by the default branch.
    /// </summary>
    public const int ToyKinds = 5;

    private static readonly Color Ink = Color.FromHex("#2A1F3D");
    private static readonly Color Steel = Color.FromHex("#C9D3E0");
    private static readonly Color SteelDark = Color.FromHex("#7C8797");

    public static SpriteRecipe BackgroundRecipe()
    {
        var r = new SpriteRecipe(120, 210);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 120, 210), 0), Paint.Vertical(Color.FromHex("#6A3FC9"), Color.FromHex("#F27BB8"), new Rect(0, 0, 120, 210)));
        for (var i = 0; i < 9; i++)
        {
            // Lamps climb in steps of 22, from 20 to 196 on the left. The right side sits 11
            // higher, half a step, so its last lamp is at 207 and its 2.4 radius still fits under
            // 210.
            var y = 20 + (i * 22);
            r.Fill(new CircleShape(new(6, y), 2.4f), i % 2 == 0 ? Color.FromHex("#FFE27A") : Color.White);
            // Colours are swapped against the left side, so lamps of the same index differ.
            r.Fill(new CircleShape(new(114, y + 11), 2.4f), i % 2 == 0 ? Color.White : Color.FromHex("#FFE27A"));
        }
        // Two faint white panels, the narrow one inside the wide one, read as glass because the
        // gradient shows through their low alpha.
        r.Fill(new RoundedRectShape(new Rect(14, 60, 92, 130), 8), new Color(1f, 1f, 1f, 0.12f));
        r.Fill(new RoundedRectShape(new Rect(20, 66, 20, 110), 6), new Color(1f, 1f, 1f, 0.1f));
        return r;
    }

    /// <summary>The rail the claw hangs from, across the top of the machine.</summary>
    public static SpriteRecipe RailRecipe()
    {
        var r = new SpriteRecipe(1200, 60);
        r.Fill(new RoundedRectShape(new Rect(0, 14, 1200, 32), 16), Paint.Vertical(Color.White, SteelDark, new Rect(0, 14, 1200, 32)));
        // The hub spans 2 to 58 of the 60 height, which leaves a little room for its outline.
        r.Fill(new CircleShape(new(600, 30), 28), Color.FromHex("#FF5C8A"));
        r.Stroke(new CircleShape(new(600, 30), 28), 4, Ink);
        return r;
    }

    /// <summary>The rope, hanging from its top (the pivot).</summary>
    public static SpriteRecipe RopeRecipe(float length)
    {
        // A length of 4 gives a picture 400 tall. With the pivot at the top edge, a longer rope
        // grows downwards from the same point.
        var r = new SpriteRecipe(20, length * 100) { Pivot = new Vector2(0.5f, 1f) };
        r.Fill(new RoundedRectShape(new Rect(6, 0, 8, length * 100), 4), SteelDark);
        return r;
    }

    /// <summary>The claw, hub at the top (the pivot); open it spreads its three fingers.</summary>
    public static SpriteRecipe ClawRecipe(bool open)
    {
        var r = new SpriteRecipe(220, 180) { Pivot = new Vector2(0.5f, 1f) };
        // Only the knees move: they stand at x 22 and 198 when open, 52 and 168 when closed. The
        // tips stay at 80 and 140, and the middle finger is the same in both pictures.
        var spread = open ? 48f : 18f;
        Finger(r, new(110, 130), new(110 - spread - 40, 40), new(110 - 30, 0));
        Finger(r, new(110, 130), new(110 + spread + 40, 40), new(110 + 30, 0));
        r.Fill(new CapsuleShape(new(110, 130), new(110, 30), 10), SteelDark);
        // Drawn after the fingers so that it covers their roots at y 130.
        var hub = new RoundedRectShape(new Rect(70, 120, 80, 60), 18);
        r.Fill(hub, Paint.Vertical(Color.FromHex("#FF8AB0"), Color.FromHex("#E2457A"), hub.Rect));
        r.Stroke(hub, 4, Ink);
        return r;
    }

    /// <summary>
    /// Adds one bent finger of two capsules; the disc comes last to hide the seam where they meet
    /// at the knee.
    /// </summary>
    private static void Finger(SpriteRecipe r, Vector2 root, Vector2 knee, Vector2 tip)
    {
        r.Fill(new CapsuleShape(root, knee, 11), Steel);
        r.Fill(new CapsuleShape(knee, tip, 10), Steel);
        r.Fill(new CircleShape(knee, 12), SteelDark);
    }

    /// <summary>The prize box: open at the top, its floor the one place a toy counts.</summary>
    public static SpriteRecipe BoxRecipe()
    {
        var w = BoxWidth * 100;
        var h = BoxHeight * 100;
        var r = new SpriteRecipe(w, h);
        var body = new RoundedRectShape(new Rect(0, 0, w, h), 18);
        r.Fill(body, Paint.Vertical(Color.FromHex("#FFD65C"), Color.FromHex("#F29B30"), body.Rect));
        // The dark inside runs from y 30 up to the full height, so no front wall closes the top
        // and the box looks open.
        r.Fill(new RoundedRectShape(new Rect(20, 30, w - 40, h - 30), 12), new Color(0.35f, 0.15f, 0.05f, 0.45f));
        // The label band spans y 50 to 120, and the text is placed at 86, close to its middle.
        r.Fill(new RoundedRectShape(new Rect(40, 50, w - 80, 70), 14), Color.FromHex("#FF5C8A"));
        r.Text("PRIZE", new(w / 2, 86), 48, Color.White);
        r.Stroke(body, 6, Ink);
        return r;
    }

    /// <summary>
    /// Twelve columns of 10 and two rows of 10 fill the 120 by 20 picture exactly.
    /// </summary>
    public static SpriteRecipe FloorRecipe()
    {
        var r = new SpriteRecipe(120, 20);
        for (var i = 0; i < 12; i++)
        {
            r.Fill(new RoundedRectShape(new Rect(i * 10, 10, 10, 10), 0), i % 2 == 0 ? Color.FromHex("#3A2A6E") : Color.FromHex("#5B45A8"));
            // The lower row tests for odd where the upper tests for even, so column 0 is dark
            // above and light below, making a checkerboard.
            r.Fill(new RoundedRectShape(new Rect(i * 10, 0, 10, 10), 0), i % 2 == 1 ? Color.FromHex("#3A2A6E") : Color.FromHex("#5B45A8"));
        }
        return r;
    }

    /// <summary>Toy n: a teddy bear, a duck, a beach ball, a robot or a bunny.</summary>
    public static SpriteRecipe ToyRecipe(int n)
    {
        // Positions and most sizes are fractions of this side, so they follow ToySize; corner
        // radii, the ball's outline and the robot's aerial are fixed numbers and do not.
        var s = ToySize * 100;
        var r = new SpriteRecipe(s, s);
        var c = new Vector2(s / 2, s / 2);
        // Numbers past the last kind wrap round: 7 gives 2, the ball. A negative remainder, as
        // from -1, falls to the default and gives the bunny.
        switch (n % ToyKinds)
        {
            case 0:
                var fur = Color.FromHex("#B9793F");
                // Ears go in before the head, which covers their inner halves; their centres lie
                // just inside its edge.
                r.Fill(new CircleShape(new(s * 0.22f, s * 0.8f), s * 0.14f), fur);
                r.Fill(new CircleShape(new(s * 0.78f, s * 0.8f), s * 0.14f), fur);
                r.Fill(new CircleShape(c, s * 0.42f), fur);
                r.Fill(new EllipseShape(new(s * 0.5f, s * 0.38f), new(s * 0.18f, s * 0.13f)), Color.FromHex("#F1D2A8"));
                Eyes(r, s, 0.58f);
                r.Fill(new CircleShape(new(s * 0.5f, s * 0.42f), s * 0.05f), Ink);
                break;
            case 1:
                var duck = Color.FromHex("#FFD93B");
                r.Fill(new EllipseShape(new(s * 0.5f, s * 0.32f), new(s * 0.42f, s * 0.26f)), duck);
                r.Fill(new CircleShape(new(s * 0.42f, s * 0.66f), s * 0.24f), duck);
                // The beak lies to the right of the head and there is one eye, so the duck is seen
                // from the side.
                r.Fill(new EllipseShape(new(s * 0.72f, s * 0.62f), new(s * 0.16f, s * 0.07f)), Color.FromHex("#FF8A3D"));
                r.Fill(new CircleShape(new(s * 0.46f, s * 0.72f), s * 0.05f), Ink);
                break;
            case 2:
                r.Fill(new CircleShape(c, s * 0.44f), Color.White);
                // Each wedge runs from the centre to two points on the rim. The four colours leave
                // white gaps between them, so eight sectors alternate, and the outline comes last
                // to tidy the straight outer edges.
                r.Fill(new PolygonShape([c, new(s * 0.06f, s * 0.5f), new(s * 0.2f, s * 0.82f)]), Color.FromHex("#FF5C5C"));
                r.Fill(new PolygonShape([c, new(s * 0.5f, s * 0.94f), new(s * 0.82f, s * 0.8f)]), Color.FromHex("#3DA5FF"));
                r.Fill(new PolygonShape([c, new(s * 0.94f, s * 0.5f), new(s * 0.8f, s * 0.18f)]), Color.FromHex("#FFD93B"));
                r.Fill(new PolygonShape([c, new(s * 0.5f, s * 0.06f), new(s * 0.18f, s * 0.2f)]), Color.FromHex("#4CD98B"));
                r.Stroke(new CircleShape(c, s * 0.44f), 4, Ink);
                break;
            case 3:
                var metal = Color.FromHex("#8FB8E8");
                // The aerial starts at 0.84 of the side, exactly where the body's top edge ends
                // (0.08 + 0.76).
                r.Fill(new CapsuleShape(new(s * 0.5f, s * 0.84f), new(s * 0.5f, s * 0.96f), 3), SteelDark);
                r.Fill(new RoundedRectShape(new Rect(s * 0.14f, s * 0.08f, s * 0.72f, s * 0.76f), 16), metal);
                r.Fill(new RoundedRectShape(new Rect(s * 0.24f, s * 0.46f, s * 0.52f, s * 0.26f), 10), Ink);
                r.Fill(new CircleShape(new(s * 0.38f, s * 0.59f), s * 0.06f), Color.FromHex("#7CFFB2"));
                r.Fill(new CircleShape(new(s * 0.62f, s * 0.59f), s * 0.06f), Color.FromHex("#7CFFB2"));
                r.Fill(new RoundedRectShape(new Rect(s * 0.34f, s * 0.2f, s * 0.32f, s * 0.1f), 4), SteelDark);
                break;
            default:
                var bunny = Color.FromHex("#F5F0F8");
                // The ears reach down to 0.58 of the side and the head up to 0.72, so the head,
                // drawn later, hides where they join.
                r.Fill(new EllipseShape(new(s * 0.36f, s * 0.78f), new(s * 0.09f, s * 0.2f)), bunny);
                r.Fill(new EllipseShape(new(s * 0.64f, s * 0.78f), new(s * 0.09f, s * 0.2f)), bunny);
                r.Fill(new EllipseShape(new(s * 0.36f, s * 0.78f), new(s * 0.04f, s * 0.14f)), Color.FromHex("#F7A8C4"));
                r.Fill(new EllipseShape(new(s * 0.64f, s * 0.78f), new(s * 0.04f, s * 0.14f)), Color.FromHex("#F7A8C4"));
                r.Fill(new CircleShape(new(s * 0.5f, s * 0.38f), s * 0.34f), bunny);
                Eyes(r, s, 0.44f);
                r.Fill(new CircleShape(new(s * 0.5f, s * 0.32f), s * 0.04f), Color.FromHex("#F07A8A"));
                break;
        }
        return r;
    }

    /// <summary>
    /// Places two eyes evenly about the middle; y is a fraction of the side s, so 0.58 on a 130 toy
    /// is about 75 up.
    /// </summary>
    private static void Eyes(SpriteRecipe r, float s, float y)
    {
        r.Fill(new CircleShape(new(s * 0.38f, s * y), s * 0.05f), Ink);
        r.Fill(new CircleShape(new(s * 0.62f, s * y), s * 0.05f), Ink);
    }

    /// <summary>
    /// Composes the lobby picture from rope, claw, toy and box. The claw and toy keep their own
    /// fixed size while the rope and box scale with side, so a very different side changes the
    /// balance.
    /// </summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        r.Fill(new RoundedRectShape(new Rect(side * 0.47f, side * 0.62f, side * 0.06f, side * 0.34f), 4), SteelDark);
        // Half the claw's 220 width centres it, and its 180 height puts its top at 0.64 of the
        // side, just over the rope's lower end at 0.62.
        r.Figure(ClawRecipe(true), new Vector2((side / 2) - 110, (side * 0.64f) - 180));
        // The toy's bottom rests at 0.3 of the side, level with the top of the box (0.04 + 0.26).
        r.Figure(ToyRecipe(0), new Vector2((side / 2) - 65, side * 0.3f));
        var box = new RoundedRectShape(new Rect(side * 0.18f, side * 0.04f, side * 0.64f, side * 0.26f), 16);
        r.Fill(box, Paint.Vertical(Color.FromHex("#FFD65C"), Color.FromHex("#F29B30"), box.Rect));
        r.Stroke(box, 5, Ink);
        return r;
    }
}
