/*
 * Blocks writes to a path from Make until Dispose, so callers hold the instance in a using block.
 * Both ends choose between chattr and Unix mode bits by whether the process is privileged, so that
 * must not change in between. UnavailableReason tries the whole cycle on a temporary file to learn
 * whether the block really works here.
 */
using System.Diagnostics;

namespace Engine.Testing;

/// <summary>
/// Makes a file or folder refuse writes for a while. Permissions stop an ordinary user; root
/// ignores them, so there the path is made immutable instead.
/// </summary>
public sealed class ReadOnlyPath : IDisposable
{
    private readonly string path;

    private ReadOnlyPath(string path) => this.path = path;

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static ReadOnlyPath Make(string path)
    {
        // A folder keeps its execute bit so that files inside can still be reached.
        if (Environment.IsPrivilegedProcess) Attributes("+i", path);
        else File.SetUnixFileMode(path, Directory.Exists(path) ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead);
        return new ReadOnlyPath(path);
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows()) return;
        // The immutable flag must go before the path can be changed or deleted, even by root.
        if (Environment.IsPrivilegedProcess) Attributes("-i", path);
        else File.SetUnixFileMode(path, Directory.Exists(path) ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute : UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>Why paths cannot be made read-only here, or null where they can.</summary>
    public static string? UnavailableReason()
    {
        if (OperatingSystem.IsWindows()) return "read-only paths are made with Unix permissions";
        var probe = Path.Combine(Path.GetTempPath(), $"orvalen-readonly-probe-{Environment.ProcessId}");
        File.WriteAllText(probe, "");
        try
        {
            // Leaving this block by any return restores write access before the outer finally
            // deletes the probe.
            using (Make(probe))
            {
                try
                {
                    File.AppendAllText(probe, "x");
                    return "this user can write a read-only file";
                }
                catch (UnauthorizedAccessException) { return null; }
                catch (IOException) { return null; }
            }
        }
        catch (Exception ex)
        {
            return $"files cannot be made read-only here ({ex.Message})";
        }
        finally
        {
            File.Delete(probe);
        }
    }

    private static void Attributes(string change, string path)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        // Reads to the end before waiting, since chattr could block on a full error pipe and never
        // exit.
        var error = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        if (chattr.ExitCode != 0) throw new IOException($"chattr {change} {path}: {error.Trim()}");
    }
}
