/*
 * Builds a small flower and a particle fountain entirely from code, with no art files. Build
 * assembles the flower from the rig made by Rig, starts its sway and adds SkinSwapper, which then
 * changes the skin by itself every frame count permitting. The shared parts sit in the "default"
 * skin, while "rose" and "sky" both fill the "petals" slot, so a swap recolours only the petals.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Drawing.Recipes;
using Engine.Particles;
using Engine.Rigs;
using Engine.Tweening;

namespace Showcase;

/// <summary>A swaying flower rig that swaps between two skins every second, and a fountain beside it.</summary>
internal static class DemoFlower
{
    public static void Build(Vector3 flowerAt, Vector3 fountainAt)
    {
        var go = new GameObject("Flower");
        go.Transform.LocalPosition = flowerAt;
        var rig = go.AddComponent<SkeletonAnimation>();
        // The rig has to be in place before Play can name one of its animations. The starting skin
        // matches SkinSwapper, whose flag begins as rose.
        rig.Initialize(Rig(), "rose");
        rig.Play("sway");
        go.AddComponent<SkeletonRenderer>().RecipeDensity = 2f;
        go.AddComponent<SkinSwapper>();
        Fountain(fountainAt);
    }

    private static RigData Rig()
    {
        // The stem is turned 90 degrees to point up, so x runs along it. The head turns back by
        // -90, which leaves it upright at 90 - 90 = 0, at 1.7 along a stem 1.6 long.
        var b = new RigBuilder("flower")
            .Bone("root")
            .Bone("stem", "root", y: 0.1f, rotation: 90f, length: 1.6f)
            .Bone("head", "stem", x: 1.7f, rotation: -90f)
            .Bone("leaf", "stem", x: 0.7f, rotation: -60f)
            .Slot("stem", "stem", "stem")
            .Slot("leaf", "leaf", "leaf")
            .Slot("petals", "head", "petals")
            .Slot("heart", "head", "heart");
        var green = Color.FromHex("#43AA8B");
        b.Skin("default", s => s
            .Attachment("stem", "stem", new SpriteRecipe(180, 24).Fill(new CapsuleShape(new Vector2(12, 12), new Vector2(168, 12), 10), green), 1.8f, 0.24f, x: 0.85f)
            .Attachment("leaf", "leaf", new SpriteRecipe(90, 44).Fill(new EllipseShape(new Vector2(45, 22), new Vector2(43, 20)), RecipeLibrary.Shade(green, 1.15f)), 0.9f, 0.44f, x: 0.45f)
            .Attachment("heart", "heart", RecipeLibrary.Ball(26, Color.FromHex("#FFC94A")), 0.52f, 0.52f));
        Petals(b, "rose", Color.FromHex("#FF6B8B"));
        Petals(b, "sky", Color.FromHex("#4DA6FF"));
        // The head turns against the stem, which softens its tilt. First and last keys are equal,
        // so the end of the sway meets its beginning without a jump.
        b.Animation("sway", a => a
            .Rotate("stem", Ease.InOutSine, (0f, -8f), (1f, 8f), (2f, -8f))
            .Rotate("head", Ease.InOutSine, (0f, 12f), (1f, -12f), (2f, 12f))
            .Scale("head", Ease.InOutSine, (0f, 1f, 1f), (0.5f, 1.08f, 1.08f), (1f, 1f, 1f)), duration: 2f);
        return b.Build();
    }

    private static void Petals(RigBuilder b, string skin, Color colour)
    {
        var recipe = new SpriteRecipe(200, 200);
        for (var i = 0; i < 6; i++)
        {
            // Six petals stand 60 degrees apart on a ring of radius 52. With a radius of 44 each
            // reaches 96 from the centre, just inside the 100 the canvas allows.
            var a = i * MathF.Tau / 6;
            var c = new Vector2(100, 100) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 52);
            recipe.Fill(new CircleShape(c, 44), Paint.Radial(RecipeLibrary.Shade(colour, 1.3f), colour, c, 50));
        }
        b.Skin(skin, s => s.Attachment("petals", "petals", recipe, 1.5f, 1.5f));
    }

    private static void Fountain(Vector3 at)
    {
        var go = new GameObject("Fountain");
        go.Transform.LocalPosition = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.RandomSeed = 5;
        ps.Shape = ParticleShape.Cone;
        ps.Radius = 0.1f;
        ps.Angle = 14f;
        // At 90 a second and a mean lifetime of 1.3 seconds, about 117 particles are alive at
        // once.
        ps.RateOverTime = 90f;
        ps.StartLifetime = MinMaxFloat.Between(1.1f, 1.5f);
        ps.StartSpeed = MinMaxFloat.Between(5.5f, 6.5f);
        ps.StartSize = MinMaxFloat.Between(0.14f, 0.26f);
        ps.StartColor = MinMaxColor.Between(Color.FromHex("#BFE6FF"), Color.FromHex("#4DA6FF"));
        ps.GravityModifier = 1f;
        // Opacity holds for the first 70 percent of a particle's life, so one that lives 1.5
        // seconds begins to fade at 1.05.
        ps.ColorOverLifetime = new ColorCurve((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        ps.Prewarm = true;
        go.AddComponent<ParticleRenderer>().SortingOrder = 5;
    }

    /// <summary>Swaps the flower's skin once a second, so both looks are seen.</summary>
    private sealed class SkinSwapper : Behaviour
    {
        private float left = 1f;
        private bool rose = true;

        protected override void Update()
        {
            left -= Engine.Time.DeltaTime;
            if (left > 0f) return;
            // Adding instead of assigning carries the overshoot on: from -0.02 the next wait is
            // 0.98, so the swaps keep their pace over time.
            left += 1f;
            rose = !rose;
            GetComponent<SkeletonAnimation>()?.SetSkin(rose ? "rose" : "sky");
        }
    }
}
