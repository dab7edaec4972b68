using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Makes sure an X display is there for a window: the one in DISPLAY, else an Xvfb this process
/// starts (and stops when it exits). Tests and benchmarks that draw for real ask it first and skip
/// with its reason when there is none.
/// </summary>
public static partial class VirtualDisplay
{
    private static readonly object Gate = new();
    private static Process? xvfb;
    private static string? failure;
    private static bool ready;

    /// <summary>True when a window can be opened; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool TryEnsure(out string reason)
    {
        lock (Gate)
        {
            reason = failure ?? "";
            if (ready) return true;
            if (failure != null) return false;
            if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            {
                ready = true;
                return true;
            }
            var display = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(display))
            {
                // A local display counts when its socket is there; a remote or unusual one is trusted.
                var socket = SocketFor(display);
                if (socket == null || File.Exists(socket))
                {
                    ready = true;
                    return true;
                }
            }
            ready = StartXvfb(out var why);
            failure = ready ? null : why;
            reason = failure ?? "";
            return ready;
        }
    }

    private static string? SocketFor(string display)
    {
        if (!display.StartsWith(':')) return null;
        var number = display[1..].Split('.')[0];
        return int.TryParse(number, out _) ? $"/tmp/.X11-unix/X{number}" : null;
    }

    private static bool StartXvfb(out string reason)
    {
        var exe = FindOnPath("Xvfb");
        if (exe == null)
        {
            reason = "no X display (DISPLAY is not set) and Xvfb is not installed (apt-get install xvfb)";
            return false;
        }
        // Xvfb picks a free display itself and writes its number on stdout only once it accepts
        // clients: choosing a number here raced other processes starting their own server, and
        // a window opened before the server was up crashed inside the GL loader. No reset: a server
        // resetting after one test closed its window gives the next one a window without GL.
        var psi = new ProcessStartInfo(exe)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in new[] { "-displayfd", "1", "-noreset", "-screen", "0", "1920x1920x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        try
        {
            xvfb = Process.Start(psi);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            reason = $"Xvfb could not start: {ex.Message}";
            return false;
        }
        if (xvfb == null)
        {
            reason = "Xvfb could not start";
            return false;
        }
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var announced = xvfb.StandardOutput.ReadLineAsync();
        if (!announced.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(announced.Result, out var n))
        {
            reason = xvfb.HasExited ? $"Xvfb exited with code {xvfb.ExitCode} before it was ready" : "Xvfb did not come up within 15 s";
            Stop();
            return false;
        }
        var value = $":{n}";
        Environment.SetEnvironmentVariable("DISPLAY", value);
        // The window library reads the C environment, which .NET's setter does not touch.
        _ = SetEnv("DISPLAY", value, 1);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
        reason = "";
        return true;
    }

    private static void Stop()
    {
        var p = xvfb;
        xvfb = null;
        if (p == null) return;
        try
        {
            if (!p.HasExited) p.Kill();
            p.WaitForExit(2000);
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(Path.PathSeparator))
        {
            var p = Path.Combine(dir, name);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
