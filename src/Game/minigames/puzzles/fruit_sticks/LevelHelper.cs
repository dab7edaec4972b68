using System.Numerics;

namespace Dravune.Game9;

/// <summary>The fruit-sticks constants and where a fruit stands in a column or a row.</summary>
public static class LevelHelper
{
    public const float MovementSpeed = 4.0f;
    public const int MaxFruitsInStick = 7;

    public static Vector3 GetVerticalPosition(int order, Vector3 first) =>
        first + ((LevelManager.instance?.FruitSize ?? LevelManager.DefaultFruitSize) * order * Vector3.UnitY);

    public static Vector3 GetHorizontalPosition(int order, Vector3 first) =>
        first + ((LevelManager.instance?.StickOffset ?? LevelManager.DefaultStickOffset) * order * Vector3.UnitX);
}
