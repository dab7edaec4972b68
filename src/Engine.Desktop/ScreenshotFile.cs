using Engine.Diagnostics;

namespace Engine.Desktop;

/// <summary>Writes the --screenshot capture; a picture that cannot be written is logged and reported, never thrown.</summary>
public static class ScreenshotFile
{
    /// <summary>True when the PNG is on disk at <paramref name="path"/>.</summary>
    public static bool TryWrite(Logger log, string path, byte[]? png)
    {
        if (png == null)
        {
            log.Error("Screen capture failed");
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, png);
            log.Info($"Screenshot written to {path}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Screenshot could not be written to {path}: {ex.Message}");
            return false;
        }
    }
}
