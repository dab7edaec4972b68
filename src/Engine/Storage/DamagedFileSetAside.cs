using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// Renames a damaged database, with its write-ahead log and shared-memory files, to
/// "NAME.corrupt-YYYYMMDD-HHMMSS" (plus "-wal" and "-shm"), so the set keeps opening together.
/// </summary>
internal static class DamagedFileSetAside
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>Moves the files aside and returns the new name of the database.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        // Two failures in the same second must not overwrite the first copy.
        for (var n = 2; Taken(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";

        Move(path, aside);
        foreach (var suffix in Companions) Move(path + suffix, aside + suffix);
        return System.IO.Path.GetFileName(aside);
    }

    private static bool Taken(string aside) =>
        Exists(aside) || Companions.Any(suffix => Exists(aside + suffix));

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else if (File.Exists(from)) File.Move(from, to);
    }
}
