using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Particles;
using Engine.UI;

/// <summary>
/// The win screen's confetti: two cannons in the bottom corners fire paper strips up and inwards,
/// and a gentle shower falls from the top; each in two colours of the party palette.
/// </summary>
public static class WinConfetti
{
    private static readonly SpriteRecipe Strip = new SpriteRecipe(40, 22).Fill(new RoundedRectShape(new Rect(1, 1, 38, 20), 5), Color.White);

    /// <summary>
    /// Builds the effect over the whole parent. It waits, stopped, for <see cref="ParticleSystem.Play"/>,
    /// or with <paramref name="playOnShow"/> fires whenever its object is shown.
    /// </summary>
    public static ParticleSystem Build(RectTransform parent, bool playOnShow = false)
    {
        var root = parent.AddChild("Confetti", Anchors.Stretch);
        // The root emits nothing itself; playing it plays the three effects under it.
        var all = root.GameObject.AddComponent<ParticleSystem>();
        all.PlayOnAwake = false;
        all.Looping = false;
        all.RateOverTime = 0f;
        all.Duration = 0.1f;
        Cannon(root, "CannonLeft", new Vector2(-440, -900), -28f, Color.FromHex("#FF5A7A"), Color.FromHex("#FFC93C"), 11u);
        Cannon(root, "CannonRight", new Vector2(440, -900), 28f, Color.FromHex("#4DA6FF"), Color.FromHex("#2ECC8F"), 23u);
        Shower(root, Color.FromHex("#9B6BFF"), Color.FromHex("#FF9F43"));
        if (playOnShow)
            foreach (var ps in root.GameObject.GetComponentsInChildren<ParticleSystem>()) ps.PlayOnAwake = true;
        return all;
    }

    private static void Cannon(RectTransform root, string name, Vector2 at, float tilt, Color a, Color b, uint seed)
    {
        var rt = root.AddChild(name, Anchors.Center, at, new Vector2(1080, 1920));
        rt.LocalRotation = tilt;
        var ps = Emitter(rt, a, b, seed);
        ps.Shape = ParticleShape.Cone;
        ps.Radius = 30f;
        ps.Angle = 16f;
        ps.StartSpeed = new MinMaxFloat(2300f, 3300f);
        ps.Drag = 1.3f;
        ps.AddBurst(new ParticleBurst(0f, 70));
        ps.AddBurst(new ParticleBurst(0.35f, 35));
    }

    private static void Shower(RectTransform root, Color a, Color b)
    {
        var rt = root.AddChild("Shower", Anchors.Top, new Vector2(0, 40), new Vector2(1080, 1920));
        // The emitter's up is where pieces fly: turned over, the shower falls.
        rt.LocalRotation = 180f;
        var ps = Emitter(rt, a, b, 37u);
        ps.Shape = ParticleShape.Box;
        ps.BoxSize = new Vector2(1080f, 10f);
        ps.StartSpeed = new MinMaxFloat(120f, 320f);
        ps.RateOverTime = 45f;
        ps.Drag = 0.4f;
        ps.GravityModifier = 160f;
    }

    private static ParticleSystem Emitter(RectTransform rt, Color a, Color b, uint seed)
    {
        var ps = rt.GameObject.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 2.2f;
        ps.RateOverTime = 0f;
        ps.MaxParticles = 260;
        ps.StartLifetime = new MinMaxFloat(2.2f, 3.2f);
        ps.StartSize = new MinMaxFloat(30f, 46f);
        ps.StartRotation = new MinMaxFloat(0f, 360f);
        ps.AngularVelocity = new MinMaxFloat(-420f, 420f);
        ps.StartColor = MinMaxColor.Between(a, b);
        ps.Gravity = new Vector2(0f, -1f);
        ps.GravityModifier = 1500f;
        ps.ColorOverLifetime = new ColorCurve((0f, Color.White), (0.8f, Color.White), (1f, Color.White.WithAlpha(0f)));
        ps.RandomSeed = seed;
        var graphic = rt.GameObject.AddComponent<UIParticles>();
        graphic.Sprite = UISprites.FromRecipe(Strip);
        return ps;
    }
}
