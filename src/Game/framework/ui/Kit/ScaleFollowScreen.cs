using Engine;

/// <summary>Grows its object once on screens taller than 16:9.</summary>
public sealed class ScaleFollowScreen : Behaviour
{
    protected override void Start() => ScreenScaler.Apply(Transform, ScreenScaler.Ratio16By9, grow: true);
}
