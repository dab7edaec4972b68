namespace Engine.Drawing;

/// <summary>Whether a camera paints its background before drawing (an overlay camera does not).</summary>
public enum CameraClearFlags
{
    SolidColor,
    Nothing,
}
