using Engine;
using Engine.Diagnostics;
using Engine.Drawing.Recipes;
using Engine.Rigs;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// Puts a skin on a character (the chicken, the stick bridge's walker, a shop card's preview): the
/// skeleton of that skin is shown and set to the skin's name in its set-up pose.
/// </summary>
public sealed class PlayerSkinChanger : Behaviour
{
    public bool isGraphic;
    public SkeletonAnimation? skeletonGraphic;
    public SkeletonAnimation? skeletonMecanim;
    public D_SkinInfoScreamChicken? dataSkin;
    public Dictionary<TypeSkin, SkinInfo> dictSkinInfos = new();
    public Dictionary<TypeTheme, GameObject[]> dictThemeDecor = new();
    public TypeSkin typeSkin;
    public Action<ChickenAnimation?>? OnSkinChanged;

    public TypeSkin TypeSkin => typeSkin;

    /// <summary>
    /// Wears a skin. A value naming no skin (nothing equipped yet, a damaged store) puts on the
    /// original chicken rather than failing the character's set-up.
    /// </summary>
    public void ChangeSkin(TypeSkin skin)
    {
        if (!dictSkinInfos.ContainsKey(skin) || dataSkin?.dictSkinInfo.ContainsKey(skin) != true)
        {
            Log.Warn($"No skin {(int)skin}; wearing {TypeSkin.ORIGINAL}");
            skin = TypeSkin.ORIGINAL;
        }
        if (dictSkinInfos.TryGetValue(typeSkin, out var worn)) SkeletonOf(worn)?.GameObject.SetActive(false);
        var info = dictSkinInfos[skin];
        var skeleton = SkeletonOf(info);
        if (isGraphic) skeletonGraphic = skeleton;
        else skeletonMecanim = skeleton;
        if (skeleton != null)
        {
            skeleton.GameObject.SetActive(true);
            skeleton.SetSkin(dataSkin!.dictSkinInfo[skin].skinName);
        }
        OnSkinChanged?.Invoke(info.runtimeAnimator);
        typeSkin = skin;
    }

    public void ToggleSpecialTheme(TypeTheme theme)
    {
        if (!dictThemeDecor.TryGetValue(theme, out var decor))
        {
            Log.Error($"{theme} DO NOT HAVE SPECIAL THEME ITEMS");
            return;
        }
        foreach (var item in decor) item.SetActive(true);
    }

    public SpriteRecipe? GetCurrentSkinSprite() =>
        dataSkin != null && dataSkin.dictSkinInfo.TryGetValue(typeSkin, out var raw) ? raw.skinIcon : null;

    public SkeletonAnimation? GetSkeleton() => isGraphic ? skeletonGraphic : skeletonMecanim;

    private SkeletonAnimation? SkeletonOf(SkinInfo info) => isGraphic ? info.skeletonGraphic : info.skeletonMecanim;

    /// <summary>A character of the shared rig: a skeleton on its own child with a changer that knows every skin.</summary>
    public static PlayerSkinChanger Create(Transform parent, string name, int sortingOrder, float scale = 1f)
    {
        var changer = new GameObject(name, parent).AddComponent<PlayerSkinChanger>();
        var rigObject = new GameObject("Skeleton", changer.Transform);
        rigObject.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        var skeleton = rigObject.AddComponent<SkeletonAnimation>();
        skeleton.Initialize(ChickenArt.Data, ChickenArt.SkinName(TypeSkin.ORIGINAL));
        skeleton.Play(ChickenArt.Idle);
        var renderer = rigObject.AddComponent<SkeletonRenderer>();
        renderer.RecipeDensity = 1.5f;
        renderer.SortingOrder = sortingOrder;
        var animation = rigObject.AddComponent<ChickenAnimation>();
        animation.skeleton = skeleton;
        changer.dataSkin = D_SkinInfoScreamChicken.FromRecipes();
        foreach (var skin in Enum.GetValues<TypeSkin>())
            changer.dictSkinInfos[skin] = new SkinInfo { skeletonMecanim = skeleton, skeletonGraphic = skeleton, runtimeAnimator = animation };
        changer.skeletonMecanim = skeleton;
        return changer;
    }
}
