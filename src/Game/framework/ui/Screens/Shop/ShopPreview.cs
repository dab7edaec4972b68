using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen.UI.Shop;

/// <summary>
/// The shop's preview: the singer with a mask and a hat on and a pet chick beside it, each drawn
/// from the same recipes as the items' icons. It opens wearing what the player wears.
/// </summary>
public sealed class ShopPreview : SkinChanger
{
    public Image? body;
    public Image? mask;
    public Image? hat;
    public Image? pet;
    public Sprite? bareBody;

    private readonly Dictionary<TypeEquipment, int> worn = new();

    public int Wearing(TypeEquipment type) => worn.GetValueOrDefault(type, -1);

    public override void Init()
    {
        var data = PlayerDataManager.Instance;
        foreach (var type in Enum.GetValues<TypeEquipment>()) Change(type, data?.GetIdEquipSkin(type) ?? -1);
    }

    public override void Change(TypeEquipment type, int id)
    {
        var textures = PlayerDataManager.Instance?.DataTextureSkin;
        var known = textures != null && id >= 0 && id < textures.Count(type);
        worn[type] = known ? id : -1;
        var image = type switch
        {
            TypeEquipment.Mask => mask,
            TypeEquipment.Hat => hat,
            TypeEquipment.DO_RE_MI => body,
            _ => pet,
        };
        if (image == null) return;
        if (known)
        {
            image.Sprite = textures!.GetIcon(type, id);
            image.GameObject.SetActive(true);
        }
        else if (type == TypeEquipment.DO_RE_MI)
        {
            image.Sprite = bareBody;
        }
        else
        {
            image.GameObject.SetActive(false);
        }
        if (known) UiTop.PlayAnimationScale(image.Transform);
    }
}
