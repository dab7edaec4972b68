/*
 * Swaps one dot's sprite, taking index 0 for the current page and 1 otherwise, and does nothing
 * until both are set.
 */
using Engine.Drawing;
using Engine.UI;

namespace Orvalen.UI.Shop;

/// <summary>One page dot under the shop's cards.</summary>
public sealed class PageIndicator : Engine.Behaviour
{
    public Image? imgIcon;
    public List<Sprite> listSprTab = new();

    public void Setup(bool isActiveTab)
    {
        if (imgIcon != null && listSprTab.Count > 1) imgIcon.Sprite = listSprTab[isActiveTab ? 0 : 1];
    }
}
