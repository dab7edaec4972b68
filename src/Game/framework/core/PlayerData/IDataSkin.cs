namespace Orvalen.UI.Shop;

/// <summary>What the skin shop needs of the saved skins.</summary>
public interface IDataSkin
{
    int GetIdEquipSkin(Orvalen.TypeEquipment type);
    void SetIdEquipSkin(Orvalen.TypeEquipment type, int id);
    void SetUnlockSkin(Orvalen.TypeEquipment type, int id);
    int GetVideoSkinCount(Orvalen.TypeEquipment type, int id);
    void SetVideoSkinCount(Orvalen.TypeEquipment type, int id, int count);
}
