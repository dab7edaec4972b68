using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>The holder of the framework's camera; mini-games with their own camera switch its object off.</summary>
public sealed class CameraController : Behaviour
{
    public Camera? camera;
    public object? audioListener;

    public Camera? Camera => camera;
    public object? AudioListener => audioListener;
}
