namespace Engine.Drawing;

/// <summary>
/// A texture that cameras and capture draw into, and that sprites can show. Its pixels live on the GPU.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height) : base(width, height) { }

    public override bool IsRenderTarget => true;

    /// <summary>Frames drawn into it so far (set by whoever drew into it).</summary>
    public int DrawnFrames { get; internal set; }
}
