namespace Pexund.Minigame.HoriEndless;

/// <summary>One shop card: the skin, the item kind that pays for it (or EXPIRED) and how many it takes.</summary>
public sealed record DataMiniShop(TypeSkin typeSkin, TypeSpecialItem TypeSpecialItem, int numberItemToUnlock);
