using Engine;

/// <summary>The camera shaker some mini-games use; the game manager only holds it.</summary>
public sealed class CameraShake : Behaviour
{
    public float shakeDuration;
    public float shakeMagnitude = 0.1f;
}
