using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Asks the window system, before raylib is started, whether a GL window can exist at all. Raylib
/// does not stop when its platform layer fails to start: it goes on to load textures through GL
/// functions that were never looked up and takes the process down. On Linux the X display must
/// answer and offer GLX; elsewhere the desktop is trusted.
/// </summary>
public static unsafe class WindowSupport
{
    private static readonly object Gate = new();
    private static string? heldDisplay;

    /// <summary>True when a window can be tried; otherwise <paramref name="reason"/> says what is missing.</summary>
    public static bool TryCheck(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "there is no X display (DISPLAY is not set)";
            return false;
        }
        lock (Gate)
        {
            if (heldDisplay == display) return true;
            if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
                || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            {
                reason = "the X11 client library (libX11.so.6) is not installed";
                return false;
            }
            var connection = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (connection == 0)
            {
                reason = $"the X display {display} does not answer";
                return false;
            }
            if (!HasGlx(connection, display, out reason))
            {
                _ = ((delegate* unmanaged<nint, int>)close)(connection);
                return false;
            }
            // The connection stays open for the life of the process. An X server resets itself when
            // its last client leaves, and a window opened during that reset gets no GL: closing this
            // probe, or the window between two tests, would leave the server with no client at all.
            heldDisplay = display;
            return true;
        }
    }

    private static bool HasGlx(nint connection, string display, out string reason)
    {
        reason = "";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query))
        {
            reason = "no OpenGL library (libGL.so.1) is installed";
            return false;
        }
        int errorBase, eventBase;
        if (((delegate* unmanaged<nint, int*, int*, int>)query)(connection, &errorBase, &eventBase) == 0)
        {
            reason = $"the X display {display} offers no OpenGL (GLX)";
            return false;
        }
        return true;
    }
}
