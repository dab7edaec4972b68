using System.Numerics;
using Engine.UI;

namespace Orvalen.Utilities;

public static class UIUlti
{
    public static bool IsPointerOverUIObject() => OrvalenExtensions.IsPointerOverUIObject();

    /// <summary>Resizes a UI rectangle about its pivot: the pivot point stays where it is.</summary>
    public static void SetSize(this RectTransform trans, Vector2 newSize)
    {
        var d = newSize - trans.Rect.Size;
        var pivot = trans.Pivot;
        trans.OffsetMin -= d * pivot;
        trans.OffsetMax += d * (Vector2.One - pivot);
    }
}
