/*
 * Runs the inherited mini-game tests on the rhythm box, with PlaySeconds at 60.
 */
using Dravune.Game1;

namespace Game.Tests.minigames.music_voice.rhythm_box;

public sealed class RhythmBoxPlayTests() : MiniGameTests(RhythmBoxGame.Entry())
{
    protected override double PlaySeconds => 60;
}
