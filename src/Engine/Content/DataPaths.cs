namespace Engine.Content;

/// <summary>Where a desktop keeps a user's saves and logs; the program names its own folder in it.</summary>
public static class DataPaths
{
    /// <summary>
    /// <paramref name="folderName"/> under $XDG_DATA_HOME (or ~/.local/share) on Linux, the roaming
    /// application data folder on Windows, ~/Library/Application Support on macOS.
    /// </summary>
    public static string DefaultDataFolder(string folderName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folderName);
        string root;
        if (OperatingSystem.IsWindows())
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        else if (OperatingSystem.IsMacOS())
        {
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        }
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return System.IO.Path.Combine(root, folderName);
    }
}
