using System.Diagnostics;

namespace Engine.Testing;

/// <summary>
/// Starts a program under a virtual X server and waits for it: the way window tests run on
/// machines without a display.
/// </summary>
public static class WindowRun
{
    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? UnavailableReason()
    {
        if (!OperatingSystem.IsLinux()) return "window tests run under Xvfb, which is Linux-only";
        return FindOnPath("xvfb-run") == null ? "xvfb-run is not installed (apt-get install xvfb xauth)" : null;
    }

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (string.IsNullOrEmpty(dir)) continue;
            var p = Path.Combine(dir, name);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    /// <summary>Runs "dotnet DLL ARGS" under xvfb-run; returns the exit code and what it printed.</summary>
    public static (int ExitCode, string Output) RunDotnetDll(string dll, IEnumerable<string> args, TimeSpan timeout)
    {
        var psi = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", DotnetHost(), dll }) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xvfb-run did not start");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            return (-1, $"timed out after {timeout.TotalSeconds} s\n{stdout.Result}{stderr.Result}");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The dotnet executable running the tests (so the same SDK runs the program).</summary>
    public static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h) ? h : "dotnet";

    /// <summary>The repository root: the nearest folder above the test assembly holding the solution.</summary>
    public static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (d.EnumerateFiles("*.slnx").Any()) return d.FullName;
        throw new DirectoryNotFoundException("No solution (.slnx) found above " + AppContext.BaseDirectory);
    }
}
