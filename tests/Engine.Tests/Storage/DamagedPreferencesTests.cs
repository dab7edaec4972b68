/*
 * Damages a preference database in many ways and checks that opening it never loses what was
 * there. Damage prepares the file in a scratch folder, the test takes a snapshot of the bytes, and
 * the open must then rename the damaged file, log one warning and hand back a working empty store.
 * Other tests cover name clashes between set-aside files, a folder where nothing can be created,
 * and single bad rows, which are skipped without setting the whole file aside. Every handle on the
 * file has to be closed before its bytes are edited or compared.
 */
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

public sealed partial class DamagedPreferencesTests : IDisposable
{
    private readonly PreferenceFolder folder = new();

    public void Dispose() => folder.Dispose();

    // SQLite itself drops a log file it finds nothing in when it closes the damaged file, so stale
    // logs beside garbage may be gone; logs beside a folder are never opened and must move with it.
    [Theory]
    [InlineData("garbage bytes", false)]
    [InlineData("a truncated file", false)]
    [InlineData("another program's database", false)]
    [InlineData("an unknown table layout", false)]
    [InlineData("a folder with log files beside it", true)]
    [InlineData("garbage with stale log files", false)]
    [InlineData("an index that no longer matches its table", false)]
    [InlineData("a header byte off by one", false)]
    [InlineData("a schema format from the future", false)]
    public void AnUnreadableFileIsSetAsideWholeAndAFreshStoreWorks(string damage, bool logsSurvive)
    {
        Damage(damage);
        // Taken before the open, because the open moves the files and puts a fresh database under
        // the old name.
        var before = FilesIn(folder.Path);

        using (var store = folder.Open())
        {
            // A fallback to the in-memory store would pass the next checks too, so the type is
            // asserted first.
            Assert.IsType<SqlitePreferenceStore>(store);
            // Some cases saved coins before the damage; the key must be missing because the new
            // store starts empty instead of salvaging rows.
            Assert.False(store.HasKey("coins"));
            store.SetInt("coins", 7);
        }

        var line = Assert.Single(folder.Log);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("set aside", line.Line);
        // Asks for file system entries and not files, since in one case the thing set aside is a
        // folder. The moved logs match the same pattern and are filtered out, which leaves exactly
        // one main entry.
        var aside = Assert.Single(Directory.GetFileSystemEntries(folder.Path, "prefs.db.corrupt-*"), e => !e.EndsWith("-wal") && !e.EndsWith("-shm"));
        Assert.Matches(AsideName(), Path.GetFileName(aside));
        Assert.Contains(Path.GetFileName(aside), line.Line);
        // What was there is kept byte for byte under the new name (a folder's contents too).
        foreach (var (name, bytes) in before)
        {
            // Replacing the base name covers the logs and folder contents as well: prefs.db-wal
            // becomes the new name plus -wal, and prefs.db/note.txt becomes note.txt inside the
            // renamed folder.
            var moved = Path.Combine(folder.Path, name.Replace("prefs.db", Path.GetFileName(aside)));
            var isLog = name.EndsWith("-wal") || name.EndsWith("-shm");
            // A log may be missing only in the cases that allow it. One that did survive is still
            // compared byte for byte.
            if (isLog && !logsSurvive && !File.Exists(moved)) continue;
            Assert.Equal(bytes, File.ReadAllBytes(moved));
        }

        // The second open must find a healthy file: the value is there and the log still holds
        // only the first warning.
        using var reopened = folder.Open();
        Assert.Equal(7, reopened.GetInt("coins"));
        Assert.Single(folder.Log);
    }

    [GeneratedRegex(@"^prefs\.db\.corrupt-\d{8}-\d{6}$")]
    private static partial Regex AsideName();

    private void Damage(string damage)
    {
        var path = folder.DatabasePath;
        switch (damage)
        {
            case "garbage bytes":
                File.WriteAllBytes(path, Garbage(5000, seed: 1));
                break;
            case "a truncated file":
                using (var store = folder.Open())
                    for (var i = 0; i < 300; i++) store.SetString("text" + i, new string('x', 200));
                // The store is closed by now, so its log has been folded in and this is the whole
                // database. Keeping two fifths of it, say 40,000 of 100,000 bytes, leaves the
                // header intact while the pages it counts on are gone.
                var whole = File.ReadAllBytes(path);
                File.WriteAllBytes(path, whole[..(whole.Length * 2 / 5)]);
                break;
            case "another program's database":
                // A valid SQLite file that simply has no prefs table, so it opens without an error
                // and only a look at its contents can tell.
                Sql(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('ann', 3);");
                break;
            case "an unknown table layout":
                using (var store = folder.Open()) store.SetInt("coins", 1);
                // The table has the expected name but other columns, so checking that prefs exists
                // is not enough.
                Sql(path, "DROP TABLE prefs; CREATE TABLE prefs (name TEXT, data BLOB);");
                break;
            case "a folder with log files beside it":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "note.txt"), "not a database");
                File.WriteAllBytes(path + "-wal", Garbage(3000, seed: 5));
                File.WriteAllBytes(path + "-shm", Garbage(32768, seed: 6));
                break;
            case "garbage with stale log files":
                File.WriteAllBytes(path, Garbage(4096, seed: 2));
                File.WriteAllBytes(path + "-wal", Garbage(3000, seed: 3));
                File.WriteAllBytes(path + "-shm", Garbage(32768, seed: 4));
                break;
            case "an index that no longer matches its table":
                // Writes key00 to key19. The edit below searches from byte 4096, where page 2
                // starts, and adds 4096 back because the span's result is relative. From there the
                // first '5' is the last character of key05, which becomes key09: the table then
                // has key09 twice while the index still lists key05.
                using (var store = folder.Open())
                    for (var i = 0; i < 20; i++) store.SetInt($"key{i:00}", i);
                // The table's rows sit on page 2, the key index on page 3: a key renamed in the
                // table alone leaves a file every row of which still reads.
                EditBytes(path, b => b[Array.IndexOf(b, (byte)'5', b.AsSpan(4096).IndexOf("key05"u8) + 4096)] = (byte)'9');
                break;
            case "a header byte off by one":
                using (var store = folder.Open()) store.SetInt("coins", 1);
                // The version a writer must understand: reads still work, every write is refused.
                EditBytes(path, b => b[18]++);
                break;
            case "a schema format from the future":
                using (var store = folder.Open()) store.SetInt("coins", 1);
                // SQLite keeps the schema format as a four-byte big-endian number at offset 44, so
                // byte 47 is its lowest byte and adding one raises the format by one.
                EditBytes(path, b => b[47]++);
                break;
            default:
                // A case name in the theory data without a branch here fails the test instead of
                // running it on an undamaged folder.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
        // Preparing the damage may itself open the store, so the log is emptied to let the test
        // count only the lines from its own open.
        folder.Log.Clear();
    }

