using System.Diagnostics;
using Engine.Testing;

namespace Smoke.Tests;

public sealed class HeadlessRunTests
{
    [Fact]
    public void TheProgramRunsHeadlessForTheGivenSecondsAndExitsCleanly()
    {
        var dir = Directory.CreateTempSubdirectory("orvalen-headless-");
        try
        {
            var (exitCode, output) = RunProgram("--headless", "--seconds", "5", "--data-dir", dir.FullName);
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

    [Fact]
    public void WithoutADisplayTheWindowedGameSaysSoAndExitsInsteadOfCrashing()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("only an X11 desktop can be taken away by unsetting DISPLAY");
        var dir = Directory.CreateTempSubdirectory("orvalen-nodisplay-");
        try
        {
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
        var (exitCode, output) = RunProgram("--seconds", "abc");
        Assert.Equal(2, exitCode);
        Assert.Contains("Usage", output);
    }

    private static (int ExitCode, string Output) RunProgram(params string[] args) => RunProgram(args, withoutDisplay: false);

    private static (int ExitCode, string Output) RunProgram(string[] args, bool withoutDisplay)
    {
        var psi = new ProcessStartInfo(WindowRun.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (withoutDisplay)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        psi.ArgumentList.Add(ProgramPaths.Dll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both pipes are drained at once: a program that fills one while the test waits on the other would hang.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the program did not finish within a minute");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
