/*
 * Builds a particle emitter in code and fires it on demand. Create makes the object, configures
 * the system and hands it to the component; each Play then moves and recolours that same emitter
 * before emitting, so cells can share one instance.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.Particles;

namespace BlockPuzzle;

/// <summary>The shards that fly off a broken block: one emitter for the whole board, moved to each cell as it breaks.</summary>
public sealed class BreakBurst : Behaviour
{
    public const int ShardsPerBlock = 7;

    public ParticleSystem? particles;

    public static BreakBurst Create(Transform parent)
    {
        var go = new GameObject("BreakBurst", parent);
        var system = go.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.PlayOnAwake = false;
        system.RateOverTime = 0f;
        // World space leaves shards already in flight where they are when Play moves the emitter
        // to another cell.
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.Shape = ParticleShape.Circle;
        system.Radius = 0.2f;
        system.StartLifetime = MinMaxFloat.Between(0.4f, 0.7f);
        system.StartSpeed = MinMaxFloat.Between(0.8f, 2.2f);
        system.StartSize = MinMaxFloat.Between(0.16f, 0.3f);
        system.AngularVelocity = MinMaxFloat.Between(-360f, 360f);
        system.GravityModifier = 0.5f;
        // Room for 85 bursts of 7 at once; breaking all 64 cells of an 8 x 8 board takes 448.
        system.MaxParticles = 600;
        system.SizeOverLifetime = new Engine.Animation.FloatCurve((0f, 1f), (1f, 0.2f));
        var renderer = go.AddComponent<ParticleRenderer>();
        renderer.Sprite = Sprites.FromRecipe(new SpriteRecipe(24, 24).Fill(new RoundedRectShape(new Engine.Rect(2, 2, 20, 20), 5), Color.White), 24f, 2f);
        renderer.SortingOrder = 30;
        var burst = go.AddComponent<BreakBurst>();
        burst.particles = system;
        return burst;
    }

    public void Play(Vector3 position, Color color)
    {
        if (particles == null) return;
        Transform.Position = position with { Z = 0f };
        // Set before Emit so the new shards take it: from the block's own colour to halfway to
        // white.
        particles.StartColor = MinMaxColor.Between(color, Color.Lerp(color, Color.White, 0.5f));
        particles.Emit(ShardsPerBlock);
    }
}
