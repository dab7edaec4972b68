/*
 * Pairs each design in FaceArt.Designs with the difficulty at the same index and wraps it in a
 * level that builds a new face whenever its faceAsset is called.
 */
namespace Minigame.Zirto;

/// <summary>The designed classic levels, easiest first: each a face and how hard its parts move.</summary>
public static class FacePuzzleLevels
{
    /// <summary>
    /// Needs at least as many entries as FaceArt.Designs, or Designed fails with an index out of
    /// range.
    /// </summary>
    private static readonly FacePuzzleManager.Difficulty[] Difficulties =
    [
        FacePuzzleManager.Difficulty.EASY,
        FacePuzzleManager.Difficulty.EASY,
        FacePuzzleManager.Difficulty.NORMAL,
        FacePuzzleManager.Difficulty.NORMAL,
        FacePuzzleManager.Difficulty.HARD,
        FacePuzzleManager.Difficulty.HARD,
    ];

    public static FacePuzzleLevel[] Designed()
    {
        var levels = new FacePuzzleLevel[FaceArt.Designs.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            // Declared inside the loop so each lambda captures its own design; capturing i would
            // give them all its final value.
            var design = FaceArt.Designs[i];
            levels[i] = new FacePuzzleLevel { faceAsset = () => FaceBuilder.Build(design), difficulty = Difficulties[i] };
        }
        return levels;
    }
}
