/// <summary>Debug output the release game keeps silent.</summary>
public static class DebugCustom
{
    public static void Log(params object[] values) => _ = values;
    public static void LogError(params object[] values) => _ = values;
    public static void LogColor(params object[] values) => _ = values;
}
