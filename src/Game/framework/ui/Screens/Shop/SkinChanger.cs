namespace Orvalen;

/// <summary>The character that wears what the shop previews.</summary>
public abstract class SkinChanger : Engine.Behaviour
{
    public abstract void Init();

    /// <summary>Puts item <paramref name="id"/> of the kind on; -1 takes the kind's item off.</summary>
    public abstract void Change(TypeEquipment type, int id);
}
