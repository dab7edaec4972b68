using Engine;

/// <summary>Shrinks its object once on screens taller than 16:9.</summary>
public sealed class ScaleNguocScreen : Behaviour
{
    protected override void Start() => ScreenScaler.Apply(Transform, ScreenScaler.Ratio16By9, grow: false);
}
