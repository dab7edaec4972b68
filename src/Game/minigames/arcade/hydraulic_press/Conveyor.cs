using Engine;

namespace Orvalen.Hydra;

/// <summary>
/// The belt. Its "_Speed" property scrolls the belt's texture, in texture lengths per second: the
/// belt speed divided by <see cref="ratio"/>, the belt's length in world units per texture length.
/// </summary>
public sealed class Conveyor : Behaviour
{
    public const string SpeedProperty = "_Speed";

    public DataCollect? data;
    public Material? material;
    public float ratio = 10.71f;

    /// <summary>The belt's pattern pieces that the texture scroll moves, wrapping at <see cref="patternLength"/>.</summary>
    public Transform? pattern;
    public float patternLength = 1f;

    public void SetSpeed(bool isBonus)
    {
        if (data == null) return;
        material?.SetFloat(SpeedProperty, (isBonus ? data.SpeedX4 : data.SpeedNormal) / ratio);
    }

    public void Stop() => material?.SetFloat(SpeedProperty, 0f);

    protected override void Update()
    {
        if (material == null || pattern == null) return;
        var x = pattern.LocalPosition.X - (material.GetFloat(SpeedProperty) * ratio * Time.DeltaTime);
        while (x < -patternLength) x += patternLength;
        pattern.LocalPosition = pattern.LocalPosition with { X = x };
    }
}
