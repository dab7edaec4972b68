using Engine;

/// <summary>Publishes a voice game's own camera overlay, so going home can close it.</summary>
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
