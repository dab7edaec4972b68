namespace Pexund.Minigame.HoriEndless;

/// <summary>Every skin's rig name and icon, from the chicken recipe.</summary>
public sealed class D_SkinInfoScreamChicken
{
    public Dictionary<TypeSkin, RawSkinInfo> dictSkinInfo = new();

    public static D_SkinInfoScreamChicken FromRecipes()
    {
        var data = new D_SkinInfoScreamChicken();
        foreach (var skin in Enum.GetValues<TypeSkin>())
            data.dictSkinInfo[skin] = new RawSkinInfo(ChickenArt.SkinName(skin), ChickenArt.Icon(skin));
        return data;
    }
}
