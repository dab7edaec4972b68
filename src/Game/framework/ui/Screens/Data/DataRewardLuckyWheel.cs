namespace Orvalen;

/// <summary>One slot of the lucky wheel.</summary>
public sealed class DataRewardLuckyWheel
{
    public TypeGift Type;
    public int IdType;
    public int Amount;
    public int NumberCoinReplace;

    /// <summary>The item kind a slot of this gift pays, or null for a slot that pays gold or nothing.</summary>
    public TypeEquipment? Equipment => Type switch
    {
        TypeGift.HAT => TypeEquipment.Hat,
        TypeGift.SKIN => TypeEquipment.DO_RE_MI,
        TypeGift.PET => TypeEquipment.CHICKEN_SCREAM,
        _ => null,
    };
}
