/*
 * Builds the stage's pictures as SpriteRecipe objects, with coordinates in which y grows upwards.
 * Picture turns a name into a call to one private builder, which takes a fresh canvas, adds shapes
 * from back to front and returns the recipe. Shapes added later cover earlier ones, so the order
 * of the Fill calls is part of each drawing. ThemeIcon reuses Picture for four of its themes,
 * while LobbyIcon works on a larger canvas with literal positions of its own. The class holds only
 * constants and read-only values, so calls do not depend on one another.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Minigame.Zirto;

/// <summary>
/// The stage's pictures, drawn from shapes: animal faces, fruit, food and invented car badges,
/// each named as the theme file names it. An unknown name draws a question tile, not a crash.
/// </summary>
public static class AnimalSoundArt
{
    /// <summary>
    /// The side of the square canvas. Most shapes use literal coordinates for a 256 by 256 space,
    /// so changing this value alone moves the shapes built on C and leaves the others where they
    /// are.
    /// </summary>
    public const float Size = 256f;
    /// <summary>
    /// The middle of the canvas, (128, 128): the one-argument Vector2 constructor sets both parts
    /// to the same value.
    /// </summary>
    private static readonly Vector2 C = new(Size / 2);
    private static readonly Color Ink = Color.FromHex("#2B2140");
    /// <summary>
    /// Its alpha of 0.55 lets the fur show through, so the cheeks must be drawn after the face.
    /// </summary>
    private static readonly Color Blush = new(1f, 0.45f, 0.55f, 0.55f);

    /// <summary>
    /// Names match exactly, with case. The badge test comes after the fixed names and only looks at
    /// the prefix; Badge reads the rest of the string. Each call builds a new recipe, so a caller
    /// who needs one picture often should keep the result.
    /// </summary>
    public static SpriteRecipe Picture(string name) => name switch
    {
        "cat" => Face(Color.FromHex("#F6A54A"), Ears.Pointed, Color.FromHex("#FFE2BF"), whiskers: true),
        "dog" => Face(Color.FromHex("#B57A4C"), Ears.Floppy, Color.FromHex("#F1D3B0")),
        "pig" => Face(Color.FromHex("#FFA7C0"), Ears.Pointed, Color.FromHex("#FF7FA3"), snoutHoles: true),
        "frog" => Frog(),
        "bear" => Face(Color.FromHex("#8B5A3C"), Ears.Round, Color.FromHex("#D8B08C")),
        "panda" => Panda(),
        "lion" => Lion(),
        "mouse" => Face(Color.FromHex("#A9A9BC"), Ears.Big, Color.FromHex("#E7D7E2"), whiskers: true),
        "chick" => Chick(),
        "cow" => Face(Color.FromHex("#F4F1EA"), Ears.Floppy, Color.FromHex("#FFB7C7"), snoutHoles: true),
        "apple" => RoundFruit(Color.FromHex("#F0453A"), 92, leaf: true),
        "orange" => RoundFruit(Color.FromHex("#FF9A1F"), 96, leaf: true, dots: true),
        "banana" => Banana(),
        "grapes" => Grapes(),
        "watermelon" => Watermelon(),
        "strawberry" => Strawberry(),
        "cherry" => Cherry(),
        "pear" => Pear(),
        "burger" => Burger(),
        "pizza" => Pizza(),
        "donut" => Donut(),
        "icecream" => IceCream(),
        "cake" => Cake(),
        "hotdog" => HotDog(),
        "fries" => Fries(),
        _ when name.StartsWith("badge:", StringComparison.Ordinal) => Badge(name),
        _ => Unknown(),
    };

    /// <summary>
    /// Big has no case label in Face; it is drawn by the default branch, and so would be a value
    /// added here without a case.
    /// </summary>
    private enum Ears { Pointed, Floppy, Round, Big }

    /// <summary>
    /// Gives a new recipe each time, because the builders and their helpers change the recipe they
    /// are handed.
    /// </summary>
    private static SpriteRecipe Canvas() => new(Size, Size);

    /// <summary>
    /// The common animal head: ears, head, eyes, snout, nose, whiskers and cheeks, in that order.
    /// Only the colours, ear form and two switches differ between the animals, so a change of
    /// position here moves all of them, the lion's face included.
    /// </summary>
    private static SpriteRecipe Face(Color fur, Ears ears, Color snout, bool whiskers = false, bool snoutHoles = false)
    {
        var r = Canvas();
        // Ears go in before the head so that the head covers their inner ends. Each pair is
        // mirrored about x = 128, for example 62 and 194, which are both 66 away.
        switch (ears)
        {
            case Ears.Pointed:
                r.Fill(new PolygonShape([new(40, 150), new(70, 236), new(118, 178)], 8), RecipeLibrary.Shade(fur, 0.85f));
                r.Fill(new PolygonShape([new(216, 150), new(186, 236), new(138, 178)], 8), RecipeLibrary.Shade(fur, 0.85f));
                break;
            case Ears.Floppy:
                r.Fill(new EllipseShape(new(46, 130), new(30, 62)), RecipeLibrary.Shade(fur, 0.7f));
                r.Fill(new EllipseShape(new(210, 130), new(30, 62)), RecipeLibrary.Shade(fur, 0.7f));
                break;
            case Ears.Round:
                r.Fill(new CircleShape(new(62, 200), 36), fur);
                r.Fill(new CircleShape(new(194, 200), 36), fur);
                r.Fill(new CircleShape(new(62, 200), 18), snout);
                r.Fill(new CircleShape(new(194, 200), 18), snout);
                break;
            default:
                r.Fill(new CircleShape(new(52, 196), 50), fur);
                r.Fill(new CircleShape(new(204, 196), 50), fur);
                r.Fill(new CircleShape(new(52, 196), 30), snout);
                r.Fill(new CircleShape(new(204, 196), 30), snout);
                break;
        }
        // The head's centre is (128, 120), 8 below the middle, which leaves room for the ears
        // above it.
        r.Fill(new CircleShape(C + new Vector2(0, -8), 96), fur);
        Eyes(r, 150);
        r.Fill(new EllipseShape(new(128, 88), new(48, 34)), snout);
        // A snout with nostrils gets neither the dark nose nor the mouth; the two forms exclude
        // each other.
        if (snoutHoles)
        {
            r.Fill(new EllipseShape(new(114, 90), new(7, 11)), RecipeLibrary.Shade(snout, 0.6f));
            r.Fill(new EllipseShape(new(142, 90), new(7, 11)), RecipeLibrary.Shade(snout, 0.6f));
        }
        else
        {
            r.Fill(new EllipseShape(new(128, 104), new(14, 10)), Ink);
            // The last two numbers are the start angle and the sweep: 200 to 340 degrees is
            // centred on 270, the bottom of the circle, so the arc reads as a smile.
            r.Fill(new ArcShape(new(128, 86), 14, 4, 200, 140), Ink);
        }
        if (whiskers)
        {
            r.Fill(new CapsuleShape(new(34, 100), new(80, 94), 3), Ink);
            r.Fill(new CapsuleShape(new(222, 100), new(176, 94), 3), Ink);
        }
        Cheeks(r, 110);
        return r;
    }

    /// <summary>
    /// Adds to the caller's recipe in place, so it must run after the head is filled. The eyes sit
    /// 36 either side of x = 128; only their height varies.
    /// </summary>
    private static void Eyes(SpriteRecipe r, float y)
    {
        r.Fill(new CircleShape(new(92, y), 15), Ink);
        r.Fill(new CircleShape(new(164, y), 15), Ink);
        // Both glints are shifted the same way, 5 right and 5 up, instead of being mirrored, so
        // the light seems to come from one side.
        r.Fill(new CircleShape(new(97, y + 5), 5), Color.White);
        r.Fill(new CircleShape(new(169, y + 5), 5), Color.White);
    }

    /// <summary>
    /// Like Eyes, it draws on the caller's recipe; the centres are 66 either side of x = 128.
    /// </summary>
    private static void Cheeks(SpriteRecipe r, float y)
    {
        r.Fill(new EllipseShape(new(62, y), new(16, 10)), Blush);
        r.Fill(new EllipseShape(new(194, y), new(16, 10)), Blush);
    }

    /// <summary>
    /// Does not use Face, because the eyes stand on top of the head: the bumps reach y = 176 + 44 =
    /// 220, while the head ends at 100 + 84 = 184. Sharing one green makes the three shapes a
    /// single outline.
    /// </summary>
    private static SpriteRecipe Frog()
    {
        var r = Canvas();
        var green = Color.FromHex("#5CC95C");
        r.Fill(new EllipseShape(new(128, 100), new(112, 84)), green);
        r.Fill(new CircleShape(new(78, 176), 44), green);
        r.Fill(new CircleShape(new(178, 176), 44), green);
        r.Fill(new CircleShape(new(78, 180), 26), Color.White);
        r.Fill(new CircleShape(new(178, 180), 26), Color.White);
        // The pupils sit 4 inside the centres of the whites (82 against 78, 174 against 178), so
        // the frog looks slightly inwards.
        r.Fill(new CircleShape(new(82, 178), 13), Ink);
        r.Fill(new CircleShape(new(174, 178), 13), Ink);
        r.Fill(new ArcShape(new(128, 110), 56, 6, 200, 140), Ink);
        Cheeks(r, 96);
        return r;
    }

    private static SpriteRecipe Panda()
    {
        var r = Canvas();
        r.Fill(new CircleShape(new(58, 204), 36), Ink);
        r.Fill(new CircleShape(new(198, 204), 36), Ink);
        r.Fill(new CircleShape(C + new Vector2(0, -8), 96), Color.White);
        // The patches are as dark as the pupils would be, so Eyes is not called: a white glint on
        // each patch is enough to make an eye.
        r.Fill(new EllipseShape(new(90, 146), new(28, 34)), Ink);
        r.Fill(new EllipseShape(new(166, 146), new(28, 34)), Ink);
        r.Fill(new CircleShape(new(94, 150), 9), Color.White);
        r.Fill(new CircleShape(new(162, 150), 9), Color.White);
        r.Fill(new EllipseShape(new(128, 100), new(16, 11)), Ink);
        r.Fill(new ArcShape(new(128, 82), 14, 4, 200, 140), Ink);
        Cheeks(r, 106);
        return r;
    }

    private static SpriteRecipe Lion()
    {
        var r = Canvas();
        // The mane has to be under the face: its points reach out to 124 and the head's radius is
        // 96, so a ring of it stays visible.
        r.Fill(new StarShape(C, 14, 124, 96, 0, 10), Color.FromHex("#C8652A"));
        var face = Face(Color.FromHex("#F9C04A"), Ears.Round, Color.FromHex("#FFE6A8"));
        // Face returns a whole canvas of the same size, so a zero offset lines it up with the
        // mane.
        return r.Figure(face, Vector2.Zero);
    }

    private static SpriteRecipe Chick()
    {
        var r = Canvas();
        var yellow = Color.FromHex("#FFD93B");
        r.Fill(new CircleShape(C, 104), yellow);
        // The tuft has the body's colour and overlaps its top edge at y = 232, so the two join
        // without a seam.
        r.Fill(new EllipseShape(new(128, 236), new(12, 22)), yellow);
        Eyes(r, 150);
        r.Fill(new PolygonShape([new(100, 112), new(156, 112), new(128, 76)], 6), Color.FromHex("#FF8A1F"));
        Cheeks(r, 112);
        return r;
    }

    /// <summary>
    /// Shared by the apple and the orange. The stem starts at y = 200 and is drawn first, so the
    /// fruit hides its foot: with radius 92 the fruit's top is at 116 + 92 = 208. A much smaller
    /// radius would leave the stem floating.
    /// </summary>
    private static SpriteRecipe RoundFruit(Color skin, float radius, bool leaf, bool dots = false)
    {
        var r = Canvas();
        r.Fill(new CapsuleShape(new(128, 200), new(136, 236), 6), Color.FromHex("#6B4226"));
        r.Fill(new CircleShape(new(128, 116), radius), skin);
        r.Fill(new EllipseShape(new(92, 156), new(22, 14)), new Color(1, 1, 1, 0.45f));
        if (leaf) r.Fill(new EllipseShape(new(168, 222), new(30, 14)), Color.FromHex("#4CB94C"));
        // Six pores in two rows of three: i % 3 gives x = 96, 128, 160 and i / 3 gives y = 80,
        // 120.
        if (dots)
            for (var i = 0; i < 6; i++)
                r.Fill(new CircleShape(new(96 + (i % 3 * 32), 80 + (i / 3 * 40)), 4), RecipeLibrary.Shade(skin, 0.8f));
        return r;
    }

    private static SpriteRecipe Banana()
    {
        var r = Canvas();
        r.Fill(new ArcShape(new(150, 170), 110, 40, 190, 110), Color.FromHex("#FFD93B"));
        // The darker line shares the body's centre but runs from 200 to 290 degrees inside the
        // body's 190 to 300, so it stops 10 degrees short of both ends.
        r.Fill(new ArcShape(new(150, 170), 96, 8, 200, 90), Color.FromHex("#F2B705"));
        r.Fill(new CircleShape(new(48, 164), 10), Color.FromHex("#6B4226"));
        return r;
    }

    private static SpriteRecipe Grapes()
    {
        var r = Canvas();
        var purple = Color.FromHex("#8E4FD6");
        // Grapes per row from the top down. Each row is centred by starting 22 to the left for
        // each grape beyond the first: four grapes stand at x = 62, 106, 150, 194, three at 84,
        // 128, 172. The 44 step is less than a grape's width of 52, so neighbours overlap, and the
        // shade factor rises with i to tell them apart.
        int[] rows = [4, 3, 2, 1];
        for (var row = 0; row < rows.Length; row++)
            for (var i = 0; i < rows[row]; i++)
                r.Fill(new CircleShape(new(128 - ((rows[row] - 1) * 22) + (i * 44), 184 - (row * 40)), 26), RecipeLibrary.Shade(purple, 1f + (i * 0.06f)));
        r.Fill(new EllipseShape(new(160, 228), new(30, 14)), Color.FromHex("#4CB94C"));
        return r;
    }

    private static SpriteRecipe Watermelon()
    {
        var r = Canvas();
        r.Fill(new PolygonShape([new(20, 170), new(236, 170), new(128, 30)], 10), Color.FromHex("#3FA34D"));
        // The flesh is a smaller triangle inside the first one, and the green left around it is
        // the rind.
        r.Fill(new PolygonShape([new(36, 160), new(220, 160), new(128, 46)], 8), Color.FromHex("#FF4D5E"));
        // The seeds follow an arch: Math.Abs(i - 2) is 2, 1, 0, 1, 2, which gives heights 110,
        // 118, 126, 118, 110.
        for (var i = 0; i < 5; i++) r.Fill(new EllipseShape(new(84 + (i * 22), 126 - (Math.Abs(i - 2) * 8)), new(4, 7)), Ink);
        return r;
    }

    private static SpriteRecipe Strawberry()
    {
        var r = Canvas();
        // The large corner radius of 40 turns the plain triangle into a berry.
        r.Fill(new PolygonShape([new(40, 170), new(216, 170), new(128, 24)], 40), Color.FromHex("#F2334B"));
        r.Fill(new StarShape(new(128, 196), 6, 54, 22, 0, 6), Color.FromHex("#4CB94C"));
        // Seven seeds with four to a row: i = 0 to 3 lie at y = 140, and i = 4 to 6 at y = 100
        // below the first three.
        for (var i = 0; i < 7; i++) r.Fill(new EllipseShape(new(84 + (i % 4 * 28), 140 - (i / 4 * 40)), new(4, 6)), Color.FromHex("#FFE38A"));
        return r;
    }

    private static SpriteRecipe Cherry()
    {
        var r = Canvas();
        // Both stems end at (140, 226), where they meet; their lower ends lie inside the fruits,
        // which are drawn over them.
        r.Fill(new CapsuleShape(new(84, 100), new(140, 226), 5), Color.FromHex("#4C8A2E"));
        r.Fill(new CapsuleShape(new(176, 90), new(140, 226), 5), Color.FromHex("#4C8A2E"));
        r.Fill(new CircleShape(new(80, 82), 50), Color.FromHex("#D61F3C"));
        r.Fill(new CircleShape(new(180, 74), 50), Color.FromHex("#E8304C"));
        r.Fill(new EllipseShape(new(64, 100), new(12, 8)), new Color(1, 1, 1, 0.5f));
        return r;
    }

    private static SpriteRecipe Pear()
    {
        var r = Canvas();
        var skin = Color.FromHex("#B9D84A");
        // Two circles of one colour make the body. The lower one reaches up to 170 and the upper
        // one down to 114, so they merge into a single outline.
        r.Fill(new CircleShape(new(128, 92), 78), skin);
        r.Fill(new CircleShape(new(128, 164), 50), skin);
        r.Fill(new CapsuleShape(new(128, 210), new(140, 240), 6), Color.FromHex("#6B4226"));
        r.Fill(new EllipseShape(new(96, 110), new(16, 24)), new Color(1, 1, 1, 0.35f));
        return r;
    }

    private static SpriteRecipe Burger()
    {
        var r = Canvas();
        // The layers are stacked upwards with an overlap of 4, so no gap shows: the bun ends at y
        // = 84 and the next layer starts at 80, that one ends at 110 and the next starts at 106.
        r.Fill(new RoundedRectShape(new(28, 40, 200, 44), 22), Color.FromHex("#E9A24B"));
        r.Fill(new RoundedRectShape(new(20, 80, 216, 30), 14), Color.FromHex("#7A3B1E"));
        r.Fill(new RoundedRectShape(new(16, 106, 224, 20), 10), Color.FromHex("#5DC65D"));
        r.Fill(new RoundedRectShape(new(24, 122, 208, 18), 8), Color.FromHex("#FFD23B"));
        r.Fill(new EllipseShape(new(128, 164), new(108, 56)), Color.FromHex("#F0AD4E"));
        r.Fill(new RoundedRectShape(new(20, 132, 216, 32), 10), Color.FromHex("#F0AD4E"));
        // Five sesame seeds, 28 apart from x = 72 to 184, alternating between y = 182 and 192.
        for (var i = 0; i < 5; i++) r.Fill(new EllipseShape(new(72 + (i * 28), 182 + (i % 2 * 10)), new(6, 3)), Color.FromHex("#FFF3C4"));
        return r;
    }

    private static SpriteRecipe Pizza()
    {
        var r = Canvas();
        r.Fill(new PolygonShape([new(28, 206), new(228, 206), new(128, 24)], 12), Color.FromHex("#FFC94A"));
        // The crust spans y = 196 to 232 and covers the slice's upper edge at 206, so it has to
        // come after it.
        r.Fill(new RoundedRectShape(new(20, 196, 216, 36), 18), Color.FromHex("#D9892B"));
        r.Fill(new CircleShape(new(104, 150), 18), Color.FromHex("#E0403A"));
        r.Fill(new CircleShape(new(152, 164), 16), Color.FromHex("#E0403A"));
        r.Fill(new CircleShape(new(128, 96), 15), Color.FromHex("#E0403A"));
        return r;
    }

    private static SpriteRecipe Donut()
    {
        var r = Canvas();
        // A full sweep of 360 degrees makes a ring. The icing is a thinner ring raised by 6, so
        // more of the dough shows along the bottom.
        r.Fill(new ArcShape(C, 78, 52, 0, 360), Color.FromHex("#E8A85C"));
        r.Fill(new ArcShape(C + new Vector2(0, 6), 76, 40, 0, 360), Color.FromHex("#FF7EB6"));
        Color[] sprinkles = [Color.FromHex("#4DA6FF"), Color.FromHex("#FFE14D"), Color.White, Color.FromHex("#6BD66B")];
        for (var i = 0; i < 10; i++)
        {
            // Ten sprinkles at steps of 36 degrees close the circle exactly; changing their number
            // means changing the step too. The cosine and sine need radians.
            var a = i * 36f * Mathf.Deg2Rad;
            var p = C + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 80;
            // The colours repeat after four, so sprinkles 0, 4 and 8 match.
            r.Fill(new CapsuleShape(p, p + new Vector2(8, 5), 3), sprinkles[i % sprinkles.Length]);
        }
        return r;
    }

    private static SpriteRecipe IceCream()
    {
        var r = Canvas();
        r.Fill(new PolygonShape([new(72, 130), new(184, 130), new(128, 12)], 8), Color.FromHex("#E3A55B"));
        // The scoop reaches down to 164 - 62 = 102 and hides the cone's flat top at 130.
        r.Fill(new CircleShape(new(128, 164), 62), Color.FromHex("#FF9ECF"));
        r.Fill(new CircleShape(new(128, 218), 22), Color.FromHex("#E0313F"));
        return r;
    }

    private static SpriteRecipe Cake()
    {
        var r = Canvas();
        r.Fill(new RoundedRectShape(new(36, 40, 184, 110), 16), Color.FromHex("#F8D7A8"));
        r.Fill(new RoundedRectShape(new(30, 130, 196, 36), 18), Color.FromHex("#FF7EB6"));
        // The candle stands on the icing, whose top is 130 + 36 = 166, and ends at 216, just
        // inside the flame's lower tip at 214.
        r.Fill(new RoundedRectShape(new(120, 166, 16, 50), 6), Color.FromHex("#4DA6FF"));
        r.Fill(new EllipseShape(new(128, 228), new(9, 14)), Color.FromHex("#FFB02E"));
        return r;
    }

    private static SpriteRecipe HotDog()
    {
        var r = Canvas();
        r.Fill(new CapsuleShape(new(44, 110), new(212, 110), 46), Color.FromHex("#EFB35D"));
        r.Fill(new CapsuleShape(new(30, 132), new(226, 132), 22), Color.FromHex("#C9482E"));
        // The mustard's arc runs from 60 to 120 degrees, centred on the top of its circle, which
        // puts its highest point at y = 60 + 90 = 150, on the sausage.
        r.Fill(new ArcShape(new(128, 60), 90, 6, 60, 60), Color.FromHex("#FFD23B"));
        return r;
    }

    private static SpriteRecipe Fries()
    {
        var r = Canvas();
        // Fries are 18 wide at steps of 22, which leaves gaps of 4; odd ones are 20 taller.
        for (var i = 0; i < 6; i++)
            r.Fill(new RoundedRectShape(new(62 + (i * 22), 110, 18, 110 + (i % 2 * 20)), 6), Color.FromHex("#FFD23B"));
        // The carton's upper edge is at y = 150 and the fries start at 110, so drawing it last
        // hides their lowest 40 and they seem to stand in it.
        r.Fill(new PolygonShape([new(44, 150), new(212, 150), new(188, 20), new(68, 20)], 10), Color.FromHex("#E8343F"));
        r.Fill(new CircleShape(new(128, 86), 22), Color.White);
        return r;
    }

    /// <summary>"badge:shape:#colour:LETTER": an invented car maker's emblem.</summary>
    private static SpriteRecipe Badge(string name)
    {
        // For "badge:shield:#E0313F:M" the parts are the prefix, shield, the colour and M. Parts
        // missing from the end take defaults one by one: "badge:hex" gives a blue hexagon with a
        // question mark. Parts after the fourth are ignored.
        var parts = name.Split(':');
        var shape = parts.Length > 1 ? parts[1] : "circle";
        var color = parts.Length > 2 ? Color.FromHex(parts[2]) : Color.FromHex("#4DA6FF");
        var letter = parts.Length > 3 ? parts[3] : "?";
        var r = Canvas();
        var silver = Color.FromHex("#D9DEE8");
        // An unknown shape word falls to the circle. A new shape needs an arm here and one in the
        // inner switch, or its centre will be drawn as a circle.
        RecipeShape outer = shape switch
        {
            "shield" => new PolygonShape([new(32, 220), new(224, 220), new(214, 96), new(128, 20), new(42, 96)], 18),
            "diamond" => new PolygonShape([new(128, 244), new(240, 128), new(128, 12), new(16, 128)], 14),
            "hex" => new StarShape(C, 6, 118, 104, 0, 10),
            "oval" => new EllipseShape(C, new(122, 84)),
            "wing" => new EllipseShape(C, new(124, 62)),
            _ => new CircleShape(C, 116),
        };
        r.Fill(outer, silver);
        // The same shape, smaller, leaves the silver as a rim: 116 - 98 = 18 for the circle. The
        // cast gives the switch its type, as the arms share no common type of their own and var
        // supplies none.
        var inner = shape switch
        {
            "shield" => (RecipeShape)new PolygonShape([new(48, 206), new(208, 206), new(198, 102), new(128, 38), new(58, 102)], 14),
            "diamond" => new PolygonShape([new(128, 222), new(218, 128), new(128, 34), new(38, 128)], 10),
            "hex" => new StarShape(C, 6, 100, 88, 0, 8),
            "oval" => new EllipseShape(C, new(104, 68)),
            "wing" => new EllipseShape(C, new(106, 48)),
            _ => new CircleShape(C, 98),
        };
        r.Fill(inner, color);
        r.Text(letter, C + new Vector2(0, -4), 120, Color.White);
        return r;
    }

    private static SpriteRecipe Unknown()
    {
        var r = Canvas();
        // The tile runs from 16 to 240 both ways, so its middle is C, where the question mark
        // goes.
        r.Fill(new RoundedRectShape(new(16, 16, 224, 224), 40), Color.FromHex("#C9C2E8"));
        r.Text("?", C, 160, Color.White);
        return r;
    }

    /// <summary>The selector's tile of a theme: one of its answers, or a colour wheel and a number for the two word themes.</summary>
    public static SpriteRecipe ThemeIcon(ASGameMode mode)
    {
        // Animal has no case: it takes the cat of the default branch, as would a theme added
        // without a case.
        switch (mode)
        {
            case ASGameMode.Color:
            {
                var r = Canvas();
                Color[] wheel = [Color.FromHex("#F0453A"), Color.FromHex("#FF8A1F"), Color.FromHex("#FFC91F"), Color.FromHex("#35B956"), Color.FromHex("#3D7BFF"), Color.FromHex("#9B4FE0")];
                // Sector i starts at i * 60 degrees and sweeps 60, so six colours fill the circle.
                // Another number of colours needs another angle.
                for (var i = 0; i < wheel.Length; i++) r.Fill(new ArcShape(C, 74, 44, i * 60f, 60f), wheel[i]);
                return r;
            }
            case ASGameMode.Number:
            {
                var r = Canvas();
                r.Fill(new RoundedRectShape(new(24, 48, 208, 160), 40), Color.FromHex("#4DA6FF"));
                r.Text("123", C, 96, Color.White);
                return r;
            }
            case ASGameMode.Fruit: return Picture("apple");
            case ASGameMode.Food: return Picture("burger");
            case ASGameMode.CarBrand: return Picture("badge:shield:#E0313F:M");
            default: return Picture("cat");
        }
    }

    /// <summary>The lobby tile: a wall with a cat face across a sunny road, and the runner ball before it.</summary>
    public static SpriteRecipe LobbyIcon()
    {
        // Sets only the canvas and the background tile; the other shapes have literal positions
        // for a side of 320 and would not follow a change.
        const float s = 320f;
        var r = new SpriteRecipe(s, s);
        var tile = new RoundedRectShape(new(8, 8, s - 16, s - 16), 64);
        r.Fill(tile, Paint.Vertical(Color.FromHex("#8FD3FF"), Color.FromHex("#DDF3FF"), tile.Rect));
        r.Fill(new PolygonShape([new(8, 8), new(312, 8), new(312, 120), new(8, 120)], 0), Color.FromHex("#7FD46A"));
        // The road narrows from 200 wide at the bottom to 60 at y = 150, which gives depth. The
        // wall starts at y = 120 and covers its far end.
        r.Fill(new PolygonShape([new(60, 8), new(260, 8), new(190, 150), new(130, 150)], 0), Color.FromHex("#F4E2C4"));
        r.Fill(new RoundedRectShape(new(70, 120, 180, 150), 22), Color.FromHex("#FF6B6B"));
        r.Fill(new RoundedRectShape(new(88, 136, 144, 118), 18), Color.White);
        // The offset moves the small cat's head from (64, 60) to (160, 190), centred across the
        // white panel, which spans x = 88 to 232.
        r.Figure(SmallCat(), new Vector2(96, 130));
        r.Fill(new CircleShape(new(160, 52), 38), Color.FromHex("#FF5A7A"));
        r.Fill(new CircleShape(new(148, 64), 12), new Color(1, 1, 1, 0.6f));
        return r;
    }

    /// <summary>Figures keep their size, so the icon draws its own small cat face.</summary>
    private static SpriteRecipe SmallCat()
    {
        // A canvas of 128 fits inside the 144 wide panel of the lobby icon. Here the ears are
        // drawn after the head, so they lie on top of it.
        var r = new SpriteRecipe(128, 128);
        r.Fill(new CircleShape(new(64, 60), 48), Color.FromHex("#F6A54A"));
        r.Fill(new PolygonShape([new(20, 76), new(34, 122), new(58, 90)], 4), Color.FromHex("#D98B3A"));
        r.Fill(new PolygonShape([new(108, 76), new(94, 122), new(70, 90)], 4), Color.FromHex("#D98B3A"));
        r.Fill(new CircleShape(new(46, 70), 8), Ink);
        r.Fill(new CircleShape(new(82, 70), 8), Ink);
        r.Fill(new EllipseShape(new(64, 42), new(24, 16)), Color.FromHex("#FFE2BF"));
        r.Fill(new EllipseShape(new(64, 50), new(7, 5)), Ink);
        return r;
    }
}
