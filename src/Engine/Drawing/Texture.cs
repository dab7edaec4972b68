namespace Engine.Drawing;

/// <summary>How a texture samples outside 0..1 (repeat for scrolling and tiled fills).</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>
/// An image the backend can draw from. Made in managed code (RGBA bytes, straight alpha, top row first)
/// and uploaded once by the backend the first time it is drawn.
/// </summary>
public class Texture : IDisposable
{
    private static int nextId;

    public Texture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, got {width}x{height}");
        if (pixels != null && pixels.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height} RGBA, got {pixels.Length}", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique per texture in the process; backends key their uploads by it.</summary>
    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public string Name { get; set; } = "";

    /// <summary>RGBA bytes, straight alpha, top row first; null for render targets.</summary>
    public byte[]? Pixels { get; private set; }

    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
    public bool IsDisposed { get; private set; }

    /// <summary>Bumped when the pixels change, so the backend uploads them again.</summary>
    public int Revision { get; private set; }

    /// <summary>True for render targets: their rows are stored bottom-up by the GPU.</summary>
    public virtual bool IsRenderTarget => false;

    /// <summary>Replaces the pixels; the backend re-uploads on the next draw.</summary>
    public void SetPixels(byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != Width * Height * 4) throw new ArgumentException("Pixel buffer size does not match the texture", nameof(pixels));
        Pixels = pixels;
        Revision++;
    }

    /// <summary>Straight-alpha colour of one pixel (x from the left, y from the top).</summary>
    public Color GetPixel(int x, int y)
    {
        if (Pixels == null) throw new InvalidOperationException("This texture has no pixels in memory");
        var i = ((y * Width) + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (Runtime.HasCurrent) Runtime.Current.Draw?.ReleaseTexture(this);
        GC.SuppressFinalize(this);
    }
}
