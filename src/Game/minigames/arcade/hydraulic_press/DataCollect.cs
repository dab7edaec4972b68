namespace Orvalen.Hydra;

/// <summary>The press game's data: the item kinds (a kind's id is its index), the belt speeds and the boosts' length.</summary>
public sealed class DataCollect
{
    public List<InfoItem> ListInforItems = new();
    public float SpeedNormal = 1.6f;
    public float SpeedX4 = 6.4f;
    public float TimeBonus = 10f;
}
