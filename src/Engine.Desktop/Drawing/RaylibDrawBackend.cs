using System.Numerics;
using Engine.Drawing;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Draws the logical canvas into the window through a 2D camera that scales and centres it,
/// flipping y (the engine's y goes up, raylib's goes down).
/// </summary>
internal sealed unsafe class RaylibDrawBackend : IDrawBackend, IDisposable
{
    private const int FontBaseSize = 96;
    private readonly Func<Letterbox> letterbox;
    private Font font;
    private bool ownsFont;
    private Letterbox box;

    public RaylibDrawBackend(Func<Letterbox> letterbox, string? fontPath)
    {
        this.letterbox = letterbox;
        if (fontPath != null)
        {
            font = Raylib.LoadFontEx(fontPath, FontBaseSize, null, 0);
            ownsFont = font.Texture.Id != 0;
        }
        if (!ownsFont) font = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    public Vector2 CanvasSize => new(Letterbox.LogicalWidth, Letterbox.LogicalHeight);

    public void BeginFrame(Engine.Color clear)
    {
        box = letterbox();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        Raylib.BeginScissorMode((int)box.OffsetX, (int)box.OffsetY, (int)MathF.Ceiling(box.ViewWidth), (int)MathF.Ceiling(box.ViewHeight));
        Raylib.BeginMode2D(new Camera2D(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0f, box.Scale));
        Raylib.DrawRectangle(0, 0, (int)Letterbox.LogicalWidth, (int)Letterbox.LogicalHeight, ToRl(clear));
    }

    public void EndFrame()
    {
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        Raylib.EndDrawing();
    }

    public void FillRect(Rect rect, Engine.Color color) => Raylib.DrawRectangleRec(ToRl(rect), ToRl(color));

    public void FillRoundedRect(Rect rect, float radius, Engine.Color color)
    {
        var shortest = MathF.Min(rect.Width, rect.Height);
        var roundness = shortest <= 0 ? 0 : Math.Clamp(2f * radius / shortest, 0f, 1f);
        Raylib.DrawRectangleRounded(ToRl(rect), roundness, 16, ToRl(color));
    }

    public void FillCircle(Vector2 center, float radius, Engine.Color color) =>
        Raylib.DrawCircleV(new Vector2(center.X, Letterbox.LogicalHeight - center.Y), radius, ToRl(color));

    public void DrawText(string text, Vector2 position, float size, Engine.Color color) =>
        Raylib.DrawTextEx(font, text, new Vector2(position.X, Letterbox.LogicalHeight - position.Y - size), size, size / 24f, ToRl(color));

    public float MeasureText(string text, float size) => Raylib.MeasureTextEx(font, text, size, size / 24f).X;

    public byte[]? CapturePng()
    {
        // raylib batches quads; push them out before reading the back buffer.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var b = letterbox();
            var scaleDpi = image.Width / (float)Math.Max(1, Raylib.GetScreenWidth());
            Raylib.ImageCrop(ref image, new Rectangle(b.OffsetX * scaleDpi, b.OffsetY * scaleDpi, b.ViewWidth * scaleDpi, b.ViewHeight * scaleDpi));
            int size;
            var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            var data = Raylib.ExportImageToMemory(image, type, &size);
            if (data == null || size <= 0) return null;
            var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(font);
        ownsFont = false;
    }

    private static Rectangle ToRl(Rect r) => new(r.X, Letterbox.LogicalHeight - r.Y - r.Height, r.Width, r.Height);

    private static RlColor ToRl(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }
}
