namespace Orvalen.FruitMerge;

/// <summary>One fruit of <see cref="PointList"/>: position, rotation z and type.</summary>
public sealed class Point
{
    public float x;
    public float y;
    public float z;
    public int TypeFruits;
}
