using Engine.Diagnostics;
using Platform.Services;
using Platform.Services.Gallery;

namespace Orvalen;

/// <summary>
/// Saves an encoded picture into the device's gallery: through the media store with a pending mark
/// from API level 29 on, as a file in the public pictures directory followed by a media scan before.
/// It answers yes only when the whole picture is there under its final name; every failure is
/// logged and answered no, never thrown. The win screen's photo goes through it.
/// </summary>
public sealed class SaveImage2AndroidGallery : IGallerySaver
{
    /// <summary>The file extensions the gallery takes, as their upper-case names.</summary>
    public enum PictureOutputFormat
    {
        PNG = 0,
        JPG = 1,
    }

    private const int NewMethodApiLevel = 29;
    private const int MaxNameCounter = 1000;

    /// <summary>The saver the game's screens use; it keeps no state of its own.</summary>
    public static readonly SaveImage2AndroidGallery Shared = new();

    private static GalleryStandIn Gallery => PlatformServices.Current.Gallery;

    public static AndroidActivity Activity => Gallery.CurrentActivity;

    /// <summary>Stores the picture under the album (empty: the pictures folder itself). True when it was stored.</summary>
    public static bool SaveImageToAndroidGallery(byte[] imageByteData, string imageNameWithFileExtension, string imageAlbumName) =>
        Save(imageByteData, imageNameWithFileExtension, imageAlbumName) != null;

    /// <summary>
    /// The screens' road: the same save on a name not yet taken in the album (photo.png, photo-2.png, ...),
    /// so a second picture never replaces the first; the answer comes in the next frame.
    /// </summary>
    public void SaveImage(byte[] imageBytes, string album, string fileName, Action<bool, string> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Gallery.RecordCall("SaveImage", ("album", album ?? ""), ("fileName", fileName ?? ""), ("bytes", (imageBytes?.Length ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var path = Save(imageBytes, FreeName(album, fileName), album);
        Gallery.Deliver(path != null ? "Saved" : "SaveFailed", () => onDone(path != null, path ?? ""), path ?? "");
    }

    private static string? FreeName(string? album, string? fileName)
    {
        if (!IsPlainName(fileName) || (!string.IsNullOrEmpty(album) && !IsPlainName(album))) return fileName;
        var folder = string.IsNullOrEmpty(album) ? Gallery.PicturesFolder : Path.Combine(Gallery.PicturesFolder, album);
        var dot = fileName!.LastIndexOf('.');
        var (stem, extension) = dot > 0 ? (fileName[..dot], fileName[dot..]) : (fileName, "");
        for (var n = 1; n < MaxNameCounter; n++)
        {
            var name = n == 1 ? fileName : $"{stem}-{n}{extension}";
            if (!File.Exists(Path.Combine(folder, name))) return name;
        }
        return fileName;
    }

    /// <summary>The saved file's path, or none after a logged refusal.</summary>
    private static string? Save(byte[]? data, string? name, string? album)
    {
        try
        {
            if (data == null || data.Length == 0 || string.IsNullOrEmpty(name))
                return Refuse("The input data is not valid. Please check the data and try again.");
            // The album becomes a folder and the name a file in it: neither may climb out or name a second level.
            if (!IsPlainName(name)) return Refuse("The image name is not a plain file name: " + Shown(name));
            album ??= "";
            if (album.Length > 0 && !IsPlainName(album)) return Refuse("The album name is not a plain folder name: " + Shown(album));
            var apiLevel = Gallery.ApiLevel;
            var activity = Activity;
            var dot = name.LastIndexOf('.');
            if (dot <= 0)
                return Refuse("The file extension get failed. Please check the input parameter, \"imageNameWithFileExtension\", and try again.");
            var title = name[..dot];
            var format = name[(dot + 1)..].ToUpperInvariant();
            if (Array.IndexOf(Enum.GetNames<PictureOutputFormat>(), format) < 0) return Refuse("The image output format is not supported.");
            var values = new ContentValues();
            values.Put("title", title);
            values.Put("_display_name", name);
            values.Put("mime_type", "image/" + format);
            if (activity.GetContentResolver() is not { } resolver) return Refuse("Cannot get the Android content resolver.");
            if (Gallery.ExternalImagesUri is not { Length: > 0 } collection) return Refuse("The Android uri of external content is not valid.");
            if (Gallery.DirectoryPictures is not { Length: > 0 } pictures) return Refuse("The directory for saving the image is not valid.");
            var relative = album.Length > 0 ? pictures + "/" + album : pictures;
            var folder = album.Length > 0 ? Path.Combine(Gallery.PicturesFolder, album) : Gallery.PicturesFolder;
            if (File.Exists(Path.Combine(folder, name))) return Refuse("A picture named " + name + " is already in the album.");
            return apiLevel >= NewMethodApiLevel
                ? SaveByMediaStore(resolver, collection, values, relative, data)
                : SaveAsFile(activity, resolver, collection, values, folder, name, data);
        }
        catch (Exception ex)
        {
            return Refuse("Error on saving the image to external storage: " + ex.Message);
        }
    }

    private static string? SaveByMediaStore(MediaStoreResolver resolver, string collection, ContentValues values, string relative, byte[] data)
    {
        Log.Info("Save image to Android gallery by new method.");
        values.Put("relative_path", relative);
        values.Put("is_pending", 1);
        if (resolver.Insert(collection, values) is not { } item) return Refuse("Insert the image to external content uri failed.");
        try
        {
            using var stream = resolver.OpenOutputStream(item);
            stream.Write(data);
            stream.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            resolver.Delete(item);
            return Refuse(string.Format(System.Globalization.CultureInfo.InvariantCulture, "The image file URI could not be opened: {0}", ex.Message));
        }
        values.Put("is_pending", 0);
        // Still pending, or short, is not in the gallery: the row goes and the answer is no.
        if (resolver.Update(item, values, null) == 0 || resolver.FileOf(item) is not { } file || new FileInfo(file).Length != data.Length)
        {
            resolver.Delete(item);
            return Refuse(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Error on calling writing the data at media column \"is_pending\": {0}.", "the picture did not leave its pending state"));
        }
        return file;
    }

    private static string? SaveAsFile(AndroidActivity activity, MediaStoreResolver resolver, string collection, ContentValues values, string folder, string name, byte[] data)
    {
        Log.Info("Save image to Android gallery by old method.");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        using (var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write)) file.Write(data);
        values.Put("_data", path);
        if (resolver.Insert(collection, values) == null)
        {
            // A file the store does not list is no gallery picture; it was made by this save only.
            File.Delete(path);
            return Refuse("Insert the image to external content uri failed.");
        }
        activity.SendBroadcast(GalleryStandIn.ActionMediaScannerScanFile, new Uri(path).AbsoluteUri);
        return path;
    }

    /// <summary>A name with no folder separator, no NUL, and not "." or "..".</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name) && name is not ("." or "..") && name.IndexOfAny(['/', '\\', '\0']) < 0;

    private static string Shown(string name) => "\"" + name.Replace("\0", "\\0", StringComparison.Ordinal) + "\"";

    private static string? Refuse(string message)
    {
        Log.Error(message);
        return null;
    }
}
