using System.Diagnostics;
using Engine.Testing;

namespace Smoke.Tests;

public sealed class HeadlessRunTests
{
    [Fact]
    public void TheProgramRunsHeadlessForTheGivenSecondsAndExitsCleanly()
    {
        var dll = ProgramPaths.Dll();
        var dir = Directory.CreateTempSubdirectory("orvalen-headless-");
        try
        {
            var psi = new ProcessStartInfo(WindowRun.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { dll, "--headless", "--seconds", "5", "--data-dir", dir.FullName }) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            Assert.True(p.WaitForExit(60_000), "headless run did not finish");
            Assert.True(p.ExitCode == 0, output);
            Assert.Contains("300 frames", output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void ABadOptionIsRefusedWithTheUsage()
    {
        var dll = ProgramPaths.Dll();
        var psi = new ProcessStartInfo(WindowRun.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { dll, "--seconds", "abc" }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit(30_000);
        Assert.Equal(2, p.ExitCode);
        Assert.Contains("Usage", output);
    }
}
