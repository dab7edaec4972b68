/*
 * Runs the built program as a separate process and judges it from outside, by its exit code, its
 * printed text and the files it leaves. Every test goes through RunProgram, which returns the code
 * together with both output streams joined. Tests that look at saves or logs give the program a
 * temporary data folder and remove it afterwards. The codes expected here are 0 for a normal end,
 * 1 when no window can be opened, 2 for refused options, 3 for a lost game and 4 for a game that
 * ran out of time.
 */
using System.Diagnostics;
using Engine.Storage;
using Engine.Testing;

namespace Smoke.Tests;

public sealed class HeadlessRunTests
{
    /// <summary>
    /// Five seconds must give exactly 300 frames, so a headless run steps 60 frames for each second
    /// of game time however fast the machine is.
    /// </summary>
    [Fact]
    public void TheProgramRunsHeadlessForTheGivenSecondsAndExitsCleanly()
    {
        var dir = Directory.CreateTempSubdirectory("orvalen-headless-");
        try
        {
            var (exitCode, output) = RunProgram("--headless", "--seconds", "5", "--data-dir", dir.FullName);
            // The output is passed as the assertion's message, so a failure shows what the program
            // printed.
            Assert.True(exitCode == 0, output);
            Assert.Contains("300 frames", output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeStillLetsTheGameRun()
    {
        // A file where the folder's parent should be: nothing can be created under it.
        var blocker = Path.GetTempFileName();
        try
        {
            // The parent of "saves" is a file, so creating the folder fails on any system,
            // whatever the user's rights. The run still has to reach its 120 frames (2 s at 60)
            // and say that neither log nor saves are kept.
            var (exitCode, output) = RunProgram("--headless", "--seconds", "2", "--data-dir", Path.Combine(blocker, "saves"));
            Assert.True(exitCode == 0, output);
            Assert.Contains("120 frames", output);
            Assert.Contains("No log file this run", output);
            Assert.Contains("keeps them in memory only", output);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    // Each run counts one start in the saves: the count shows what survived the hostile run.
    private static int StartsCounted(string dataFolder)
    {
        // Call this only between runs: it opens the same store file the program uses, and
        // disposing it closes the file before the next run starts. A store without the key counts
        // as 0 starts.
        using var store = SqlitePreferenceStore.OpenFile(Path.Combine(dataFolder, SqlitePreferenceStore.FileName));
        return store.GetInt("NumberLoginShowAds", 0);
    }

    /// <summary>
    /// Three runs, of which the middle one can't write: the count is 1 after the first, still 1
    /// after the read-only one, and 2 after the last, which proves that the store was neither
    /// damaged nor replaced.
    /// </summary>
    [ReadOnlyPathFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AStoreThatCannotBeWrittenStillRunsWithTheSavesIntact()
    {
        var dir = Directory.CreateTempSubdirectory("orvalen-readonly-");
        try
        {
            Assert.Equal(0, RunProgram("--headless", "--seconds", "1", "--data-dir", dir.FullName).ExitCode);
            var prefs = Path.Combine(dir.FullName, SqlitePreferenceStore.FileName);
            // The folder is locked as well as the file, since SQLite puts its journal files beside
            // the database. Both are released at the end of the block, which the count and the
            // last run depend on.
            using (ReadOnlyPath.Make(prefs))
            using (ReadOnlyPath.Make(dir.FullName))
            {
                var (exitCode, output) = RunProgram("--headless", "--seconds", "5", "--data-dir", dir.FullName);
                Assert.True(exitCode == 0, output);
                Assert.Contains("300 frames", output);
                // The logs folder was made by the first run, so the log can still be written
                // although its parent takes no new entries.
                Assert.Contains("can only be read", File.ReadAllText(Path.Combine(dir.FullName, "logs", "game.log")));
            }
            Assert.Equal(1, StartsCounted(dir.FullName));
            Assert.Equal(0, RunProgram("--headless", "--seconds", "1", "--data-dir", dir.FullName).ExitCode);
            Assert.Equal(2, StartsCounted(dir.FullName));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The first run creates the store while there is room, the second plays on a full disk, and
    /// the third shows that the store can be written again.
    /// </summary>
    [SmallDiskFact]
    public void AFullDiskStillRunsWithTheSavesIntact()
    {
        using var disk = SmallDisk.Mount();
        Assert.Equal(0, RunProgram("--headless", "--seconds", "1", "--data-dir", disk.Path).ExitCode);
        disk.Fill();

        var (exitCode, output) = RunProgram("--headless", "--seconds", "5", "--data-dir", disk.Path);

        Assert.True(exitCode == 0, output);
        Assert.Contains("300 frames", output);
        // Space is given back before the store is opened, so that the count itself can't fail for
        // lack of room.
        disk.Free();
        // At least 1, not exactly 1: whether the full disk still had room for the second start's
        // small change isn't fixed, so both 1 and 2 pass. The check after the third run allows for
        // the same.
        Assert.True(StartsCounted(disk.Path) >= 1);
        Assert.Equal(0, RunProgram("--headless", "--seconds", "1", "--data-dir", disk.Path).ExitCode);
        Assert.True(StartsCounted(disk.Path) >= 2);
    }

    [Fact]
    public void WithoutADisplayTheWindowedGameSaysSoAndExitsInsteadOfCrashing()
    {
        // Skipped rather than passed elsewhere, so the report doesn't claim a check that never
        // ran.
        if (!OperatingSystem.IsLinux()) Assert.Skip("only an X11 desktop can be taken away by unsetting DISPLAY");
        var dir = Directory.CreateTempSubdirectory("orvalen-nodisplay-");
        try
        {
            // No --headless here: the program has to try for a window and fail. The message is
            // looked for both in the output and in the log file.
            var (exitCode, output) = RunProgram(["--data-dir", dir.FullName], withoutDisplay: true);
            Assert.True(exitCode == 1, $"exit code {exitCode}: {output}");
            Assert.Contains("No window could be opened: there is no X display", output);
            Assert.Contains("No window could be opened", File.ReadAllText(Path.Combine(dir.FullName, "logs", "game.log")));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void ABadOptionIsRefusedWithTheUsage()
    {
        // "abc" is no number at all; values that do parse but make no sense are covered by the
        // theory below.
        var (exitCode, output) = RunProgram("--seconds", "abc");
        Assert.Equal(2, exitCode);
        Assert.Contains("Usage", output);
    }

    /// <summary>
    /// NaN, Infinity and -1 are valid floating-point numbers, so parsing alone doesn't catch them;
    /// they need a range check. NaN is the sly one, as every ordering comparison with it is false.
    /// The rest are an empty and a blank folder, a word in place of a number and an unknown mode.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "NaN")]
    [InlineData("--after", "NaN")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--after", "-1")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " ")]
    [InlineData("--monkey", "seven")]
    [InlineData("--mode", "hard")]
    public void AValueThatCannotBeUsedIsRefusedWithTheUsage(string option, string value)
    {
        var (exitCode, output) = RunProgram("--headless", option, value);
        Assert.True(exitCode == 2, $"exit code {exitCode}: {output}");
        Assert.Contains("Usage", output);
        // The message must name the option at fault, not just print the usage.
        Assert.Contains(option, output);
    }

    [Fact]
    public void TheGameListHasALineForEachBuiltLobbyGame()
    {
        var (exitCode, output) = RunProgram("--list-games");
        Assert.True(exitCode == 0, output);
        // Trimming each entry also drops the carriage return that Windows leaves before the line
        // break.
        var lines = output.Trim().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Each line is a number, a tab, the LVL_ name, a tab and a title. As the output includes
        // the error stream, a stray message printed there fails this check too.
        Assert.All(lines, l => Assert.Matches(@"^\d+\tLVL_[A-Za-z0-9_]+\t\S.*$", l));
        // Compared with whole lines, so the title must match to its end; the three checks below
        // search the text and would accept a longer title.
        Assert.Contains("47\tLVL_BLOCK_BLAST\tBlock Puzzle", lines);
        Assert.Contains("33\tLVL_FLOWER\tFlower", output);
        Assert.Contains("9\tLVL_X_RAY\tX-ray", output);
        Assert.Contains("17\tLVL_CHOP_WOOD\tChop wood", output);
    }

    /// <summary>
    /// The cases with autoplay end in "win" or "turn", both with exit code 0. Those without it
    /// leave the game untouched until it is lost, with exit code 3. No --seconds is given, so each
    /// game must come to its end by itself within RunProgram's time limit.
    /// </summary>
    [Theory]
    [InlineData("LVL_FLOWER", "normal", true, 0, "result: win LVL_FLOWER normal")]
    [InlineData("LVL_CONNECT_DOT", "challenge", true, 0, "result: win LVL_CONNECT_DOT challenge")]
    [InlineData("LVL_CHOP_WOOD", "normal", true, 0, "result: turn LVL_CHOP_WOOD normal")]
    [InlineData("LVL_CHOP_WOOD", "challenge", false, 3, "result: loss LVL_CHOP_WOOD challenge")]
    [InlineData("LVL_CUT50_MEAT", "challenge", true, 0, "result: win LVL_CUT50_MEAT challenge")]
    [InlineData("LVL_KNEANING", "normal", true, 0, "result: turn LVL_KNEANING normal")]
    [InlineData("LVL_CAT_VS_ZB", "normal", false, 3, "result: loss LVL_CAT_VS_ZB normal")]
    [InlineData("LVL_KEYBOARD", "normal", true, 0, "result: turn LVL_KEYBOARD normal")]
    [InlineData("LVL_TOOTH", "challenge", true, 0, "result: win LVL_TOOTH challenge")]
    [InlineData("LVL_PIN_WOOD", "challenge", true, 0, "result: win LVL_PIN_WOOD challenge")]
    [InlineData("LVL_PUSH", "challenge", false, 3, "result: loss LVL_PUSH challenge")]
    [InlineData("LVL_CHARGE_PHONE", "challenge", true, 0, "result: win LVL_CHARGE_PHONE challenge")]
    [InlineData("LVL_EGG", "normal", true, 0, "result: turn LVL_EGG normal")]
    [InlineData("LVL_MINECRAFT", "challenge", true, 0, "result: win LVL_MINECRAFT challenge")]
    [InlineData("LVL_STRIKING_TIGER", "normal", true, 0, "result: turn LVL_STRIKING_TIGER normal")]
    [InlineData("LVL_FRUIT_MAKER", "challenge", true, 0, "result: win LVL_FRUIT_MAKER challenge")]
    [InlineData("LVL_GUESS_ICON", "normal", true, 0, "result: turn LVL_GUESS_ICON normal")]
    [InlineData("LVL_FRUIT_STICKS", "challenge", false, 3, "result: loss LVL_FRUIT_STICKS challenge")]
    [InlineData("LVL_SCREAMCHICKEN", "normal", true, 0, "result: win LVL_SCREAMCHICKEN normal")]
    [InlineData("LVL_CHICKEN_FLIGHT", "normal", true, 0, "result: turn LVL_CHICKEN_FLIGHT normal")]
    [InlineData("LVL_SQUID_GLASS", "challenge", true, 0, "result: win LVL_SQUID_GLASS challenge")]
    [InlineData("LVL_SQUID_RED_GREEN", "normal", true, 0, "result: win LVL_SQUID_RED_GREEN normal")]
    [InlineData("LVL_TAP_BOMB", "challenge", true, 0, "result: win LVL_TAP_BOMB challenge")]
    [InlineData("LVL_TAP_NEEDLE", "normal", true, 0, "result: turn LVL_TAP_NEEDLE normal")]
    [InlineData("LVL_TAP_DRILl", "challenge", false, 3, "result: loss LVL_TAP_DRILl challenge")]
    [InlineData("LVL_CANDY_SQUID", "normal", true, 0, "result: turn LVL_CANDY_SQUID normal")]
    public void PlayingAGameEndsWithItsResultLineAndExitCode(string game, string mode, bool autoplay, int exit, string line)
    {
        var dir = Directory.CreateTempSubdirectory("orvalen-play-");
        try
        {
            string[] args = ["--headless", "--play", game, "--mode", mode, "--data-dir", dir.FullName];
            var (exitCode, output) = RunProgram(autoplay ? [.. args, "--autoplay"] : args);
            Assert.True(exitCode == exit, output);
            // The log goes to the error stream; the result is the one line of its kind.
            var result = Assert.Single(output.Split('\n'), l => l.StartsWith("result:", StringComparison.Ordinal));
            // Just the start is compared, so the line may carry further details after the mode.
            // Assert.Single has already failed if there was no result line or more than one.
            Assert.StartsWith(line, result);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void PlayingAGameThatIsNotBuiltIsRefused()
    {
        var (exitCode, output) = RunProgram("--headless", "--play", "LVL_NOT_A_GAME");
        Assert.Equal(2, exitCode);
        // The refusal has to point to the option that lists the valid names.
        Assert.Contains("--list-games", output);
    }

    /// <summary>
    /// Nobody plays and 3 seconds are too few for this game to end, so the run stops with 4,
    /// distinct from the 3 of a loss. No --mode is passed, so the "normal" in the line also checks
    /// the default.
    /// </summary>
    [Fact]
    public void APlayRunOutOfSecondsEndsTimedOut()
    {
        var dir = Directory.CreateTempSubdirectory("orvalen-play-");
        try
        {
            var (exitCode, output) = RunProgram("--headless", "--play", "LVL_FLOWER", "--seconds", "3", "--data-dir", dir.FullName);
            Assert.True(exitCode == 4, output);
            Assert.Contains("result: timeout LVL_FLOWER normal", output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The result line repeats the number given to --monkey and the seconds played, and "way home:"
    /// must show that the run went on to look for the lobby after its random play.
    /// </summary>
    [Fact]
    public void RandomPlayRunsItsSecondsThenFindsTheWayHome()
    {
        var dir = Directory.CreateTempSubdirectory("orvalen-monkey-");
        try
        {
            var (exitCode, output) = RunProgram("--headless", "--monkey", "7", "--seconds", "30", "--data-dir", dir.FullName);
            Assert.True(exitCode == 0, output);
            Assert.Contains("result: home monkey 7 30.0 s", output);
            Assert.Contains("way home:", output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The named withoutDisplay argument selects the overload below; without it this method would
    /// call itself.
    /// </summary>
    private static (int ExitCode, string Output) RunProgram(params string[] args) => RunProgram(args, withoutDisplay: false);

    /// <summary>Runs the built program; <paramref name="environment"/> sets variables, a null value removes one.</summary>
    internal static (int ExitCode, string Output) RunProgram(string[] args, bool withoutDisplay, IReadOnlyDictionary<string, string?>? environment = null)
    {
        // The start info holds a copy of this process's environment, so the changes below reach
        // the child alone and tests can't disturb each other through it.
        var psi = new ProcessStartInfo(WindowRun.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (withoutDisplay)
        {
            // Both variables go, because either one could still lead the program to a display.
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        // Applied after the removals above, so a display variable named here would win over
        // withoutDisplay.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        // The dotnet host takes the first argument as the program to run and hands the rest on, so
        // the dll must come first. ArgumentList quotes each entry itself, which is how the empty
        // and blank --data-dir values arrive as arguments of their own.
        psi.ArgumentList.Add(ProgramPaths.Dll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both pipes are drained at once: a program that fills one while the test waits on the other would hang.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // Generous: the runs share the machine with the other test assemblies.
        if (!p.WaitForExit(180_000))
        {
            // The whole tree is killed so that no child process outlives the test.
            p.Kill(entireProcessTree: true);
            Assert.Fail("the program did not finish within three minutes");
        }
        // Result waits until each stream has closed, so nothing printed at the very end is lost.
        // The error text follows all of the standard output, so the order of lines across the two
        // streams says nothing about time.
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
