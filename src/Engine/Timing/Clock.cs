namespace Engine;

/// <summary>The runtime's clocks: real time, game time (real x time scale) and the physics step.</summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float timeScale = 1f;

    /// <summary>Real frame times are clamped to this, so a stall does not become a leap in game time.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>The most physics steps run in one frame; the rest of the backlog is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start (scaled).</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start, not scaled, clamped per frame like the deltas.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Wall-clock seconds since start, never clamped.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Game time at the current physics step.</summary>
    public double FixedTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The frame rate the host aims for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>True while the physics-step calls run, so game code reading DeltaTime gets the step.</summary>
    public bool InFixedStep { get; internal set; }

    private double fixedAccumulator;

    internal void Tick(double realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        RealtimeSinceStartup += realDelta;
        var clamped = (float)Math.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        DeltaTime = clamped * timeScale;
        UnscaledTime += clamped;
        Time += DeltaTime;
        FrameCount++;
        fixedAccumulator += DeltaTime;
    }

    /// <summary>A frame while the app is held in the background: real time goes on, game time stands.</summary>
    internal void TickHeld(double realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        RealtimeSinceStartup += realDelta;
        var clamped = (float)Math.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        DeltaTime = 0f;
        UnscaledTime += clamped;
        FrameCount++;
    }

    /// <summary>How many physics steps this frame runs; the backlog beyond the cap is dropped.</summary>
    internal int TakeFixedSteps()
    {
        var steps = (int)(fixedAccumulator / FixedDeltaTime);
        fixedAccumulator -= steps * FixedDeltaTime;
        if (steps > MaxFixedStepsPerFrame)
        {
            steps = MaxFixedStepsPerFrame;
            fixedAccumulator = 0;
        }
        return steps;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;

    /// <summary>The time a caller sees as "the" delta: the step inside physics, else the frame's.</summary>
    public float CurrentDelta => InFixedStep ? FixedDeltaTime : DeltaTime;
}
