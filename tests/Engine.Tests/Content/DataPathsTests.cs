/*
 * Checks how the Linux data folder is chosen: an absolute XDG path wins, then an absolute home,
 * and otherwise the temp folder. Relative values are passed over, because they would tie saves to
 * the working directory.
 */
using Engine.Content;

namespace Engine.Tests.Content;

public sealed class DataPathsTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg")]
    [InlineData("", "/home/ann", "/home/ann/.local/share")]
    [InlineData("relative/xdg", "/home/ann", "/home/ann/.local/share")]
    [InlineData(null, "", null)]
    [InlineData("", "relative/home", null)]
    [InlineData("relative/xdg", null, null)]
    public void TheSavesNeverFollowTheWorkingDirectory(string? xdgDataHome, string? home, string? expectedBase)
    {
        // On Windows the cases pass without checking anything, as these Unix paths are not fully
        // qualified there.
        if (OperatingSystem.IsWindows()) return;
        var folder = DataPaths.LinuxDataFolder(xdgDataHome, home, "SomeGame");

        Assert.True(Path.IsPathRooted(folder), folder);
        Assert.Equal("SomeGame", Path.GetFileName(folder));
        Assert.StartsWith(expectedBase ?? Path.GetTempPath(), folder);
    }
}
