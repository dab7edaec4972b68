namespace Engine;

/// <summary>The current runtime's clocks, for game code.</summary>
public static class Time
{
    private static Clock C => Runtime.Current.Clock;

    /// <summary>Game seconds of this frame (the physics step inside physics-step calls).</summary>
    public static float DeltaTime => C.CurrentDelta;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static float GameTime => (float)C.Time;
    public static float UnscaledTime => (float)C.UnscaledTime;
    public static float RealtimeSinceStartup => (float)C.RealtimeSinceStartup;
    public static float FixedTime => (float)C.FixedTime;
    public static long FrameCount => C.FrameCount;
    public static int TargetFrameRate { get => C.TargetFrameRate; set => C.TargetFrameRate = value; }
}
