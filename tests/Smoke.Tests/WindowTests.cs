using Engine.Testing;

namespace Smoke.Tests;

/// <summary>
/// Tests that start a program under xvfb-run. They take turns (two xvfb-run -a started at once can
/// pick the same display), and where there is no virtual display they are skipped with the reason.
/// </summary>
internal static class WindowTests
{
    public const string Collection = "xvfb-run";

    public static void SkipWhereUnavailable()
    {
        if (WindowRun.UnavailableReason() is { } reason) Assert.Skip(reason);
    }
}
