namespace Orvalen;

/// <summary>Colour formats a render texture can ask the device for.</summary>
public enum RenderTextureColorFormat
{
    Default,
    RgbaHalf,
    Rgba32,
}
