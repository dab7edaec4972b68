using Engine;

/// <summary>Shrinks its object once on screens taller than 17:9.</summary>
public sealed class ScaleNguocFruit : Behaviour
{
    protected override void Start() => ScreenScaler.Apply(Transform, ScreenScaler.Ratio17By9, grow: false);
}
