using System.Runtime;

namespace App;

/// <summary>
/// The runtime's multi-core JIT: a run records which methods its start compiled, and the next
/// run compiles those on spare cores ahead of the main thread, mostly while the window opens.
/// The profile is only a hint; without it (first run, unwritable folder) the start is just slower.
/// </summary>
internal static class StartupProfile
{
    private const string FileName = "startup.jitprofile";

    public static void Begin(string dataFolder)
    {
        try
        {
            var folder = Path.Combine(dataFolder, "cache");
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written costs the head start, nothing else.
        }
    }

    /// <summary>Writes the profile and stops recording: what the game compiles later is no part of its start.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);
}
