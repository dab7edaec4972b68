/*
 * Runs the shared mini-game tests on the music box, with PlaySeconds set to 60.
 */
using Orvalen;

namespace Game.Tests.minigames.music_voice.music_box;

public sealed class MusicBoxPlayTests() : MiniGameTests(MusicBoxGame.Entry())
{
    protected override double PlaySeconds => 60;
}
