namespace Orvalen.FruitMerge;

/// <summary>The saved board of <see cref="JsonSave"/>.</summary>
public sealed class PointList
{
    public List<Point> points = [];
}
