/*
 * Fills the sound fields of a GamePlay and an AudioManager from BlockPuzzleSounds, replacing what
 * they held and playing nothing itself.
 */
namespace BlockPuzzle;

/// <summary>Hands the scene's sounds to the board and the block puzzle's sound player.</summary>
public static class BlockPuzzleAudio
{
    public static void Wire(GamePlay gamePlay, AudioManager audio)
    {
        gamePlay.blockSelectSound = BlockPuzzleSounds.Select();
        gamePlay.blockPlaceSound = BlockPuzzleSounds.Place();
        gamePlay.blockNotPlacedSound = BlockPuzzleSounds.NotPlaced();
        gamePlay.lineClear1 = BlockPuzzleSounds.LineClear(1);
        gamePlay.lineClear2 = BlockPuzzleSounds.LineClear(2);
        gamePlay.lineClear3 = BlockPuzzleSounds.LineClear(3);
        gamePlay.lineClear4 = BlockPuzzleSounds.LineClear(4);
        gamePlay.lineClear5 = BlockPuzzleSounds.LineClear(5);
        gamePlay.slotGemSFX = BlockPuzzleSounds.GemSlot();
        audio.clickSound = BlockPuzzleSounds.Click();
        audio.gameOverSound = BlockPuzzleSounds.GameOver();
        audio.gameWinSound = BlockPuzzleSounds.GameWin();
        // Both tunes must be in place before StartBGMusic or ChangeMusicType runs, since these
        // copy the clip into the source at that moment and don't look again.
        audio.BGMusicMain = BlockPuzzleSounds.MusicMain();
        audio.BgGameplay = BlockPuzzleSounds.MusicGameplay();
    }
}
