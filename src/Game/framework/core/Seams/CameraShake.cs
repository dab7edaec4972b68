using System.Numerics;
using Engine;

/// <summary>
/// The camera shaker some mini-games use: for <see cref="shakeDuration"/> seconds the camera jumps
/// about its starting place by up to <see cref="shakeMagnitude"/> each frame, then settles back.
/// The starting place is taken when the scene starts.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public float shakeDuration = 0.2f;
    public float shakeMagnitude = 0.1f;
    public Vector3 initialPosition;

    private readonly Random random = new();
    private float shakeLeft;

    public bool IsShaking => shakeLeft > 0f;

    protected override void Start() => initialPosition = Transform.LocalPosition;

    /// <summary>Starts a shake, or starts it over while one runs.</summary>
    public void Shake() => shakeLeft = shakeDuration;

    protected override void Update()
    {
        if (shakeLeft <= 0f) return;
        shakeLeft -= Time.DeltaTime;
        if (shakeLeft <= 0f)
        {
            Transform.LocalPosition = initialPosition;
            return;
        }
        var r1 = (random.NextSingle() * 2f) - 1f;
        var r2 = (random.NextSingle() * 2f) - 1f;
        Transform.LocalPosition = new Vector3(r1 * shakeMagnitude, r2 * shakeMagnitude, initialPosition.Z);
    }
}
