namespace Engine.Diagnostics;

/// <summary>
/// The last word of a log sink that cannot write any more: one line to standard error, which
/// itself may be gone (a closed pipe), so even that is allowed to fail.
/// </summary>
internal static class SinkFailure
{
    public static void Tell(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception) { }
    }
}
