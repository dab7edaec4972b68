namespace Smoke.Tests;

/// <summary>Players' saves stay where earlier versions of the program put them.</summary>
public sealed class DataFolderTests
{
    [Theory]
    [InlineData(true, "xdg/OrvalenMinigames")]
    [InlineData(false, "home/.local/share/OrvalenMinigames")]
    public void WithoutADataDirTheProgramSavesInTheUsersDataFolder(bool xdgSet, string expected)
    {
        // The XDG rules are the Linux ones; elsewhere the folder comes from the system's own lookup.
        if (!OperatingSystem.IsLinux()) return;
        var root = Directory.CreateTempSubdirectory("data-folder-");
        try
        {
            var home = root.CreateSubdirectory("home").FullName;
            var environment = new Dictionary<string, string?>
            {
                ["HOME"] = home,
                ["XDG_DATA_HOME"] = xdgSet ? Path.Combine(root.FullName, "xdg") : null,
            };
            var (exitCode, output) = HeadlessRunTests.RunProgram(["--headless", "--seconds", "1"], withoutDisplay: false, environment);
            Assert.True(exitCode == 0, output);
            var folder = Path.Combine(root.FullName, expected);
            Assert.True(File.Exists(Path.Combine(folder, "logs", "game.log")), $"no log under {folder}: {output}");
            Assert.True(File.Exists(Path.Combine(folder, "prefs.db")), $"no preference store under {folder}: {output}");
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
