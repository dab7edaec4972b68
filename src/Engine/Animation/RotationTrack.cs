namespace Engine.Animation;

/// <summary>Local rotation in degrees, blended as plain numbers so a key of 720 spins twice.</summary>
public sealed class RotationTrack(string path, KeyframeCurve<float> curve) : PropertyTrack<float>(path, curve)
{
    protected override bool TryRead(GameObject target, out float value) { value = target.Transform.LocalRotation; return true; }
    protected override void Write(GameObject target, float value) => target.Transform.LocalRotation = value;
}
