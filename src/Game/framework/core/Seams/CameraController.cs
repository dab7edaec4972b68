using Engine;

namespace Orvalen;

/// <summary>The holder of the framework's camera; mini-games with their own camera switch its object off.</summary>
public sealed class CameraController : Behaviour
{
    public object? camera;
    public object? audioListener;

    public object? Camera => camera;
    public object? AudioListener => audioListener;
}
