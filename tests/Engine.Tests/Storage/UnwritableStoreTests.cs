/*
 * Checks what the store does when it can read its file but not write to it. One test stops the
 * database from growing, the other makes the file or its folder read-only. In both, changes go on
 * in memory with a single log line, and a later reopen must show the values saved before the
 * trouble began.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Testing;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

public sealed class UnwritableStoreTests : IDisposable
{
    private readonly PreferenceFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AWriteTheDiskRefusesGoesOnInMemoryAndWhatWasSavedBeforeStays()
    {
        // 65,536 characters cannot fit into the pages the small database already has, so saving
        // them needs the growth that the limit forbids.
        var big = new string('x', 64 * 1024);
        using (var store = (SqlitePreferenceStore)folder.Open())
        {
            store.SetInt("coins", 5);
            store.SetString("name", "ann");
            // The file may not grow by another page: as a full disk would, SQLite refuses the write.
            Sql(store.Connection, "PRAGMA max_page_count = " + Sql(store.Connection, "PRAGMA page_count"));

            store.SetString("big", big);
            // This small change might still fit on disk, but once a write was refused nothing more
            // is saved. The reopen below therefore finds 5, not 9, and the name is still there.
            store.SetInt("coins", 9);
            store.DeleteKey("name");

            Assert.True(store.InMemoryOnly);
            Assert.Equal(big, store.GetString("big"));
            Assert.Equal(9, store.GetInt("coins"));
            Assert.False(store.HasKey("name"));
            var line = Assert.Single(folder.Log);
            Assert.Equal(LogLevel.Error, line.Level);
            Assert.Contains("full", line.Line);
            Assert.Contains("in memory", line.Line);
        }

        using var reopened = folder.Open();
        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Equal("ann", reopened.GetString("name"));
        Assert.False(reopened.HasKey("big"));
    }

    [ReadOnlyPathTheory]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [InlineData("the file")]
    [InlineData("its folder")]
    public void AStoreThatCanOnlyBeReadKeepsTheSavesAndSaysSoOnce(string refusing)
    {
        using (var store = folder.Open())
        {
            store.SetInt("coins", 5);
            store.SetString("name", "ann");
        }
        // Only lines from the read-only open should count.
        folder.Log.Clear();

        // The inner store is disposed first, so closing it must also work while the path is
        // read-only. With the folder refused, SQLite cannot create its log files beside the
        // database.
        using (ReadOnlyPath.Make(refusing == "the file" ? folder.DatabasePath : folder.Path))
        {
            using var store = folder.Open();
            Assert.Equal(5, store.GetInt("coins"));
            Assert.Equal("ann", store.GetString("name"));

            // Four changes in a row, yet the log must end up with one line.
            store.SetInt("coins", 6);
            store.DeleteKey("name");
            store.DeleteAll();
            store.SetInt("level", 3);

            Assert.Equal(3, store.GetInt("level"));
            Assert.False(store.HasKey("coins"));
            var line = Assert.Single(folder.Log);
            Assert.Contains("can only be read", line.Line);
        }

        using var reopened = folder.Open();
        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Equal("ann", reopened.GetString("name"));
    }

    /// <summary>
    /// Returns the first column of the first row, or null without one. This lets the page count
    /// just read be joined straight into the limit statement.
    /// </summary>
    private static object? Sql(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
