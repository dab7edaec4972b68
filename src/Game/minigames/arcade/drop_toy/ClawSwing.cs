using Engine;

namespace DropToy;

/// <summary>Swings the claw on its rope from side to side, so a drop has to be timed over the prize box.</summary>
public sealed class ClawSwing : Behaviour
{
    public float amplitudeDegrees = 28f;
    public float periodSeconds = 2.6f;

    private float elapsed;

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        Transform.LocalRotation = amplitudeDegrees * MathF.Sin(elapsed * MathF.Tau / periodSeconds);
    }
}
