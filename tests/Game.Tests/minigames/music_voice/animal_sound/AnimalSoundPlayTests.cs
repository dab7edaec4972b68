/*
 * Runs the inherited MiniGameTests against AnimalSoundGame with PlaySeconds at 150.
 */
using Minigame.Zirto;

namespace Game.Tests.minigames.music_voice.animal_sound;

public sealed class AnimalSoundPlayTests() : MiniGameTests(AnimalSoundGame.Entry())
{
    protected override double PlaySeconds => 150;
}
