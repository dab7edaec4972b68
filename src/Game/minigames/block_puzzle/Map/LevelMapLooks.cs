using Engine;

namespace BlockPuzzle;

/// <summary>The level buttons' three looks: passed, next to play, shut.</summary>
public static class LevelMapLooks
{
    public static readonly DrumMaterial[] Buttons =
    [
        new(Color.FromHex("#5AA9FF"), null, Color.White),
        new(Color.FromHex("#FFC629"), null, Color.White),
        new(Color.FromHex("#D5D9EA"), null, Color.White),
    ];
}
