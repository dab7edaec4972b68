using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>A small file system of its own (a tmpfs), to run the game on a disk that fills up.</summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Room enough for one clean run's saves and log (SQLite's log files take a few pages).</summary>
    public static SmallDisk Mount(string size = "1m")
    {
        var dir = Directory.CreateTempSubdirectory("orvalen-small-disk-").FullName;
        try
        {
            Run("mount", "-t", "tmpfs", "-o", "size=" + size, "tmpfs", dir);
        }
        catch
        {
            Directory.Delete(dir);
            throw;
        }
        return new SmallDisk(dir);
    }

    /// <summary>Takes every free byte, so the next write fails with "no space left".</summary>
    public void Fill()
    {
        // Unbuffered, so the write that finds the disk full is the one in the loop, not one at dispose.
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[1024];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException) { }
    }

    public void Free() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path);
    }

    /// <summary>Why no small disk can be mounted here (not root, no mount), or null where one can.</summary>
    public static string? UnavailableReason()
    {
        if (!OperatingSystem.IsLinux()) return "small disks are mounted as Linux tmpfs";
        if (!Environment.IsPrivilegedProcess) return "only root may mount a small disk";
        try
        {
            Mount().Dispose();
            return null;
        }
        catch (Exception ex)
        {
            return $"no small disk can be mounted here ({ex.Message})";
        }
    }

    private static void Run(string program, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new IOException($"{program} {string.Join(' ', args)}: {error.Trim()}");
    }
}