    [Fact]
    public void TwoDamagedFilesInTheSameSecondAreBothKept()
    {
        // The clock is frozen, so both files ask for the same name, ending in 20260304-050607. The
        // second has to get the suffix -2 instead of overwriting the first.
        var clock = new DateTime(2026, 3, 4, 5, 6, 7);
        File.WriteAllText(folder.DatabasePath, "first damaged file");
        PreferenceStoreOpening.Open(folder.Path, (_, _) => { }, () => clock).Dispose();
        // The first open left a fresh database under this name; overwriting it makes the second
        // damaged file.
        File.WriteAllText(folder.DatabasePath, "second damaged file");
        PreferenceStoreOpening.Open(folder.Path, (_, _) => { }, () => clock).Dispose();

        Assert.Equal("first damaged file", File.ReadAllText(folder.DatabasePath + ".corrupt-20260304-050607"));
        Assert.Equal("second damaged file", File.ReadAllText(folder.DatabasePath + ".corrupt-20260304-050607-2"));
    }

    [Fact]
    public void WhereNoFileCanBeMadeTheSavesLiveInMemoryAndOneLineSaysSo()
    {
        // A file where the data folder should be: nothing can be created below it, root or not.
        var blocker = Path.Combine(folder.Path, "blocker");
        File.WriteAllText(blocker, "");
        var log = new List<(LogLevel Level, string Line)>();

        using var store = SqlitePreferenceStore.Open(Path.Combine(blocker, "data"), (level, line) => log.Add((level, line)));

        Assert.IsType<MemoryPreferenceStore>(store);
        var line = Assert.Single(log);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("in memory", line.Line);
        store.SetString("name", "kept for this run");
        Assert.Equal("kept for this run", store.GetString("name"));
    }

    [Fact]
    public void RowsWhoseValueDoesNotMatchTheirTypeReadAsMissingAndTheRestLoads()
    {
        using (var store = folder.Open())
        {
            store.SetInt("good int", 4);
            store.SetString("good text", "ok");
        }
        // Exactly five rows are added, and the log line below must count five. The number
        // 9999999999 is a valid SQLite integer but is above int.MaxValue, 2147483647, so it has to
        // read as missing and not wrap round.
        Sql(folder.DatabasePath,
            "INSERT INTO prefs VALUES ('text as int', 0, 'abc'), ('unknown kind', 9, 1), " +
            "('number as text', 2, 5), ('too big for an int', 0, 9999999999), ('null value', 1, NULL);");

        using var reopened = folder.Open();

        Assert.IsType<SqlitePreferenceStore>(reopened);
        Assert.Equal(4, reopened.GetInt("good int"));
        Assert.Equal("ok", reopened.GetString("good text"));
        Assert.Equal(-1, reopened.GetInt("text as int", -1));
        Assert.Equal(-1, reopened.GetInt("too big for an int", -1));
        Assert.Equal("none", reopened.GetString("number as text", "none"));
        Assert.False(reopened.HasKey("unknown kind"));
        Assert.False(reopened.HasKey("null value"));
        var line = Assert.Single(folder.Log);
        Assert.Contains("5 saved preference(s)", line.Line);
        // Bad rows alone must not cause the file to be set aside, or the two good values would be
        // lost with it.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*corrupt*"));
    }

    private static void EditBytes(string path, Action<byte[]> edit)
    {
        var bytes = File.ReadAllBytes(path);
        edit(bytes);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static void Sql(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file. A pooled connection
        // would keep it open while the test goes on to move or edit it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Keys are paths relative to the root and include subfolders, so a folder standing in for the
    /// database is compared by its contents.
    /// </summary>
    private static Dictionary<string, byte[]> FilesIn(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(root, f), File.ReadAllBytes);
}
