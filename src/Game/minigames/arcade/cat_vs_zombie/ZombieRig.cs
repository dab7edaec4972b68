/*
 * Describes the zombie as a skeleton: bones, slots, drawn attachments and one looping walk. The
 * scene reads Data, which runs Build on first use and hands out the same RigData afterwards, and
 * then plays the animation named by Walk. Build calls the Leg, Body, Head and Arm painters for its
 * pictures. Recipe coordinates have y pointing up, while bones and attachment sizes are in world
 * units.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.Rigs;
using Engine.Tweening;

namespace Orvalen.CatvsZombie;

/// <summary>
/// The zombie's rig: green head, torn shirt, arms held out in front and stiff legs, facing left,
/// with its shambling walk. The root bone stands between its feet. Built once.
/// </summary>
public static class ZombieRig
{
    public const string Walk = "walk";
    public const float Height = 2.6f;

    /// <summary>
    /// Laziness matters for order too: static fields initialise from top to bottom, so running
    /// Build right here would find Shirt and Pants still unset.
    /// </summary>
    private static readonly Lazy<RigData> Rig = new(Build);
    private static readonly Color Shirt = Color.FromHex("#5C6BC0");
    private static readonly Color Pants = Color.FromHex("#6D4C41");

    public static RigData Data => Rig.Value;

    private static RigData Build()
    {
        // Legs hang from the root and not from the body, so the body's bob leaves the feet alone,
        // while head and arms move with it. Slots are listed from the back arm to the front arm,
        // the order in which they overlap.
        var b = new RigBuilder("zombie")
            .Bone("root")
            .Bone("legBack", "root", x: 0.15f, y: 1.05f)
            .Bone("legFront", "root", x: -0.12f, y: 1.05f)
            .Bone("body", "root", y: 1.05f)
            .Bone("armBack", "body", x: 0.05f, y: 0.8f)
            .Bone("head", "body", y: 1.0f)
            .Bone("armFront", "body", x: -0.1f, y: 0.78f)
            .Slot("armBack", "armBack", "arm")
            .Slot("legBack", "legBack", "leg")
            .Slot("legFront", "legFront", "leg")
            .Slot("body", "body", "body")
            .Slot("head", "head", "head")
            .Slot("armFront", "armFront", "arm");
        // Offsets put the joint at the right end of a picture. A leg 1.1 tall, centred 0.5 below a
        // hip at 1.05, ends at height 0, on the ground; an arm 0.9 wide, shifted by -0.42, starts
        // at the shoulder and reaches left.
        b.Skin(RigBuilder.DefaultSkinName, s => s
            .Attachment("legBack", "leg", Leg(RecipeLibrary.Shade(Pants, 0.8f)), 0.34f, 1.1f, y: -0.5f)
            .Attachment("legFront", "leg", Leg(Pants), 0.34f, 1.1f, y: -0.5f)
            .Attachment("body", "body", Body(), 0.9f, 1.1f, y: 0.45f)
            .Attachment("head", "head", Head(), 0.95f, 0.95f, y: 0.3f)
            .Attachment("armBack", "arm", Arm(RecipeLibrary.Shade(CatvsZombieArt.Skin, 0.85f)), 0.9f, 0.26f, x: -0.42f)
            .Attachment("armFront", "arm", Arm(CatvsZombieArt.Skin), 0.9f, 0.26f, x: -0.42f));
        // The last key at 1.2 repeats the first, so the loop closes without a jump. Legs swing in
        // opposite phase, and the body dips at 0.3 and 0.9, when they pass each other. Its keys
        // start from the 1.05 set on the body bone, so change both together.
        b.Animation(Walk, a => a
            .Rotate("legFront", Ease.InOutSine, (0f, -18f), (0.6f, 18f), (1.2f, -18f))
            .Rotate("legBack", Ease.InOutSine, (0f, 18f), (0.6f, -18f), (1.2f, 18f))
            .Rotate("armFront", Ease.InOutSine, (0f, -8f), (0.6f, 6f), (1.2f, -8f))
            .Rotate("armBack", Ease.InOutSine, (0f, 6f), (0.6f, -8f), (1.2f, 6f))
            .Rotate("head", Ease.InOutSine, (0f, -10f), (0.6f, 4f), (1.2f, -10f))
            .Translate("body", Ease.InOutSine, (0f, 0f, 1.05f), (0.3f, 0f, 0.98f), (0.6f, 0f, 1.05f), (0.9f, 0f, 0.98f), (1.2f, 0f, 1.05f)), duration: 1.2f);
        return b.Build();
    }

    private static SpriteRecipe Leg(Color c) => new SpriteRecipe(70, 220)
        .Fill(new RoundedRectShape(new Rect(10, 30, 50, 190), 20), c)
        .Fill(new RoundedRectShape(new Rect(0, 0, 70, 40), 16), Color.FromHex("#3E2723"));

    private static SpriteRecipe Body()
    {
        var r = new SpriteRecipe(180, 220);
        r.Fill(new RoundedRectShape(new Rect(10, 10, 160, 200), 50), Shirt);
        // A darker zigzag along the bottom edge makes the torn hem; the skin-coloured circle and
        // triangle that follow read as a hole and an open collar.
        r.Fill(new PolygonShape([new(10, 40), new(40, 10), new(70, 40), new(100, 10), new(130, 40), new(170, 10), new(170, 60), new(10, 60)], 2), RecipeLibrary.Shade(Shirt, 0.75f));
        r.Fill(new CircleShape(new(120, 130), 18), CatvsZombieArt.Skin);
        r.Fill(new PolygonShape([new(60, 210), new(120, 210), new(90, 160)], 3), CatvsZombieArt.Skin);
        r.Fill(new RoundedRectShape(new Rect(10, 60, 160, 16), 6), Color.FromHex("#3E2723"));
        return r;
    }

    private static SpriteRecipe Head()
    {
        var r = new SpriteRecipe(190, 190);
        r.Fill(new RoundedRectShape(new Rect(15, 10, 160, 170), 70), Paint.Radial(RecipeLibrary.Shade(CatvsZombieArt.Skin, 1.15f), CatvsZombieArt.Skin, new(80, 120), 120));
        r.Fill(new PolygonShape([new(20, 130), new(40, 188), new(80, 160), new(110, 190), new(140, 165), new(176, 180), new(176, 120)], 4), Color.FromHex("#4A3B2A"));
        r.Fill(new CircleShape(new(52, 100), 24), Color.FromHex("#FFF3C4"));
        r.Fill(new CircleShape(new(104, 96), 16), Color.FromHex("#FFF3C4"));
        // The pupils sit 6 and 4 units left of the centres of their eyes, so the zombie looks the
        // way it walks.
        r.Fill(new CircleShape(new(46, 98), 9), Color.FromHex("#D7263D"));
        r.Fill(new CircleShape(new(100, 94), 6), Color.FromHex("#D7263D"));
        r.Fill(new RoundedRectShape(new Rect(30, 36, 80, 22), 8), Color.FromHex("#3A2A2A"));
        // The teeth end at y 58, the mouth's upper edge, and so hang from it.
        r.Fill(new RoundedRectShape(new Rect(40, 46, 12, 12), 2), Color.White);
        r.Fill(new RoundedRectShape(new Rect(78, 46, 12, 12), 2), Color.White);
        r.Fill(new CapsuleShape(new(140, 70), new(160, 50), 5), CatvsZombieArt.SkinDark);
        r.Fill(new CapsuleShape(new(140, 50), new(160, 70), 5), CatvsZombieArt.SkinDark);
        return r;
    }

    /// <summary>An arm reaching forward (to the left) from the shoulder at its right end.</summary>
    private static SpriteRecipe Arm(Color skin) => new SpriteRecipe(220, 64)
        .Fill(new RoundedRectShape(new Rect(150, 4, 70, 56), 24), Shirt)
        .Fill(new CapsuleShape(new(30, 32), new(160, 32), 22), skin)
        .Fill(new CircleShape(new(26, 32), 26), skin)
        .Fill(new CapsuleShape(new(6, 48), new(20, 40), 6), skin)
        .Fill(new CapsuleShape(new(4, 30), new(18, 30), 6), skin);
}
