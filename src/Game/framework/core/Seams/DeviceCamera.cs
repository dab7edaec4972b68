using Engine;

/// <summary>The selfie camera overlay; the camera feed comes with the camera work.</summary>
public sealed class DeviceCamera : Behaviour
{
    public bool IsOn { get; private set; }

    public void TurnOn() => IsOn = true;

    public void TurnOff() => IsOn = false;
}
