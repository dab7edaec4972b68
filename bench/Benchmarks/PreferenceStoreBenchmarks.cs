/*
 * Measures a preference store on a fresh temp folder: Setup opens it and writes level0 to level99,
 * then one benchmark writes and the other reads.
 */
using BenchmarkDotNet.Attributes;
using Engine.Storage;

namespace Benchmarks;

/// <summary>A set is one committed write to the file; a get never leaves the cache.</summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmarks
{
    private string folder = "";
    private IPreferenceStore store = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("orvalen-bench-prefs-").FullName;
        store = SqlitePreferenceStore.Open(folder, (_, line) => Console.Error.WriteLine(line));
        for (var i = 0; i < 100; i++) store.SetInt("level" + i, i);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store is closed before its folder goes, since deletion can fail while the database
        // file is open.
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The counter gives each write a new value, so a set never repeats what is stored.
    /// </summary>
    [Benchmark]
    public void SetInt() => store.SetInt("coins", next++);

    [Benchmark]
    public int GetIntFromCache() => store.GetInt("level50");
}
