namespace BlockPuzzle;

/// <summary>The booster purchase popup; only its button types are in the game so far.</summary>
public static class GetmorePopup
{
    public enum TypeButton
    {
        Rotate = 0,
        NewShape = 1,
    }
}
