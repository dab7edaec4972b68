/*
 * Drives the score manager, the praise voice and the audio manager of a running session directly,
 * without dropping shapes. Each test opens a new BlockPuzzleSession, changes one of them, steps or
 * advances the host where an animation must run, and reads the labels or the store.
 */
using System.Numerics;
using BlockPuzzle;
using Engine;
using Orvalen;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>The score's count, praise on every second clear, and the block puzzle's own music setting.</summary>
public sealed class BlockPuzzleEffectsTests
{
    [Fact]
    public void ARiseOfTenOrMoreCountsInNinthsTwoFramesEachAndEndsExactly()
    {
        using var game = new BlockPuzzleSession();
        var score = game.Play.scoreManager!;
        // Brings the score to exactly 120 whatever the session started with; the second after it
        // lets that count finish.
        score.AddScore(120 - score.Score, 0, false);
        game.Host.Advance(1);
        var shown = new List<string>();
        score.AddScore(35, 0, false);
        // 35 / 9 gives whole steps of 3: nine of them lead from 123 to 147, and the last jump
        // lands on 155 to make up the remainder. Nine steps of two frames take 18 frames, so 25
        // are enough. Only changed texts are kept.
        for (var i = 0; i < 25; i++)
        {
            game.Host.Step();
            var text = score.txtScore!.Value;
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
        }
        Assert.Equal(["123", "126", "129", "132", "135", "138", "141", "144", "147", "155"], shown);
    }

    [Fact]
    public void ACountStartedWhileAnotherRunsEndsOnTheLatestScore()
    {
        using var game = new BlockPuzzleSession();
        var score = game.Play.scoreManager!;
        score.AddScore(60, 0, false);
        game.Host.Step(3);
        // Three frames in, the count for the 60 points is still running; the older count must not
        // write its own end value last.
        score.AddScore(5, 0, false);
        game.Host.Advance(1);
        Assert.Equal(score.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), score.txtScore!.Value);
    }

    [Fact]
    public void PraiseShowsOnEverySecondAnimatedClear()
    {
        using var game = new BlockPuzzleSession();
        var voice = GameObject.FindObjectOfType<FxVoice>()!;
        var shownAt = new List<int>();
        for (var clear = 1; clear <= 5; clear++)
        {
            voice.Play(Vector3.Zero, 10);
            // lastShow equals the number of the current clear only when praise was shown on it, so
            // clears 1, 3 and 5 add nothing.
            if (voice.lastShow == clear) shownAt.Add(clear);
        }
        Assert.Equal([2, 4], shownAt);
    }

    [Fact]
    public void TurningMusicOffStoresOneAndPausesAndASecondManagerStandsDown()
    {
        using var game = new BlockPuzzleSession();
        var audio = AudioManager.Instance!;
        Assert.True(audio.soundMusic!.IsPlaying);
        audio.ToggleMusicStatus();
        // The stored value is inverted against its key: 1 means off and 0 means on. The default of
        // -1 exposes a key that was never written.
        Assert.Equal(1, game.Store.GetInt("isMusicEnabled", -1));
        Assert.False(audio.soundMusic.IsPlaying);
        audio.ToggleMusicStatus();
        Assert.Equal(0, game.Store.GetInt("isMusicEnabled", -1));
        Assert.True(audio.soundMusic.IsPlaying);

        var second = new GameObject("AnotherAudio").AddComponent<AudioManager>();
        // The second manager needs a frame to find the first one and destroy itself.
        game.Host.Step();
        Assert.Same(audio, AudioManager.Instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void WithNoBestStoredTheBestLabelFollowsTheScoreWithoutACelebration()
    {
        using var game = new BlockPuzzleSession();
        var score = game.Play.scoreManager!;
        score.AddScore(30, 0, false);
        game.Host.Advance(1);
        Assert.Equal(score.txtScore!.Value, score.txtBestScore!.Value);
        // A NewBest object that does not exist counts as not shown.
        Assert.False(GameObject.Find("NewBest")?.ActiveInHierarchy ?? false);
    }
}
