using System.Globalization;

namespace Platform.Services.Gallery;

/// <summary>
/// The media store's external images on a desktop: each inserted row is a picture file under the
/// pictures folder. A row marked pending is written under a hidden name and takes its display
/// name only when the mark is lifted, as a phone keeps a half-written picture out of the gallery.
/// </summary>
public sealed class MediaStoreResolver
{
    private readonly GalleryStandIn gallery;
    private readonly Dictionary<string, Row> rows = new(StringComparer.Ordinal);
    private int nextId;

    internal MediaStoreResolver(GalleryStandIn gallery) => this.gallery = gallery;

    /// <summary>The address of the new row, or none when the store refused it.</summary>
    public string? Insert(string collectionUri, ContentValues values)
    {
        var name = values.GetAsString("_display_name") ?? "";
        gallery.Record("Insert", ("uri", collectionUri), ("name", name), ("title", values.GetAsString("title") ?? ""),
            ("mime_type", values.GetAsString("mime_type") ?? ""), ("relative_path", values.GetAsString("relative_path") ?? ""), ("data", values.GetAsString("_data") ?? ""));
        if (gallery.FailInsert || collectionUri != gallery.ExternalImagesUri) return null;
        string finalPath;
        if (values.GetAsString("_data") is { } data)
        {
            // The old road names a file already written; the store only lists it.
            if (!File.Exists(data)) return null;
            finalPath = data;
        }
        else
        {
            if (gallery.FolderFor(values.GetAsString("relative_path") ?? "") is not { } folder || name.Length == 0) return null;
            finalPath = Path.Combine(folder, name);
        }
        var uri = collectionUri + "/" + (++nextId).ToString(CultureInfo.InvariantCulture);
        rows[uri] = new Row(finalPath, values.GetAsInteger("is_pending") == 1);
        return uri;
    }

    /// <summary>A stream onto the row's file; a pending row's file keeps its hidden name until the mark is lifted.</summary>
    public Stream OpenOutputStream(string uri)
    {
        gallery.Record("OpenOutputStream", ("uri", uri));
        if (!rows.TryGetValue(uri, out var row)) throw new FileNotFoundException("No media row at " + uri);
        Directory.CreateDirectory(Path.GetDirectoryName(row.FinalPath)!);
        return new FileStream(row.Pending ? row.PendingPath : row.FinalPath, FileMode.CreateNew, FileAccess.Write);
    }

    /// <summary>Writes the columns into the row; lifting the pending mark gives the file its display name. Rows changed.</summary>
    public int Update(string uri, ContentValues values, string? selection)
    {
        gallery.Record("Update", ("uri", uri), ("is_pending", values.GetAsString("is_pending") ?? ""));
        _ = selection;
        if (gallery.FailUpdate || !rows.TryGetValue(uri, out var row)) return 0;
        if (row.Pending && values.GetAsInteger("is_pending") == 0)
        {
            if (File.Exists(row.FinalPath) || !File.Exists(row.PendingPath)) return 0;
            File.Move(row.PendingPath, row.FinalPath);
            row.Pending = false;
        }
        return 1;
    }

    /// <summary>Removes the row and whatever it had written.</summary>
    public int Delete(string uri)
    {
        gallery.Record("Delete", ("uri", uri));
        if (!rows.Remove(uri, out var row)) return 0;
        if (row.Pending) File.Delete(row.PendingPath);
        return 1;
    }

    /// <summary>The file a row stands for, once it is no longer pending.</summary>
    public string? FileOf(string uri) => rows.TryGetValue(uri, out var row) && !row.Pending ? row.FinalPath : null;

    private sealed class Row(string finalPath, bool pending)
    {
        public string FinalPath { get; } = finalPath;
        public string PendingPath => Path.Combine(Path.GetDirectoryName(FinalPath)!, ".pending-" + Path.GetFileName(FinalPath));
        public bool Pending { get; set; } = pending;
    }
}
