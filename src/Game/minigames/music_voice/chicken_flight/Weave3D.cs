/*
 * Sways its object by writing its local position from a clock that stands still while paused, so
 * Play carries on from the same point of the cycle.
 */
using System.Numerics;
using Engine;
using Engine.ThreeD;

/// <summary>A looping side-to-side sway of the chicken's picture, played and paused by the flight.</summary>
public sealed class Weave3D : Behaviour
{
    public float amplitude = 0.7f;
    public float period = 1.2f;
    private float clock;
    private Transform3D? pose;

    public bool IsPlaying { get; private set; }

    public Transform3D Pose => pose ??= GetComponent<Transform3D>() ?? GameObject.AddComponent<Transform3D>();

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    protected override void Update()
    {
        if (!IsPlaying) return;
        clock += Time.DeltaTime;
        var t = clock / period * MathF.Tau;
        // Height runs at twice the sideways rate, which traces a lying figure of eight, 0.7 to
        // each side and 0.14 up and down.
        Pose.LocalPosition = new Vector3(MathF.Sin(t) * amplitude, MathF.Sin(t * 2f) * amplitude * 0.2f, 0f);
    }
}
