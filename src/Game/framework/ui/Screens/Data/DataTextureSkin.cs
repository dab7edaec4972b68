using System.Text.Json;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen;

/// <summary>
/// The pictures of the shop's items, by kind and id. Each is drawn from its recipe with the look
/// the shop's data file gives it, the first time it is asked for.
/// </summary>
public sealed class DataTextureSkin
{
    public List<Sprite?> maskIcons = new();
    public List<Sprite?> hatIcons = new();
    public List<Sprite?> skinIcons = new();
    public List<Sprite?> petIcons = new();

    private readonly Dictionary<TypeEquipment, List<SkinLook>> looks = new();

    public Sprite GetIcon(TypeEquipment type, int id)
    {
        var icons = IconsOf(type);
        var kindLooks = looks.GetValueOrDefault(type) ?? [];
        if (id < 0 || id >= kindLooks.Count) throw new ArgumentOutOfRangeException(nameof(id), $"{type} has no icon {id}");
        while (icons.Count < kindLooks.Count) icons.Add(null);
        return icons[id] ??= UISprites.FromRecipe(SkinRecipes.For(type, kindLooks[id]));
    }

    /// <summary>Every item's icon recipe, for painting them ahead of the shop's first opening.</summary>
    public IEnumerable<SpriteRecipe> IconArt() =>
        looks.SelectMany(kind => kind.Value.Select(look => SkinRecipes.For(kind.Key, look)));

    public SkinLook LookOf(TypeEquipment type, int id) => looks[type][id];

    public int Count(TypeEquipment type) => looks.GetValueOrDefault(type)?.Count ?? 0;

    private List<Sprite?> IconsOf(TypeEquipment type) => type switch
    {
        TypeEquipment.Mask => maskIcons,
        TypeEquipment.Hat => hatIcons,
        TypeEquipment.DO_RE_MI => skinIcons,
        TypeEquipment.CHICKEN_SCREAM => petIcons,
        _ => throw new ArgumentOutOfRangeException("typeEquipment"),
    };

    public static DataTextureSkin Load() => RewardDataFile.Read(DataShopSkin.AssetKey, Parse, static () => new DataTextureSkin());

    /// <summary>Looks are listed by id: entry i of a kind draws item i.</summary>
    public static DataTextureSkin Parse(JsonElement root)
    {
        var data = new DataTextureSkin();
        foreach (var type in Enum.GetValues<TypeEquipment>())
        {
            var list = RewardDataFile.List(root, type.ToString(), static e => (Id: RewardDataFile.Int(e, "idSkin"), Look: new SkinLook(
                RewardDataFile.Int(e, "style"),
                Color.FromHex(RewardDataFile.Text(e, "color", "#FFFFFF")),
                Color.FromHex(RewardDataFile.Text(e, "accent", "#FFFFFF")))));
            for (var i = 0; i < list.Count; i++)
                if (list[i].Id != i) throw new JsonException($"{type} lists id {list[i].Id} in place {i}");
            data.looks[type] = list.Select(l => l.Look).ToList();
        }
        return data;
    }
}
