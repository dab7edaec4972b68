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
            root = Under(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        }
        else
        {
            return LinuxDataFolder(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), folderName);
        }
        return System.IO.Path.Combine(Absolute(root), folderName);
    }

    internal static string LinuxDataFolder(string? xdgDataHome, string? home, string folderName)
    {
        var root = !string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Under(home, ".local", "share");
        return System.IO.Path.Combine(Absolute(root), folderName);
    }

    // An empty or relative home would put the saves wherever the game happened to be started from,
    // a different place each time: such a base is refused like a relative XDG_DATA_HOME.
    private static string Under(string? home, string first, string second) =>
        !string.IsNullOrEmpty(home) && System.IO.Path.IsPathRooted(home) ? System.IO.Path.Combine(home, first, second) : "";

    // With no usable base at all the saves go to this user's folder under the system's temporary
    // folder: it may be cleared between boots, but it is the same place every start.
    private static string Absolute(string root) =>
        System.IO.Path.IsPathRooted(root) ? root : System.IO.Path.Combine(System.IO.Path.GetTempPath(), "user-data-" + Environment.UserName);
}
