using System.Globalization;

namespace Platform.Services.Gallery;

/// <summary>
/// The phone's photo gallery on a desktop: a picture goes into an album folder under the user's
/// pictures folder (on Linux the XDG one). Album and file names are checked so no caller can write
/// outside it, and an existing picture is never overwritten: the new one gets a counter instead.
/// </summary>
public sealed class GalleryStandIn : IGallerySaver
{
    public const string Service = "gallery";

    private readonly PlatformServices services;

    internal GalleryStandIn(PlatformServices services)
    {
        this.services = services;
        PicturesFolder = DefaultPicturesFolder();
    }

    /// <summary>Where albums are made; tests point it at a folder of their own.</summary>
    public string PicturesFolder { get; set; }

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

    public void SaveImage(byte[] imageBytes, string album, string fileName, Action<bool, string> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        services.Journal.Record(Service, "call", "SaveImage",
            [PlatformServices.P("album", album ?? ""), PlatformServices.P("fileName", fileName ?? ""), PlatformServices.P("bytes", (imageBytes?.Length ?? 0).ToString(CultureInfo.InvariantCulture))]);
        var (saved, path) = Save(imageBytes, album, fileName);
        services.Deliver(Service, saved ? "Saved" : "SaveFailed", () => onDone(saved, path), [PlatformServices.P("path", path)]);
    }

    private (bool Saved, string Path) Save(byte[]? bytes, string? album, string? fileName)
    {
        if (bytes == null || bytes.Length == 0) return Refuse("no picture bytes were given");
        if (!IsPlainName(fileName, allowEmpty: false)) return Refuse($"'{fileName}' is not a plain file name");
        if (!IsPlainName(album, allowEmpty: true)) return Refuse($"'{album}' is not a plain album name");
        var extension = Path.GetExtension(fileName!).ToLowerInvariant();
        if (extension is not (".png" or ".jpg")) return Refuse($"'{fileName}' is not a PNG or JPG name");
        try
        {
            var folder = string.IsNullOrEmpty(album) ? PicturesFolder : Path.Combine(PicturesFolder, album);
            Directory.CreateDirectory(folder);
            var stem = Path.GetFileNameWithoutExtension(fileName!);
            for (var n = 1; n < 1000; n++)
            {
                var path = Path.Combine(folder, n == 1 ? fileName! : $"{stem}-{n}{extension}");
                try
                {
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                    file.Write(bytes);
                    services.Runtime.Log.Info("Picture saved to " + path);
                    return (true, path);
                }
                catch (IOException) when (File.Exists(path))
                {
                    // Taken already: try the next counter.
                }
            }
            return Refuse($"no free name for '{fileName}' in {folder}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Refuse(ex.Message);
        }
    }

    private (bool, string) Refuse(string why)
    {
        services.Runtime.Log.Warn("Gallery save failed: " + why);
        return (false, "");
    }

    /// <summary>A name with no folder parts, no "." or "..", and no character a file system refuses.</summary>
    internal static bool IsPlainName(string? name, bool allowEmpty)
    {
        if (string.IsNullOrEmpty(name)) return allowEmpty && name != null;
        if (name is "." or ".." || name.Trim().Length == 0 || name.Length > 200) return false;
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return false;
        // Also refused where the host file system would accept them, so a name is valid on every desktop.
        return name.IndexOfAny(['/', '\\', ':', '*', '?', '"', '<', '>', '|']) < 0 && !name.Any(char.IsControl);
    }
}
