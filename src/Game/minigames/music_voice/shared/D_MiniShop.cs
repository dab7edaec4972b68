/*
 * Turns the shop's JSON into an ordered card list and attaches the item pictures. Load fetches the
 * text, Parse checks it and Read builds the cards. Missing text, a failed parse or too few cards
 * all still return an object, with pictures but no cards, so callers test IsUsable instead of
 * null.
 */
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// The mini shop's cards in strip order and the item pictures. The strip spaces its cards by the
/// count less one, so data with fewer than two cards is refused at load and the strip stays hidden.
/// </summary>
public sealed class D_MiniShop
{
    public const string AssetKey = "data/scream_chicken/mini_shop.json";

    public DataMiniShop[] arrItems = [];
    public Dictionary<TypeSpecialItem, InfoSpecialItem> dictInfoSpecialItem = new();

    public bool IsUsable => arrItems.Length >= 2;

    public static D_MiniShop Load()
    {
        var text = Runtime.Current.Assets.ReadText(AssetKey);
        if (text == null)
        {
            Log.Error($"The mini shop data {AssetKey} is missing; the shop is hidden");
            return WithIcons(new D_MiniShop());
        }
        return Parse(text);
    }

    public static D_MiniShop Parse(string json)
    {
        if (!SafeJson.TryRead(json, Read, out var data, out var error))
        {
            Log.Error($"The mini shop data does not parse ({error}); the shop is hidden");
            return WithIcons(new D_MiniShop());
        }
        if (!data.IsUsable)
        {
            Log.Error($"The mini shop data has {data.arrItems.Length} card(s); it needs two or more, so the shop is hidden");
            // A lone card is dropped as well, so code that reads the array directly sees an empty
            // shop.
            data.arrItems = [];
        }
        return WithIcons(data);
    }

    private static D_MiniShop Read(JsonElement root)
    {
        var items = new List<DataMiniShop>();
        foreach (var card in root.GetProperty("items").EnumerateArray())
        {
            var skin = Enum.Parse<TypeSkin>(card.GetProperty("typeSkin").GetString()!);
            var kind = Enum.Parse<TypeSpecialItem>(card.GetProperty("item").GetString()!);
            var price = card.GetProperty("price").GetInt32();
            // Enum.Parse also accepts numbers in text, such as "99", so values without a name are
            // refused here. One bad card rejects the whole list, and the message gives its
            // zero-based place.
            if (!Enum.IsDefined(skin) || !Enum.IsDefined(kind) || price < 0) throw new JsonException($"card {items.Count} is not a card");
            items.Add(new DataMiniShop(skin, kind, price));
        }
        return new D_MiniShop { arrItems = [.. items] };
    }

    private static D_MiniShop WithIcons(D_MiniShop data)
    {
        // Only these two kinds get a picture, so readers look kinds up with TryGetValue.
        data.dictInfoSpecialItem[TypeSpecialItem.PUMPKIN] = new InfoSpecialItem(ShopArt.Pumpkin());
        data.dictInfoSpecialItem[TypeSpecialItem.WINTER] = new InfoSpecialItem(ShopArt.Snowflake());
        return data;
    }
}
