namespace Engine;

/// <summary>App-level facts and requests, for game code.</summary>
public static class Application
{
    /// <summary>The folder for the user's saved files (the preference store lives here too).</summary>
    public static string PersistentDataPath => Runtime.Current.DataFolder;

    public static bool IsPaused => Runtime.Current.IsPaused;
    public static bool IsFocused => Runtime.Current.HasFocus;

    public static int TargetFrameRate
    {
        get => Runtime.Current.Clock.TargetFrameRate;
        set => Runtime.Current.Clock.TargetFrameRate = value;
    }

    public static void Quit() => Runtime.Current.Quit();

    /// <summary>Runs the action on the main thread at the start of the next frame (safe from any thread).</summary>
    public static void RunOnMainThread(Action action) => Runtime.Current.MainThread.Post(action);
}
