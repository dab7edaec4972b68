using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>
/// Makes a 512 × 512 render texture without mipmaps in the best colour format and depth the device
/// offers. What the device offers is set by whoever places it; by default only 8-bit RGBA with depth.
/// </summary>
public sealed class RenderTextureManager : Behaviour
{
    public const int Size = 512;

    public Func<RenderTextureColorFormat, bool> supportsFormat = static format => format == RenderTextureColorFormat.Rgba32;
    public bool supportsDepthTexture = true;

    public RenderTexture? _renderTexture;

    public RenderTextureColorFormat ColorFormat { get; private set; }
    public int DepthBits { get; private set; }
    public bool UseMipMap { get; private set; }

    protected override void Start()
    {
        ColorFormat = supportsFormat(RenderTextureColorFormat.RgbaHalf) ? RenderTextureColorFormat.RgbaHalf
            : supportsFormat(RenderTextureColorFormat.Rgba32) ? RenderTextureColorFormat.Rgba32
            : RenderTextureColorFormat.Default;
        DepthBits = supportsDepthTexture ? 24 : supportsFormat(RenderTextureColorFormat.Rgba32) ? 16 : 0;
        UseMipMap = false;
        _renderTexture = new RenderTexture(Size, Size);
    }
}
