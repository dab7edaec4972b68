using Engine;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Pexund.Minigame.HoriEndless;

/// <summary>A shop card: shows its skin on the chicken's portrait.</summary>
public sealed class ItemMiniShop : Behaviour
{
    public PlayerSkinChanger? skinChanger;
    public Image? imgPreview;
    public TypeSkin typeSkin;

    public void Display(TypeSkin skin)
    {
        typeSkin = skin;
        skinChanger?.ChangeSkin(skin);
        if (imgPreview != null) imgPreview.Sprite = Sprites.FromRecipe(ChickenArt.Icon(skin), 100f, 1.5f);
    }
}
