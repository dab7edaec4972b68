namespace Platform.Services.Gallery;

/// <summary>
/// The phone's picture gallery on a desktop: the platform's version, its pictures directory, the
/// media store's external images and the media scanner, all over the user's pictures folder (on
/// Linux the XDG one). Tests switch parts off or make them fail to see the saver's answers.
/// </summary>
public sealed class GalleryStandIn
{
    public const string Service = "gallery";
    public const string ExternalImagesContentUri = "content://media/external/images/media";
    public const string ActionMediaScannerScanFile = "android.intent.action.MEDIA_SCANNER_SCAN_FILE";

    private readonly PlatformServices services;
    private readonly List<(string Action, string Data)> broadcasts = new();

    internal GalleryStandIn(PlatformServices services)
    {
        this.services = services;
        PicturesFolder = DefaultPicturesFolder();
        Resolver = new MediaStoreResolver(this);
        CurrentActivity = new AndroidActivity(this);
    }

    /// <summary>The public pictures directory of the device; tests point it at a folder of their own.</summary>
    public string PicturesFolder { get; set; }

    /// <summary>The platform's version: from 29 on, pictures go through the media store with a pending mark.</summary>
    public int ApiLevel { get; set; } = 34;

    /// <summary>The platform's name of the pictures directory, the first part of a relative path.</summary>
    public string DirectoryPictures { get; set; } = "Pictures";

    public string? ExternalImagesUri { get; set; } = ExternalImagesContentUri;
    public bool HasContentResolver { get; set; } = true;
    public bool FailInsert { get; set; }
    public bool FailUpdate { get; set; }

    public AndroidActivity CurrentActivity { get; }
    public MediaStoreResolver Resolver { get; }
    public IReadOnlyList<(string Action, string Data)> Broadcasts => broadcasts;

    internal Engine.Runtime Runtime => services.Runtime;

    /// <summary>The user's pictures folder (XDG_PICTURES_DIR on Linux), or ~/Pictures when the system names none.</summary>
    public static string DefaultPicturesFolder() => PicturesFolderFrom(Environment.GetEnvironmentVariable("XDG_PICTURES_DIR"));

    /// <summary>
    /// The runtime reads XDG_PICTURES_DIR only from the user-dirs file, not from the environment,
    /// where a session or a test run may set it; an absolute path there is taken first.
    /// </summary>
    internal static string PicturesFolderFrom(string? xdgPictures)
    {
        if (!string.IsNullOrEmpty(xdgPictures) && Path.IsPathFullyQualified(xdgPictures)) return xdgPictures;
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (!string.IsNullOrEmpty(pictures)) return pictures;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }

    /// <summary>
    /// The folder a media-store relative path ("Pictures/Album") stands for; none for a path outside
    /// the pictures directory or with a part that could climb out of it.
    /// </summary>
    public string? FolderFor(string relativePath)
    {
        var parts = relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts[0] != DirectoryPictures) return null;
        var folder = PicturesFolder;
        foreach (var part in parts.Skip(1))
        {
            if (part is "." or ".." || part.Contains('\\') || part.Contains('\0')) return null;
            folder = Path.Combine(folder, part);
        }
        return folder;
    }

    internal void Broadcast(string action, string data)
    {
        broadcasts.Add((action, data));
        Record("SendBroadcast", ("action", action), ("data", data));
    }

    // The platform's own steps go under their own kind, apart from the saver's calls.
    internal void Record(string name, params (string Key, string Value)[] parameters) =>
        services.Journal.Record(Service, "platform", name, PlatformServices.Params(parameters));

    /// <summary>A call of the game's saver, journalled with its parameters.</summary>
    public void RecordCall(string name, params (string Key, string Value)[] parameters) =>
        services.RecordCall(Service, name, parameters);

    /// <summary>Runs an answer of the gallery on the main thread in the next frame.</summary>
    public void Deliver(string name, Action answer, string path) =>
        services.Deliver(Service, name, answer, [PlatformServices.P("path", path)]);
}
