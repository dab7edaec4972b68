using Engine;
using Orvalen;

/// <summary>The chicken flight's controller.</summary>
public sealed class FlyManager : Behaviour
{
    private static readonly RuntimeLocal<FlyManager> instance = new();

    public static FlyManager? Ins => instance.Value;

    public MicrophoneInput? microphoneInput;
    public MicrophoneInput? microInput;

    protected override void Awake() => instance.Value = this;
}
