using Engine;

/// <summary>
/// Whether the screen may dim and sleep by the system's setting or is kept awake. A desktop window
/// never sleeps on its own; the state is kept so what the voice games ask for can be seen and undone.
/// </summary>
public static class ScreenSleep
{
    private static readonly RuntimeLocal<bool> neverSleep = new();

    public static bool NeverSleep
    {
        get => neverSleep.Value;
        set => neverSleep.Value = value;
    }
}
