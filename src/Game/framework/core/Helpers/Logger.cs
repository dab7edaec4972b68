namespace Orvalen.Utilities;

/// <summary>Lines and exceptions for the crash report, which on a desktop is the game's log file.</summary>
public static class Logger
{
    public static void Log(string text) => Engine.Diagnostics.Log.Info("[crash-log] " + text);

    public static void LogError(Exception exception) => Engine.Diagnostics.Log.Error("[crash-log] " + exception);

    public static void LogWarning(string text) => _ = text;

    public static void LogError(string text) => _ = text;
}
