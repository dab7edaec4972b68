/*
 * Enabling the object applies the stored pose, provided canSet is true. SetPosition works the
 * other way, capturing the current pose into the same fields. Both follow isLocally, so a pose
 * must be captured and applied under the same setting.
 */
using System.Numerics;
using Engine;

namespace Orvalen.Utilities;

/// <summary>Puts its object at a recorded position, rotation and scale when enabled.</summary>
public sealed class PresetPositioner : Behaviour
{
    public Vector3 presetPosition;
    public float presetRotation;
    public Vector3 presetScale = Vector3.One;
    public bool canSet;
    public bool isLocally = true;

    protected override void OnEnable()
    {
        if (!canSet) return;
        if (isLocally)
        {
            Transform.LocalPosition = presetPosition;
            Transform.LocalRotation = presetRotation;
        }
        else
        {
            Transform.Position = presetPosition;
            Transform.Rotation = presetRotation;
        }
        // Scale is local in both modes, matching what SetPosition records.
        Transform.LocalScale = presetScale;
    }

    public void SetPosition()
    {
        presetPosition = isLocally ? Transform.LocalPosition : Transform.Position;
        presetRotation = isLocally ? Transform.LocalRotation : Transform.Rotation;
        presetScale = Transform.LocalScale;
    }
}
