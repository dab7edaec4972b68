using Engine.Drawing;

namespace Orvalen;

/// <summary>
/// The lobby's pictures and names per mini-game. The pictures are drawn by the lobby from each
/// game's recipes; the names are kept here.
/// </summary>
public sealed class DataTexture
{
    public Sprite? IconCoin;
    public Sprite? IconCoinLuckyWheel;
    public object?[] spriteItem = new object?[Enum.GetValues<LEVEL_NAME>().Length];
    public string[] nameGame = Enum.GetNames<LEVEL_NAME>();
    public object?[] spriteHeartLvl = new object?[2];
}
