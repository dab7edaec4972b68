namespace Orvalen;

/// <summary>One cosmetic reward: which item, after how many wins (or spins), and its gold when already owned.</summary>
public sealed class RewardEndGame
{
    public TypeEquipment Type;
    public int Id;
    public int NumberWin;
    public int NumberCoinReplace;
}
