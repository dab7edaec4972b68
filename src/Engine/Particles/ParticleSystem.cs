using System.Numerics;
using Engine.Animation;

namespace Engine.Particles;

/// <summary>
/// An emitter of pooled particles: bursts and a rate over each cycle of <see cref="Duration"/>,
/// start values constant or random between two, gravity, colour and size over life, three
/// shapes, local or world space. Particles are structs in one array (no object per particle);
/// the same seed gives the same particles. Renderers read <see cref="Particles"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour, ITicked
{
    internal const int TickOrder = 200;

    /// <summary>Simulate-ahead steps no longer than this, so a long jump behaves like frames.</summary>
    private const float SimulateStep = 1f / 60f;

    private readonly List<ParticleBurst> bursts = new();
    private ParticleSystem[]? self;
    private Particle[] pool = [];
    private int[] burstsDone = [];
    private int count;
    private int maxParticles = 1000;
    private double cycleTime;
    private float delayLeft;
    private bool playing;
    private bool paused;
    private bool emitting;
    private ParticleRandom random = new(1);
    private uint randomSeed = 1;

    // ---- main ----
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;

    /// <summary>A looping system starts as if it had already run one whole cycle.</summary>
    public bool Prewarm { get; set; }

    public float StartDelay { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public MinMaxFloat StartLifetime { get; set; } = 5f;
    public MinMaxFloat StartSpeed { get; set; } = 5f;
    public MinMaxFloat StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public MinMaxFloat StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public MinMaxFloat AngularVelocity { get; set; } = 0f;

    public MinMaxColor StartColor { get; set; } = Color.White;

    /// <summary>World acceleration that the modifier scales (y up, world units per second squared).</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second (0 keeps it).</summary>
    public float Drag { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public bool UseUnscaledTime { get; set; }

    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(0, value);
            // A pool already in use follows at once, growing or shrinking (the newest particles go).
            if (pool.Length > 0) EnsurePool();
        }
    }

    // ---- emission ----
    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public IList<ParticleBurst> Bursts => bursts;

    // ---- shape ----
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float Radius { get; set; } = 1f;

    /// <summary>Circles emit from their rim only (rings, shock waves).</summary>
    public bool EmitFromEdge { get; set; }

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float Angle { get; set; } = 25f;

    public Vector2 BoxSize { get; set; } = Vector2.One;

    // ---- over lifetime ----
    /// <summary>Multiplies the start colour over a particle's life (keys at normalized age 0..1).</summary>
    public ColorCurve? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over a particle's life (keys at normalized age 0..1).</summary>
    public FloatCurve? SizeOverLifetime { get; set; }

    // ---- randomness and stopping ----
    /// <summary>Used when <see cref="UseAutoRandomSeed"/> is off: every restart replays the same particles.</summary>
    public uint RandomSeed
    {
        get => randomSeed;
        set
        {
            randomSeed = value;
            // Set right after the system started on waking, the seed still decides the first particle.
            if (playing && cycleTime == 0 && count == 0 && !UseAutoRandomSeed) random = new ParticleRandom(value);
        }
    }

    public bool UseAutoRandomSeed { get; set; }
    public ParticleStopAction StopAction { get; set; }

    /// <summary>Raised once the system has stopped emitting and its last particle has died.</summary>
    public event Action<ParticleSystem>? Stopped;

    // ---- state ----
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);
    public int ParticleCount => count;
    public bool IsPlaying => playing && !paused;
    public bool IsPaused => paused;
    public bool IsStopped => !playing;
    public bool IsEmitting => emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => (float)cycleTime;

    /// <summary>Maps particle positions to the world: the emitter's matrix in local space, identity in world space.</summary>
    public Matrix3x2 SimulationToWorld => SimulationSpace == ParticleSimulationSpace.World ? Matrix3x2.Identity : Transform.LocalToWorld;

    public Vector2 GetWorldPosition(in Particle p) => Vector2.Transform(p.Position, SimulationToWorld);

    /// <summary>Still emitting or still showing particles (children too).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (emitting || count > 0) return true;
        return withChildren && AnyAliveBelow(Transform);
    }

    // Walks the children in place rather than gathering them: effects are polled every frame until they end.
    private static bool AnyAliveBelow(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var components = child.GameObject.Components;
            for (var k = 0; k < components.Count; k++)
                if (components[k] is ParticleSystem { IsDestroyed: false } ps && (ps.emitting || ps.count > 0)) return true;
            if (AnyAliveBelow(child)) return true;
        }
        return false;
    }

    public void AddBurst(ParticleBurst burst) => bursts.Add(burst);

    /// <summary>Starts from the beginning, or resumes after a pause or a simulate-ahead.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) ps.PlayOne();
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) if (ps.playing) ps.paused = true;
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        foreach (var ps in Family(withChildren))
        {
            ps.emitting = false;
            if (behavior == ParticleStopBehavior.StopEmittingAndClear) ps.count = 0;
            if (ps.playing && ps.count == 0) ps.Finish();
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) ps.count = 0;
    }

    /// <summary>
    /// Runs the system ahead by seconds in small steps (from the start when restarting) and leaves
    /// it paused there: call <see cref="Play"/> to go on from that point.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        foreach (var ps in Family(withChildren))
        {
            if (restart || !ps.playing) ps.Restart();
            ps.paused = false;
            ps.Run(seconds);
            if (ps.playing) ps.paused = true;
        }
    }

    /// <summary>Emits particles now, whatever the emission settings say.</summary>
    public void Emit(int particles)
    {
        EnsurePool();
        for (var i = 0; i < particles; i++) Spawn(0f);
        if (!playing && count > 0) { playing = true; paused = false; }
    }

    protected override void OnEnable()
    {
        FrameTicker<ParticleSystem>.For(GameObject.Runtime, TickOrder).Add(this);
        if (PlayOnAwake && !playing) PlayOne();
    }

    protected override void OnDisable() => FrameTicker<ParticleSystem>.For(GameObject.Runtime, TickOrder).Remove(this);

    void ITicked.Tick()
    {
        if (!playing || paused) return;
        Step(UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);
    }

    private void PlayOne()
    {
        if (playing && paused) { paused = false; return; }
        if (playing) return;
        Restart();
        if (Prewarm && Looping) Run(Duration);
    }

    private void Restart()
    {
        EnsurePool();
        random = new ParticleRandom(UseAutoRandomSeed ? (uint)Random.Shared.Next() : RandomSeed);
        count = 0;
        cycleTime = 0;
        delayLeft = StartDelay;
        ResetBursts();
        playing = true;
        paused = false;
        emitting = true;
    }

    private void Run(float seconds)
    {
        while (seconds > 0f && playing)
        {
            var dt = MathF.Min(seconds, SimulateStep);
            Step(dt);
            seconds -= dt;
        }
    }

    private void Step(float dt)
    {
        if (dt <= 0f) return;
        UpdateParticles(dt);
        if (emitting) EmitOver(dt);
        if (!emitting && count == 0) Finish();
    }

    private void EmitOver(float dt)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        var duration = MathF.Max(Duration, 1e-4f);
        var remaining = (double)dt;
        while (remaining > 0 && emitting)
        {
            var from = cycleTime;
            var to = from + remaining;
            if (to < duration)
            {
                EmitWindow(from, to, to);
                cycleTime = to;
                return;
            }
            // The cycle ends inside this step: finish it exactly at its duration, then wrap or stop.
            EmitWindow(from, duration, to);
            remaining = to - duration;
            if (Looping)
            {
                cycleTime = 0;
                ResetBursts();
            }
            else
            {
                cycleTime = duration;
                emitting = false;
            }
        }
    }

    /// <summary>Emits what falls in [from, to) of the cycle; each particle is aged from its birth to now.</summary>
    private void EmitWindow(double from, double to, double now)
    {
        var rate = RateOverTime;
        if (rate > 0f)
        {
            var first = (long)Math.Floor(from * rate);
            var last = (long)Math.Floor(to * rate);
            // A full pool ends the stream early: no point drawing particles that cannot live.
            for (var k = first + 1; k <= last && count < pool.Length; k++) Spawn((float)(now - (k / rate)));
        }
        // Bursts may be added or removed while the system plays; a new one starts uncounted.
        if (burstsDone.Length != bursts.Count) Array.Resize(ref burstsDone, bursts.Count);
        for (var i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            while (b.Cycles <= 0 || burstsDone[i] < b.Cycles)
            {
                var at = b.Time + (burstsDone[i] * (double)MathF.Max(b.Interval, 1e-4f));
                if (at >= to) break;
                burstsDone[i]++;
                if (at < from) continue;
                var n = random.Range(b.MinCount, b.MaxCount);
                for (var j = 0; j < n && count < pool.Length; j++) Spawn((float)(now - at));
            }
        }
    }

    private void Spawn(float age)
    {
        if (count >= pool.Length) return;
        ref var p = ref pool[count];
        var local = ShapePoint(out var direction);
        var lifetime = StartLifetime.Draw(ref random);
        var speed = StartSpeed.Draw(ref random);
        p.StartSize = StartSize.Draw(ref random);
        p.Rotation = StartRotation.Draw(ref random);
        p.AngularVelocity = AngularVelocity.Draw(ref random);
        p.StartColor = StartColor.Draw(ref random);
        if (lifetime <= 0f || age >= lifetime) return;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            var m = Transform.LocalToWorld;
            p.Position = Vector2.Transform(local, m);
            var turned = Vector2.TransformNormal(direction, m);
            if (turned != Vector2.Zero) direction = Vector2.Normalize(turned);
        }
        else
        {
            p.Position = local;
        }
        p.Velocity = direction * speed;
        p.Lifetime = lifetime;
        p.Age = 0f;
        count++;
        if (age > 0f) Integrate(ref p, age, GravityInSpace());
        else Refresh(ref p);
    }

    private Vector2 ShapePoint(out Vector2 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Circle:
            {
                var a = random.NextFloat() * MathF.Tau;
                var r = EmitFromEdge ? Radius : Radius * MathF.Sqrt(random.NextFloat());
                direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
                return direction * r;
            }
            case ParticleShape.Box:
            {
                direction = Vector2.UnitY;
                return new Vector2((random.NextFloat() - 0.5f) * BoxSize.X, (random.NextFloat() - 0.5f) * BoxSize.Y);
            }
            default:
            {
                var x = ((random.NextFloat() * 2f) - 1f) * Radius;
                var spread = ((random.NextFloat() * 2f) - 1f) * Angle * Mathf.Deg2Rad;
                direction = new Vector2(-MathF.Sin(spread), MathF.Cos(spread));
                return new Vector2(x, 0f);
            }
        }
    }

    private Vector2 GravityInSpace()
    {
        var g = Gravity * GravityModifier;
        if (g == Vector2.Zero || SimulationSpace == ParticleSimulationSpace.World) return g;
        return Vector2.TransformNormal(g, Transform.WorldToLocal);
    }

    private void UpdateParticles(float dt)
    {
        var g = GravityInSpace();
        var i = 0;
        while (i < count)
        {
            ref var p = ref pool[i];
            if (p.Age + dt >= p.Lifetime)
            {
                // Swap-remove: order is not kept, but no particle is ever moved more than once.
                pool[i] = pool[--count];
                continue;
            }
            Integrate(ref p, dt, g);
            i++;
        }
    }

    private void Integrate(ref Particle p, float dt, Vector2 gravity)
    {
        // Exact under constant gravity, so a throw lands where it would whatever the frame rate.
        p.Position += (p.Velocity * dt) + (gravity * (0.5f * dt * dt));
        p.Velocity += gravity * dt;
        if (Drag > 0f) p.Velocity *= MathF.Max(0f, 1f - (Drag * dt));
        p.Rotation += p.AngularVelocity * dt;
        p.Age += dt;
        Refresh(ref p);
    }

    private void Refresh(ref Particle p)
    {
        var t = p.NormalizedAge;
        p.Size = SizeOverLifetime is { } s ? p.StartSize * s.Evaluate(t) : p.StartSize;
        p.Color = ColorOverLifetime is { } c ? p.StartColor * c.Evaluate(t) : p.StartColor;
    }

    private void Finish()
    {
        if (!playing) return;
        playing = false;
        paused = false;
        emitting = false;
        CallbackGuard.Raise(this, Stopped, this, nameof(Stopped));
        switch (StopAction)
        {
            case ParticleStopAction.Disable: GameObject.SetActive(false); break;
            case ParticleStopAction.Destroy: Destroy(GameObject); break;
        }
    }

    private void ResetBursts()
    {
        if (burstsDone.Length != bursts.Count) burstsDone = new int[bursts.Count];
        else Array.Clear(burstsDone);
    }

    private void EnsurePool()
    {
        if (pool.Length != maxParticles)
        {
            Array.Resize(ref pool, maxParticles);
            count = Math.Min(count, maxParticles);
        }
    }

    /// <summary>This system, with the ones below it when asked. A fresh array only when there are children, so callbacks may re-enter.</summary>
    private ParticleSystem[] Family(bool withChildren) =>
        withChildren && Transform.ChildCount > 0 ? GetComponentsInChildren<ParticleSystem>(true) : (self ??= [this]);

    internal override void CloneStateFrom(Component template, CloneMap map)
    {
        bursts.Clear();
        bursts.AddRange(((ParticleSystem)template).bursts);
    }
}
