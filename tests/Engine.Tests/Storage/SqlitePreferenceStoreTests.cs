/*
 * Checks the SQLite preference store through its normal life: values written, read as the right or
 * wrong type, deleted, and found again after a reopen. Most tests open a store in a scratch
 * folder, dispose it, and open a second one on the same file, so what the second returns must have
 * come from disk. One test instead keeps a single store open and measures that reads allocate
 * nothing.
 */
using Engine.Tests.Testing;
using Engine.Storage;
using Engine.Testing;

namespace Engine.Tests.Storage;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which keeps the
/// allocation count below undisturbed by them.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly PreferenceFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// These are values that an ordinary comparison or a trip through text could spoil: -0f equals
    /// 0f, and NaN does not equal itself. The test therefore compares raw bits, which also shows
    /// whether the NaN payload was kept.
    /// </summary>
    private static readonly (string Key, float Value)[] Floats =
    [
        ("third", 1f / 3f),
        ("tenth", 0.1f),
        ("negative zero", -0f),
        ("smallest", float.Epsilon),
        ("largest", float.MaxValue),
        ("minus infinity", float.NegativeInfinity),
        ("nan with payload", BitConverter.Int32BitsToSingle(0x7FC12345)),
    ];

    [Fact]
    public void ValuesOfEveryTypeSurviveAReopenBitForBit()
    {
        // The values go through the static Prefs that the host connects to this store. The test
        // never disposes the store itself, so everything must be on disk once the host is
        // disposed.
        using (new HeadlessHost(new HeadlessOptions { Prefs = folder.Open(), DataFolder = folder.Path }))
        {
            Prefs.SetInt("coins", -12345);
            Prefs.SetInt("best", int.MaxValue);
            foreach (var (key, value) in Floats) Prefs.SetFloat(key, value);
            Prefs.SetString("name", "Zoë \"the\" 'pilot' 🎈");
            Prefs.SetString("empty", "");
            // The key contains SQL that would empty the table if it were pasted into a statement.
            // It has to be stored as plain text, with the rows written before it still present.
            Prefs.SetString("'); DELETE FROM prefs; --", "still here");
            Prefs.SetInt("changed type", 3);
            // The later write replaces both value and type, so after the reopen GetFloat gives 0.5
            // and GetInt gives the caller's -1, not the old 3.
            Prefs.SetFloat("changed type", 0.5f);
            Prefs.SetString("overwritten", "first");
            Prefs.SetString("overwritten", "second");
        }

        using var store = folder.Open();
        Assert.IsType<SqlitePreferenceStore>(store);
        Assert.Equal(-12345, store.GetInt("coins"));
        Assert.Equal(int.MaxValue, store.GetInt("best"));
        foreach (var (key, value) in Floats)
            Assert.True(BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(store.GetFloat(key)), key);
        Assert.Equal("Zoë \"the\" 'pilot' 🎈", store.GetString("name"));
        Assert.True(store.HasKey("empty"));
        // An empty string counts as a stored value: the caller's default must not take its place.
        Assert.Equal("", store.GetString("empty", "default"));
        Assert.Equal("still here", store.GetString("'); DELETE FROM prefs; --"));
        Assert.Equal(0.5f, store.GetFloat("changed type"));
        Assert.Equal(-1, store.GetInt("changed type", -1));
        Assert.Equal("second", store.GetString("overwritten"));
        Assert.Empty(folder.Log);
    }

    [Theory]
    [InlineData("int", "int")]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "float")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    [InlineData("string", "string")]
    public void AKeyReadAsAnotherTypeGivesTheCallersDefaultBeforeAndAfterAReopen(string storedAs, string readAs)
    {
        // A stored int 5 read as a float must give 4.25, the default, and not 5. All three kinds
        // store a form of 5, so any silent conversion would show up as a 5.
        var expected = storedAs == readAs ? Stored(readAs) : Default(readAs);
        using (var store = folder.Open())
        {
            switch (storedAs)
            {
                case "int": store.SetInt("key", 5); break;
                case "float": store.SetFloat("key", 5f); break;
                default: store.SetString("key", "5"); break;
            }
            Assert.Equal(expected, Read(store, readAs));
        }
        using (var reopened = folder.Open())
        {
            Assert.Equal(expected, Read(reopened, readAs));
            // Reading with the wrong type must not drop the entry.
            Assert.True(reopened.HasKey("key"));
        }
    }

    /// <summary>
    /// The arms share no common type, so each is boxed as it is and an int 5 stays different from a
    /// float 5. With only the int and float arms, the 5 would widen to a float.
    /// </summary>
    private static object Stored(string kind) => kind switch { "int" => 5, "float" => 5f, _ => "5" };

    private static object Default(string kind) => kind switch { "int" => 42, "float" => 4.25f, _ => "fallback" };

    /// <summary>
    /// The defaults here must match those in Default, which the test uses as its expected values.
    /// </summary>
    private static object Read(IPreferenceStore store, string kind) => kind switch
    {
        "int" => store.GetInt("key", 42),
        "float" => store.GetFloat("key", 4.25f),
        _ => store.GetString("key", "fallback"),
    };

    [Fact]
    public void DeletesAreSavedAndTheStoreKeepsWorkingAfterDeleteAll()
    {
        using (var store = folder.Open())
        {
            store.SetInt("a", 1);
            store.SetFloat("b", 2f);
            store.SetString("c", "three");
            store.DeleteKey("b");
            // Deleting a key that was never set must pass without an exception.
            store.DeleteKey("never set");
            Assert.False(store.HasKey("b"));
            Assert.Equal(-1f, store.GetFloat("b", -1f));
        }
        using (var store = folder.Open())
        {
            Assert.Equal(1, store.GetInt("a"));
            Assert.False(store.HasKey("b"));
            Assert.Equal("three", store.GetString("c"));
            store.DeleteAll();
            Assert.False(store.HasKey("a"));
            Assert.False(store.HasKey("c"));
        }
        using (var store = folder.Open())
        {
            Assert.False(store.HasKey("a"));
            Assert.False(store.HasKey("c"));
            // Writing after the wipe and a reopen shows that the table itself is still usable, not
            // just empty.
            store.SetInt("a", 10);
        }
        using (var store = folder.Open())
            Assert.Equal(10, store.GetInt("a"));
    }

    [Fact]
    public void DisposeLeavesOnePlainDatabaseFileAndCanBeRepeated()
    {
        var store = folder.Open();
        for (var i = 0; i < 200; i++) store.SetInt("k" + i, i);
        // Shows that the log file exists while the store is open; otherwise its absence after
        // Dispose would prove nothing.
        Assert.True(File.Exists(folder.DatabasePath + "-wal"));

        store.Dispose();
        store.Dispose();

        Assert.False(File.Exists(folder.DatabasePath + "-wal"));
        Assert.False(File.Exists(folder.DatabasePath + "-shm"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("late", 1));
        // Nothing holds the file any more: it can be moved like any closed file.
        File.Move(folder.DatabasePath, folder.DatabasePath + ".moved");
        // Opens the moved file directly. The last value written must be in it, though no log file
        // was moved along.
        using var copy = SqlitePreferenceStore.OpenFile(folder.DatabasePath + ".moved");
        Assert.Equal(199, copy.GetInt("k199"));
    }

    [Fact]
    public void ReadingFromTheCacheAllocatesNothing()
    {
        using var store = folder.Open();
        for (var i = 0; i < 50; i++) store.SetInt("int" + i, i);
        store.SetFloat("volume", 0.8f);
        store.SetString("name", "player");
        var total = 0f;
        // Warm-up rounds, so that allocations made only on first use fall outside the measured
        // part.
        for (var i = 0; i < 10; i++) total += Reads(store);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++) total += Reads(store);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(total > 0);
    }

    /// <summary>
    /// Covers each getter, a missing key and HasKey. One call gives about 49 + 0.8 + 6 + 1 + 1 =
    /// 57.8; summing the results keeps them in use.
    /// </summary>
    private static float Reads(IPreferenceStore store) =>
        store.GetInt("int49") + store.GetFloat("volume") + store.GetString("name").Length + store.GetInt("missing", 1) +
        (store.HasKey("int3") ? 1 : 0);
}
