/*
 * Keeps a list of shop entries for each item kind. Load hands RewardDataFile.Read the parser and
 * an empty catalogue as the fallback; both give every TypeEquipment value a list, so lookups on
 * either succeed.
 */
using System.Text.Json;

namespace Orvalen;

/// <summary>The shop's catalogue per item kind, read from assets/data/shop/skin_shop.json.</summary>
public sealed class DataShopSkin
{
    public const string AssetKey = "data/shop/skin_shop.json";

    public Dictionary<TypeEquipment, List<DataShop>> dataShop = new();

    /// <summary>
    /// An instance made with plain new has no lists and throws here; an item kind with no entries
    /// returns an empty list instead.
    /// </summary>
    public List<DataShop> GetDataShop(TypeEquipment type) =>
        dataShop.TryGetValue(type, out var list)
            ? list
            : throw new NullReferenceException(string.Format("Value of type {0} has not been assigned to {1}", type, "DataShopSkin"));

    public static DataShopSkin Load() => RewardDataFile.Read(AssetKey, Parse, static () => new DataShopSkin { dataShop = Empty() });

    public static DataShopSkin Parse(JsonElement root)
    {
        var data = new DataShopSkin();
        // The JSON key is the enum member's exact name, so renaming a member also changes the key
        // the data file needs.
        foreach (var type in Enum.GetValues<TypeEquipment>())
            data.dataShop[type] = RewardDataFile.List(root, type.ToString(), ReadEntry);
        return data;
    }

    private static Dictionary<TypeEquipment, List<DataShop>> Empty() =>
        Enum.GetValues<TypeEquipment>().ToDictionary(t => t, _ => new List<DataShop>());

    private static DataShop ReadEntry(JsonElement e)
    {
        var unlock = TypeUnlockSkin.NONE;
        // The ways are combined as flags, and an entry that lists none stays NONE. Names are
        // checked first because Enum.Parse alone would also accept numbers such as "3".
        foreach (var way in RewardDataFile.List(e, "typeUnlock", static w => w.GetString() ?? ""))
            unlock |= Enum.GetNames<TypeUnlockSkin>().Contains(way) ? Enum.Parse<TypeUnlockSkin>(way) : throw new JsonException($"\"{way}\" is no way to unlock");
        return new DataShop
        {
            idSkin = RewardDataFile.Int(e, "idSkin"),
            typeUnlock = unlock,
            numberVideoUnlock = RewardDataFile.Int(e, "numberVideoUnlock"),
            numberCoinUnlock = RewardDataFile.Int(e, "numberCoinUnlock"),
            levelUnlock = RewardDataFile.Int(e, "levelUnlock"),
        };
    }
}
