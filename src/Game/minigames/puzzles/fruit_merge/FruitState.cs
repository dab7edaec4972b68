namespace Orvalen.FruitMerge;

/// <summary>Where a fruit is in its life: waiting at the top, falling, or resting against the box or another fruit.</summary>
public enum FruitState
{
    Ready = 1,
    Dropping = 2,
    Collision = 3,
}
