using Engine;

/// <summary>A level scene's own camera overlay holder (the voice games carry one).</summary>
public sealed class CameraMode : Behaviour
{
    public static CameraMode? Ins { get; private set; }

    public DeviceCamera? deviceCamera;

    protected override void Awake() => Ins = this;

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }
}
