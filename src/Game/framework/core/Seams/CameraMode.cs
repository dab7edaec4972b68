using Engine;

/// <summary>A level scene's own camera overlay holder (the voice games carry one).</summary>
public sealed class CameraMode : Behaviour
{
    private static readonly RuntimeLocal<CameraMode> ins = new();

    public static CameraMode? Ins
    {
        get => ins.Value;
        private set => ins.Value = value;
    }

    public DeviceCamera? deviceCamera;

    protected override void Awake() => Ins = this;

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }
}
