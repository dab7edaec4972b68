/*
 * Checks that two games with a SoundManager of their own obey the player's sound setting: each row
 * stores it, opens the level and compares the audio source's Mute with it.
 */
using Engine.Audio;
using Orvalen;
using Orvalen.Utilities;

namespace Game.Tests.minigames.arcade.shared;

public sealed class OwnSoundPlayerTests
{
    /// <summary>
    /// Gives null for other levels or while the manager has no instance, which the test's NotNull
    /// check reports.
    /// </summary>
    private static AudioSource? SourceOf(LEVEL_NAME level) => level switch
    {
        LEVEL_NAME.LVL_PIN_WOOD => PinWoodGame.SoundManager.Instance?.audioSource,
        LEVEL_NAME.LVL_DROP_TOY => DropToy.SoundManager.Instance?.audioSource,
        _ => null,
    };

    [Theory]
    [InlineData(LEVEL_NAME.LVL_PIN_WOOD, false)]
    [InlineData(LEVEL_NAME.LVL_PIN_WOOD, true)]
    [InlineData(LEVEL_NAME.LVL_DROP_TOY, false)]
    [InlineData(LEVEL_NAME.LVL_DROP_TOY, true)]
    public void AGamesOwnSoundPlayerIsSilentWhileThePlayerHasSoundOff(LEVEL_NAME level, bool soundOn)
    {
        using var run = new MiniGameRun(MiniGames.Shipped().Find(level)!);
        run.Harness.Prefs.SetInt(Helper.SoundSetting, soundOn ? 1 : 0);
        run.Harness.OpenLevel(level);
        run.Host.Advance(1.5);
        var source = SourceOf(level);
        Assert.NotNull(source);
        Assert.Equal(!soundOn, source.Mute);
    }
}
