/*
 * Builds the game's pictures as vector drawings in code: backdrop, bars, animal faces, tutorial
 * hand and lobby icon. Each recipe method starts a new SpriteRecipe, adds shapes from back to
 * front and returns it, so the order of the calls inside a method decides what covers what. Y
 * grows upward from the bottom edge. Positions come from constants and index arithmetic with no
 * random draws, so the same arguments give the same picture. The methods share only fixed sizes
 * and the face table, and can be called in any order; the icon reuses the face drawing at its own
 * size.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.StrikingTiger;

/// <summary>
/// The striking-tiger pictures: a jungle dusk behind the tower, three kinds of bars (bamboo, stone,
/// candy), six round animal faces, and the tutorial's tapping hands.
/// </summary>
public static class TigerArt
{
    /// <summary>
    /// Turns the sizes below into recipe sizes: a bar of 4 by 0.7 is drawn 400 by 70, a face of 0.8
    /// is drawn 80 square.
    /// </summary>
    public const float Ppu = 100f;
    /// <summary>
    /// Bears on the difficulty: with centres 6 apart, the default of Obstacle.distanceSafe, bars
    /// this wide leave an opening of 6 - 4 = 2.
    /// </summary>
    public const float BlockWidth = 4f;
    public const float BlockHeight = 0.7f;
    /// <summary>
    /// Twice the default PlayerController.halfWidth of 0.4; change one without the other and the
    /// animal stops short of the screen's side or pokes past it.
    /// </summary>
    public const float AnimalSize = 0.8f;
    /// <summary>
    /// Has to agree by hand with the switch in BlockRecipe, where a number other than 0 or 1 draws
    /// candy; raising this alone only repeats candy.
    /// </summary>
    public const int Kinds = 3;

    private static readonly Color Ink = Color.FromHex("#231A33");

    /// <summary>
    /// Colours stay hex text until a face is drawn. A null Stripe means no markings, and Name is
    /// more than a label: AnimalRecipe compares it to choose the ears and the panda's special
    /// colours, so renaming a face changes its drawing.
    /// </summary>
    private sealed record Face(string Fur, string Muzzle, string Ear, string? Stripe, string Name);

    /// <summary>
    /// The position here is the index AnimalName and AnimalRecipe take, and IconRecipe relies on
    /// the tiger being 0.
    /// </summary>
    private static readonly Face[] Faces =
    [
        new("#FF9A2E", "#FFF3E0", "#E57A10", "#2B1B10", "tiger"),
        new("#F2C38B", "#FFF6EA", "#F7A6B5", null, "hamster"),
        new("#F07A3A", "#FFFFFF", "#2B1B10", null, "fox"),
        new("#FAFAFA", "#FFFFFF", "#1E1E1E", null, "panda"),
        new("#C8B6E8", "#FFFFFF", "#F7A6B5", null, "bunny"),
        new("#9AA4B0", "#E8ECF0", "#6E7885", "#5B6470", "cat"),
    ];

    public static int Animals => Faces.Length;

    public static string AnimalName(int i) => Faces[i].Name;

    public static SpriteRecipe BackgroundRecipe()
    {
        const float w = 170, h = 300;
        var r = new SpriteRecipe(w, h);
        var all = new Rect(0, 0, w, h);
        r.Fill(new RoundedRectShape(all, 0), Paint.Vertical(Color.FromHex("#1F6F5C"), Color.FromHex("#9BE3B0"), all));
        // Hanging vines and leaves on both sides.
        for (var i = 0; i < 6; i++)
        {
            // Three vines a side, mirrored: x = 6, 18, 30 on the left and 164, 152, 140 on the
            // right, leaving the middle open for the tower.
            var x = i < 3 ? 6 + (i * 12) : w - 6 - ((i - 3) * 12);
            // The remainder scatters the lengths without random numbers: 80, 117, 154, 101, 138,
            // 85.
            var len = 80 + (i * 37 % 90);
            r.Fill(new CapsuleShape(new(x, h), new(x + ((i % 2) * 6) - 3, h - len), 2.2f), Color.FromHex("#2E8B57"));
            for (var k = 0; k < 4; k++)
            {
                // Leaves hang at quarter steps of the vine, starting 15 below the top. The lowest
                // is 15 + 3/4 of the length down, which stays on the vine for lengths of 60 or
                // more; the shortest here is 80.
                var y = h - 15 - (k * len / 4f);
                r.Fill(new EllipseShape(new(x + ((k % 2 == 0) ? 6 : -6), y), new(7, 3.5f)), Color.FromHex("#3CB371"));
            }
        }
        // Steps of 41 and 67 wrapped at 130 and 240 spread the dots irregularly, with centres kept
        // within x 20 to 149 and y 30 to 269. For i = 4 the centre is (20 + 34, 30 + 28) = (54,
        // 58).
        for (var i = 0; i < 14; i++)
            r.Fill(new CircleShape(new(20 + (i * 41 % 130), 30 + (i * 67 % 240)), 1.6f), new Color(1f, 1f, 0.7f, 0.55f));
        return r;
    }

    /// <summary>One bar of a row: bamboo (0), stone (1) or candy (2), as wide as the block.</summary>
    public static SpriteRecipe BlockRecipe(int kind)
    {
        var w = BlockWidth * Ppu;
        var h = BlockHeight * Ppu;
        var r = new SpriteRecipe(w, h);
        var body = new Rect(0, 0, w, h);
        switch (kind)
        {
            case 0:
                // A corner radius of half the height rounds the ends fully.
                r.Fill(new RoundedRectShape(body, h / 2), Paint.Vertical(Color.FromHex("#B5E36A"), Color.FromHex("#6FA83A"), body));
                // With w = 400 the joints fall at 60, 140, 220 and 300; 380 fails the strict test,
                // which keeps a joint off the rounded end.
                for (var x = 60f; x < w - 20; x += 80) r.Fill(new RoundedRectShape(new Rect(x, 4, 8, h - 8), 3), Color.FromHex("#4E7F27"));
                r.Fill(new RoundedRectShape(new Rect(16, h - 20, w - 32, 8), 4), new Color(1f, 1f, 1f, 0.35f));
                break;
            case 1:
                r.Fill(new RoundedRectShape(body, 12), Paint.Vertical(Color.FromHex("#B9BDC7"), Color.FromHex("#7C8190"), body));
                for (var x = 0f; x < w; x += 70) r.Fill(new RoundedRectShape(new Rect(x + 4, 6, 62, h - 12), 8), Color.FromHex("#9EA3B0"));
                break;
            default:
                r.Fill(new RoundedRectShape(body, h / 2), Color.FromHex("#FFF1F6"));
                // The stripes lean 30 to the right over the bar's height, so the first starts at
                // -40: its top edge still reaches x = 12 and fills the upper left corner.
                for (var x = -40f; x < w; x += 50)
                    r.Fill(new PolygonShape([new(x, 0), new(x + 22, 0), new(x + 52, h), new(x + 30, h)]), Color.FromHex("#FF5C8A"));
                r.Stroke(new RoundedRectShape(new Rect(2, 2, w - 4, h - 4), (h / 2) - 2), 4, Color.FromHex("#D63E6C"));
                break;
        }
        // Comes after the switch so the outline lies over the details of all three kinds. The
        // radius shrinks along with the inset to follow the body's own corners.
        r.Stroke(new RoundedRectShape(new Rect(1.5f, 1.5f, w - 3, h - 3), kind == 1 ? 11 : (h / 2) - 1.5f), 3, new Color(0.1f, 0.08f, 0.15f, 0.45f));
        return r;
    }

    /// <summary>A round animal face, as big as the picture.</summary>
    public static SpriteRecipe AnimalRecipe(int i, float size = AnimalSize * Ppu)
    {
        var f = Faces[i];
        // Everything below is a share of s, so the face keeps its proportions at 80 for play or at
        // whatever size the icon asks for.
        var s = size;
        var r = new SpriteRecipe(s, s);
        var fur = Color.FromHex(f.Fur);
        var ear = Color.FromHex(f.Ear);
        // The head sits below the middle to leave room for ears: it spans 0.05 to 0.85 of the
        // height, while fox and cat ears reach 0.98.
        var c = new Vector2(s / 2, s * 0.45f);
        var rad = s * 0.4f;
        // Ears go in before the head, whose disc then hides their lower ends.
        if (f.Name == "bunny")
        {
            r.Fill(new EllipseShape(new(s * 0.35f, s * 0.82f), new(s * 0.09f, s * 0.18f)), fur);
            r.Fill(new EllipseShape(new(s * 0.65f, s * 0.82f), new(s * 0.09f, s * 0.18f)), fur);
            r.Fill(new EllipseShape(new(s * 0.35f, s * 0.82f), new(s * 0.045f, s * 0.12f)), ear);
            r.Fill(new EllipseShape(new(s * 0.65f, s * 0.82f), new(s * 0.045f, s * 0.12f)), ear);
        }
        else if (f.Name is "fox" or "cat")
        {
            r.Fill(new PolygonShape([new(s * 0.14f, s * 0.6f), new(s * 0.2f, s * 0.98f), new(s * 0.44f, s * 0.76f)]), fur);
            r.Fill(new PolygonShape([new(s * 0.86f, s * 0.6f), new(s * 0.8f, s * 0.98f), new(s * 0.56f, s * 0.76f)]), fur);
            r.Fill(new PolygonShape([new(s * 0.2f, s * 0.68f), new(s * 0.23f, s * 0.9f), new(s * 0.36f, s * 0.78f)]), ear);
            r.Fill(new PolygonShape([new(s * 0.8f, s * 0.68f), new(s * 0.77f, s * 0.9f), new(s * 0.64f, s * 0.78f)]), ear);
        }
        else
        {
            // The panda's outer disc takes the ear colour, making the ear one solid dark shape;
            // the tiger and hamster get a fur rim around a coloured inside.
            r.Fill(new CircleShape(new(s * 0.2f, s * 0.78f), s * 0.13f), f.Name == "panda" ? ear : fur);
            r.Fill(new CircleShape(new(s * 0.8f, s * 0.78f), s * 0.13f), f.Name == "panda" ? ear : fur);
            r.Fill(new CircleShape(new(s * 0.2f, s * 0.78f), s * 0.07f), ear);
            r.Fill(new CircleShape(new(s * 0.8f, s * 0.78f), s * 0.07f), ear);
        }
        r.Fill(new CircleShape(c, rad), Paint.Radial(RecipeLibrary.Shade(fur, 1.12f), fur, c + new Vector2(-rad * 0.3f, rad * 0.3f), rad * 1.3f));
        // Only the tiger and the cat have a stripe colour: a wedge pointing down the forehead and
        // two bars on each cheek, running inward from the head's edge.
        if (f.Stripe is { } stripe)
        {
            var st = Color.FromHex(stripe);
            r.Fill(new PolygonShape([new(c.X - (s * 0.06f), c.Y + rad), new(c.X + (s * 0.06f), c.Y + rad), new(c.X, c.Y + (rad * 0.6f))]), st);
            r.Fill(new CapsuleShape(new(c.X - rad, c.Y + (s * 0.05f)), new(c.X - (rad * 0.62f), c.Y + (s * 0.02f)), s * 0.025f), st);
            r.Fill(new CapsuleShape(new(c.X - rad, c.Y - (s * 0.07f)), new(c.X - (rad * 0.65f), c.Y - (s * 0.06f)), s * 0.025f), st);
            r.Fill(new CapsuleShape(new(c.X + rad, c.Y + (s * 0.05f)), new(c.X + (rad * 0.62f), c.Y + (s * 0.02f)), s * 0.025f), st);
            r.Fill(new CapsuleShape(new(c.X + rad, c.Y - (s * 0.07f)), new(c.X + (rad * 0.65f), c.Y - (s * 0.06f)), s * 0.025f), st);
        }
        if (f.Name == "panda")
        {
            // The dark patches must come before the eyes, which are white on the panda because Ink
            // would vanish against them.
            r.Fill(new EllipseShape(new(c.X - (s * 0.14f), c.Y + (s * 0.05f)), new(s * 0.09f, s * 0.11f)), ear);
            r.Fill(new EllipseShape(new(c.X + (s * 0.14f), c.Y + (s * 0.05f)), new(s * 0.09f, s * 0.11f)), ear);
        }
        r.Fill(new EllipseShape(new(c.X, c.Y - (s * 0.14f)), new(s * 0.2f, s * 0.13f)), Color.FromHex(f.Muzzle));
        var eye = f.Name == "panda" ? Color.White : Ink;
        r.Fill(new CircleShape(new(c.X - (s * 0.14f), c.Y + (s * 0.06f)), s * 0.05f), eye);
        r.Fill(new CircleShape(new(c.X + (s * 0.14f), c.Y + (s * 0.06f)), s * 0.05f), eye);
        // Both glints are shifted the same way, 0.015 right and 0.02 up from their eye's centre,
        // rather than mirrored, so the light seems to come from one side.
        r.Fill(new CircleShape(new(c.X - (s * 0.125f), c.Y + (s * 0.08f)), s * 0.018f), f.Name == "panda" ? Ink : Color.White);
        r.Fill(new CircleShape(new(c.X + (s * 0.155f), c.Y + (s * 0.08f)), s * 0.018f), f.Name == "panda" ? Ink : Color.White);
        r.Fill(new EllipseShape(new(c.X, c.Y - (s * 0.09f)), new(s * 0.05f, s * 0.035f)), Color.FromHex("#E2557A"));
        r.Fill(new CapsuleShape(new(c.X - (s * 0.05f), c.Y - (s * 0.19f)), new(c.X + (s * 0.05f), c.Y - (s * 0.19f)), s * 0.015f), Ink);
        return r;
    }

    /// <summary>A pointing hand with a ripple at its fingertip: the tutorial's "tap here".</summary>
    public static SpriteRecipe HandRecipe()
    {
        var r = new SpriteRecipe(180, 220);
        r.Stroke(new CircleShape(new(70, 180), 34), 6, new Color(1f, 1f, 1f, 0.8f));
        r.Stroke(new CircleShape(new(70, 180), 18), 5, new Color(1f, 1f, 1f, 0.9f));
        var skin = Color.FromHex("#FFD9B8");
        // The finger's lower end, at y = 95, lies inside the palm, which reaches up to 120, so the
        // two join without a gap.
        r.Fill(new CapsuleShape(new(70, 175), new(70, 95), 16), skin);
        r.Fill(new RoundedRectShape(new Rect(48, 20, 90, 100), 34), skin);
        r.Fill(new CapsuleShape(new(96, 112), new(96, 90), 14), skin);
        r.Fill(new CapsuleShape(new(120, 104), new(120, 84), 13), skin);
        r.Stroke(new RoundedRectShape(new Rect(48, 20, 90, 100), 34), 4, Color.FromHex("#C98E6A"));
        r.Stroke(new CapsuleShape(new(70, 175), new(70, 100), 16), 4, Color.FromHex("#C98E6A"));
        return r;
    }

    /// <summary>The lobby picture: the tiger leaping through a gap between bamboo bars.</summary>
    public static SpriteRecipe IconRecipe(float size)
    {
        var r = new SpriteRecipe(size, size);
        // The icon is laid out on a 10 by 10 grid of u, so it scales with the size asked for.
        var u = size / 10f;
        var bamboo = Color.FromHex("#8CCB4A");
        r.Fill(new RoundedRectShape(new Rect(0, 6.6f * u, 3.4f * u, 0.9f * u), 0.45f * u), bamboo);
        r.Fill(new RoundedRectShape(new Rect(6.6f * u, 6.6f * u, 3.4f * u, 0.9f * u), 0.45f * u), bamboo);
        r.Fill(new RoundedRectShape(new Rect(0, 1.4f * u, 4.6f * u, 0.9f * u), 0.45f * u), Color.FromHex("#FF7EA5"));
        r.Fill(new RoundedRectShape(new Rect(7.6f * u, 1.4f * u, 2.4f * u, 0.9f * u), 0.45f * u), Color.FromHex("#FF7EA5"));
        // The offset 2.8 is half of 10 - 4.4, which centres the face across the icon, and 2.4 puts
        // it just above the lower bars, whose top is at 2.3.
        r.Figure(AnimalRecipe(0, 4.4f * u), new Vector2(2.8f * u, 2.4f * u));
        // Three slanted streaks below the face suggest the leap; they come last so they show over
        // the lower bar they cross.
        for (var k = 0; k < 3; k++)
            r.Fill(new CapsuleShape(new((4.2f + (k * 0.8f)) * u, 2.2f * u), new((4.4f + (k * 0.8f)) * u, 1.2f * u), 0.12f * u), new Color(1f, 1f, 1f, 0.8f));
        return r;
    }
}
