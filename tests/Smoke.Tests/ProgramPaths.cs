using Engine.Testing;

namespace Smoke.Tests;

internal static class ProgramPaths
{
    /// <summary>The program's entry assembly, built next to this test with the same configuration.</summary>
    public static string Dll()
    {
        var testDir = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var config = testDir.Parent!.Name;
        var dll = Path.Combine(WindowRun.RepositoryRoot(), "src", "App", "bin", config, testDir.Name, "OrvalenMinigames.dll");
        Assert.True(File.Exists(dll), $"the program was not built at {dll}");
        return dll;
    }
}
