namespace Orvalen.DrawLine;

/// <summary>A level of half a circle: the line runs over the top half only.</summary>
public sealed class LevelDrawHalfCircle : LevelDraw1Circle
{
    protected override float Share => 0.5f;
}
