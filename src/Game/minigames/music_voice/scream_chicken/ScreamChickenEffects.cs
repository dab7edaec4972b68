/*
 * Builds the level's effects in code. Build makes three inactive templates that differ in name,
 * picture and growth and share the rest through Template. WakeSpray and Confetti instead each hang
 * one particle object on the transform they are given and leave the start to the caller: the spray
 * has to be played, the confetti goes off when its object is activated.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Particles;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The pooled effect templates of one scene (splashes, stars, the bubble's pop) and the raft's and goal's own effects.</summary>
public sealed class ScreamChickenEffects
{
    public GameObject splash = null!;
    public GameObject star = null!;
    public GameObject pop = null!;

    public static ScreamChickenEffects Build(Transform parent) => new()
    {
        splash = Template(parent, "FxSplash", ScreamChickenArt.Splash(), 1.3f),
        star = Template(parent, "FxStar", ScreamChickenArt.Star(), 1.6f),
        pop = Template(parent, "FxPopBubble", ScreamChickenArt.Bubble(), 1.5f),
    };

    private static GameObject Template(Transform parent, string name, Sprite sprite, float grow)
    {
        var go = new GameObject(name, parent);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = 20;
        var puff = go.AddComponent<EffectPuff>();
        puff.sprite = renderer;
        puff.grow = grow;
        go.AddComponent<FxController>().delayTime = 0.5f;
        // A template is there to be copied, so it stays inactive and isn't seen itself.
        go.SetActive(false);
        return go;
    }

    public static ParticleSystem WakeSpray(Transform body, float width)
    {
        var go = new GameObject("WaveParticles", body);
        // Puts the spray at the left end of a body centred on its origin: a width of 3 gives x
        // -1.5, the trailing side when the body moves right.
        go.Transform.LocalPosition = new Vector3(-width / 2f, -0.45f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = true;
        ps.RateOverTime = 12f;
        ps.StartLifetime = MinMaxFloat.Between(0.3f, 0.6f);
        ps.StartSpeed = MinMaxFloat.Between(0.8f, 1.6f);
        ps.StartSize = MinMaxFloat.Between(0.08f, 0.18f);
        ps.StartColor = MinMaxColor.Between(Color.White, Color.FromHex("#CFEFFF"));
        ps.GravityModifier = 0.6f;
        go.AddComponent<ParticleRenderer>().Sprite = ScreamChickenArt.Star();
        return ps;
    }

    public static GameObject Confetti(Transform goal)
    {
        var go = new GameObject("FxConfetti", goal);
        go.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = true;
        ps.Looping = false;
        ps.Duration = 1f;
        // With no steady stream, the 40 pieces come from the single burst at time 0.
        ps.RateOverTime = 0f;
        ps.AddBurst(new ParticleBurst(0f, 40));
        ps.StartLifetime = MinMaxFloat.Between(1f, 1.8f);
        ps.StartSpeed = MinMaxFloat.Between(3f, 7f);
        ps.StartSize = MinMaxFloat.Between(0.12f, 0.25f);
        ps.StartColor = MinMaxColor.Between(Color.FromHex("#FF4D6D"), Color.FromHex("#FFE27A"));
        ps.GravityModifier = 0.8f;
        var renderer = go.AddComponent<ParticleRenderer>();
        renderer.Sprite = ScreamChickenArt.Star();
        // Above the templates' 20, so the confetti is drawn over splashes and stars.
        renderer.SortingOrder = 30;
        // Goes with PlayOnAwake: the object is handed over switched off, and activating it sets
        // off the burst.
        go.SetActive(false);
        return go;
    }
}
