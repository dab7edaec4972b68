/*
 * Checks, through the journal of calls the platform service receives, that the isVibration setting
 * silences the timed vibration but not the plain one, and that an API level is parsed out of an
 * operating system description, with 0 when it holds none.
 */
using Game.Tests.Harness;
using Platform.Services;

namespace Game.Tests.framework.core.Sound;

public sealed class VibrationTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private int Vibrations => game.Services.Journal.Of(VibrationStandIn.Service, "call").Count(e => e.Name == "vibrate");

    [Fact]
    public void OnlyTheTimedVibrationHonoursTheSetting()
    {
        game.Manager.isVibration = false;
        Vibration.Vibrate(70);
        Vibration.VibratePop();
        Assert.Equal(0, Vibrations);
        Vibration.Vibrate();
        Vibration.VibrateNope();
        // The count is cumulative since the harness was made: both untimed calls got through with
        // the setting off, while Vibrate(70) and VibratePop() before them added nothing.
        Assert.Equal(2, Vibrations);

        game.Manager.isVibration = true;
        Vibration.Vibrate(70);
        var last = game.Services.Journal.Of(VibrationStandIn.Service).Last();
        Assert.Equal("70", last["milliseconds"]);
    }

    [Theory]
    [InlineData("Android OS 13 / API-33 (TP1A.220624.014)", 33)]
    [InlineData("Android OS 8.0.0 / API-26", 26)]
    [InlineData("Linux 6.1.0 #1 SMP", 0)]
    [InlineData("API-", 0)]
    public void TheApiLevelIsReadFromTheSystemDescription(string description, int level) =>
        Assert.Equal(level, Vibration.ApiLevelOf(description));

    [Fact]
    public void ADesktopReportsNoAndroidVersion() => Assert.Equal(0, Vibration.AndroidVersion);
}
