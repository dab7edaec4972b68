/*
 * Turns the engine's draw calls into raylib batch calls between BeginFrame and EndFrame.
 * BeginFrame fixes the letterbox and opens the screen pass (scissor plus camera); each draw then
 * brings clip and shader to the state it needs, compared against cached fields, before it adds
 * vertices. BeginTarget and BeginMask close the screen pass and send drawing to a texture, and
 * their End calls reopen it. The cached fields must change together with the raylib state they
 * mirror, or a later draw will skip a change it needs.
 */
using System.Numerics;
using Engine.Desktop.Text;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Raylib_cs;
using EngineFont = Engine.Text.Font;
using EngineTexture = Engine.Drawing.Texture;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Draws the logical canvas into the window through a 2D camera that scales and centres it,
/// flipping y (the engine's y goes up, raylib's goes down). Quads and glyphs go straight into
/// raylib's batch as textured quads, so runs that share a texture become one draw call; state
/// changes (clip, shader, target) flush it only when they really change.
/// </summary>
internal sealed unsafe class RaylibDrawBackend : IDrawBackend, ITextCoverageSource, IDisposable
{
    private readonly Func<Letterbox> letterbox;
    private readonly RaylibFontSet fonts;
    private readonly RaylibTextureStore textures = new();
    /// <summary>
    /// At 60 frames a second this is a sweep about every four seconds.
    /// </summary>
    private const int SweepEveryFrames = 240;
    private int framesSinceSweep;
    private readonly EffectShader effects;
    /// <summary>
    /// One window-sized target per mask slot, made at the first BeginMask; an Id of 0 means not
    /// made yet.
    /// </summary>
    private readonly RenderTexture2D[] maskTargets = new RenderTexture2D[RenderSystem.MaxMaskSlots];
    private int maskWidth;
    private int maskHeight;
    private Letterbox box;
    /// <summary>
    /// Height of the surface being drawn, in its own units: the logical canvas, or a render
    /// target's pixels. Every y flip subtracts from it, so it has to change whenever the surface
    /// does.
    /// </summary>
    private float targetHeight = Letterbox.LogicalHeight;
    private bool inTarget;
    private bool inMask;
    /// <summary>
    /// The scissor raylib was last given. ApplyClip skips a call that would repeat it, since
    /// BeginScissorMode flushes the batch.
    /// </summary>
    private Rectangle scissor;
    private bool shaderOn;
    /// <summary>
    /// What the shader's uniforms hold; this and the two fields below count only while shaderOn is
    /// true.
    /// </summary>
    private MaterialParameters appliedParams;
    private int appliedMaskSlot = -1;
    private SpriteMaskInteraction appliedMask;

    public RaylibDrawBackend(Func<Letterbox> letterbox, string? fontPath)
        : this(letterbox, RaylibFontSet.Load(fontPath))
    {
    }

    /// <summary>With glyphs rasterised ahead, while the window opened; the backend takes them over.</summary>
    public RaylibDrawBackend(Func<Letterbox> letterbox, RaylibFontRaster fontRaster)
        : this(letterbox, RaylibFontSet.Load(fontRaster))
    {
    }

    private RaylibDrawBackend(Func<Letterbox> letterbox, RaylibFontSet fonts)
    {
        this.letterbox = letterbox;
        this.fonts = fonts;
        // Compiles a shader on the GPU, so the window must already be open.
        effects = new EffectShader();
    }

    public Vector2 CanvasSize => new(Letterbox.LogicalWidth, Letterbox.LogicalHeight);

    public EngineFont DefaultFont => fonts.Font;

    /// <summary>Quads sent to raylib since the frame began (for benchmarks).</summary>
    public int QuadsThisFrame { get; private set; }

    /// <summary>Textures with a copy on the GPU.</summary>
    internal int UploadedTextures => textures.Count;

    /// <summary>Frees GPU copies of collected textures now, instead of at the next periodic sweep.</summary>
    internal int SweepTextures() => textures.Sweep();

    public void BeginFrame(Engine.Color clear)
    {
        // Read once and kept for the whole frame, so its draws agree on one placement.
        box = letterbox();
        QuadsThisFrame = 0;
        Raylib.BeginDrawing();
        // No scissor is set yet, so this blackens the whole window, including the bars beside the
        // canvas.
        Raylib.ClearBackground(RlColor.Black);
        // Flipped sprites turn their quads over; nothing in 2D should be culled for that.
        Rlgl.DisableBackfaceCulling();
        BeginScreen();
        // A clear under the letterbox scissor fills only the canvas: far cheaper than a quad.
        Raylib.ClearBackground(ToRl(clear));
    }

    public void EndFrame()
    {
        // Ending the shader first sends the waiting quads out with the uniforms they were queued
        // for.
        ResetShader();
        EndScreen();
        Raylib.EndDrawing();
        // Every few seconds is plenty: dropped textures only wait for a collection anyway.
        if (++framesSinceSweep >= SweepEveryFrames)
        {
            framesSinceSweep = 0;
            textures.Sweep();
        }
    }

    /// <summary>
    /// Opens or reopens drawing in logical units. It also runs inside a mask pass, which places
    /// mask sprites on the same pixels as in the window.
    /// </summary>
    private void BeginScreen()
    {
        targetHeight = Letterbox.LogicalHeight;
        scissor = LetterboxScissor();
        Raylib.BeginScissorMode((int)scissor.X, (int)scissor.Y, (int)scissor.Width, (int)scissor.Height);
        Raylib.BeginMode2D(new Camera2D(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0f, box.Scale));
    }

    private void EndScreen()
    {
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Offsets are cut to whole pixels and sizes rounded up: offset 10.5 and width 100.2 give 10
    /// and 101. Being whole already, the values pass the int casts for BeginScissorMode unchanged.
    /// </summary>
    private Rectangle LetterboxScissor() =>
        new((int)box.OffsetX, (int)box.OffsetY, (int)MathF.Ceiling(box.ViewWidth), (int)MathF.Ceiling(box.ViewHeight));

    // ---- immediate shapes (camera clears and simple fills) ----

    public void FillRect(Rect rect, Engine.Color color)
    {
        // Shapes carry no state of their own, so the shader and clip left by the last quads are
        // dropped first.
        ResetShader();
        ApplyClip(false, default);
        Raylib.DrawRectangleRec(ToRl(rect), ToRl(color));
    }

    public void ClearRect(Rect rect, Engine.Color color)
    {
        ResetShader();
        // ClearBackground takes no rectangle and ignores the camera; the scissor is what confines
        // it to rect.
        ApplyClip(true, rect);
        // A clear happens at once, but quads wait in raylib's batch: send them first.
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(ToRl(color));
    }

    public void FillRoundedRect(Rect rect, float radius, Engine.Color color)
    {
        ResetShader();
        ApplyClip(false, default);
        var shortest = MathF.Min(rect.Width, rect.Height);
        // raylib wants roundness as a share of half the shorter side. Radius 20 on a 100 x 200
        // rectangle gives 2 * 20 / 100 = 0.4, and 50 or more gives 1. An empty rectangle gives 0
        // instead of dividing by zero.
        var roundness = shortest <= 0 ? 0 : Math.Clamp(2f * radius / shortest, 0f, 1f);
        Raylib.DrawRectangleRounded(ToRl(rect), roundness, 16, ToRl(color));
    }

    public void FillCircle(Vector2 center, float radius, Engine.Color color)
    {
        ResetShader();
        ApplyClip(false, default);
        Raylib.DrawCircleV(new Vector2(center.X, targetHeight - center.Y), radius, ToRl(color));
    }

    public void DrawText(string text, Vector2 position, float size, Engine.Color color)
    {
        ResetShader();
        ApplyClip(false, default);
        // The atlas is chosen by size in real pixels, so text stays sharp: size 40 at a window
        // scale of 0.5 asks for 20. Inside a render target one unit is one pixel.
        var f = fonts.AtlasFor(size * (inTarget ? 1f : box.Scale));
        // raylib places text by its top edge, so taking off size as well puts the bottom of the
        // line at position.Y.
        Raylib.DrawTextEx(f, text, new Vector2(position.X, targetHeight - position.Y - size), size, 0, ToRl(color));
    }

    public float MeasureText(string text, float size) => fonts.Font.Measure(text, size);

    // ---- batched quads and glyphs ----

    public void DrawQuads(in DrawState state, ReadOnlySpan<Quad> quads)
    {
        uint id;
        var flipV = true;
        if (state.Texture != null)
        {
            var t = textures.Get(state.Texture);
            // Without a GPU texture there is nothing to sample, so the call ends before it touches
            // clip or shader.
            if (t.Id == 0) return;
            id = t.Id;
            // Render targets are stored bottom row first; uploaded images top row first.
            flipV = !state.Texture.IsRenderTarget;
        }
        else
        {
            // raylib's default texture is plain white, so an untextured quad shows just its vertex
            // colours.
            id = Rlgl.GetTextureIdDefault();
        }
        // Must come before Rlgl.Begin, because it may flush the batch or change scissor and
        // shader.
        ApplyState(state);
        var h = targetHeight;
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            if (q.HasOneColor)
            {
                // rlgl keeps the current colour until it is set again, so one call covers all four
                // corners.
                SetColor(q.C0);
                Vertex(q.P3, q.Uv3, h, flipV);
                Vertex(q.P0, q.Uv0, h, flipV);
                Vertex(q.P1, q.Uv1, h, flipV);
                Vertex(q.P2, q.Uv2, h, flipV);
            }
            else
            {
                SetColor(q.C3);
                Vertex(q.P3, q.Uv3, h, flipV);
                SetColor(q.C0);
                Vertex(q.P0, q.Uv0, h, flipV);
                SetColor(q.C1);
                Vertex(q.P1, q.Uv1, h, flipV);
                SetColor(q.C2);
                Vertex(q.P2, q.Uv2, h, flipV);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        QuadsThisFrame += quads.Length;
    }

    private static void SetColor(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
    }

    /// <summary>
    /// On the 1920-high canvas, y 1900 becomes 20 from the top. With flipV, v = 1 becomes 0, the
    /// first stored row. The texture coordinate has to be set first, because Vertex2f records the
    /// current one with the vertex.
    /// </summary>
    private static void Vertex(Vector2 p, Vector2 uv, float h, bool flipV)
    {
        Rlgl.TexCoord2f(uv.X, flipV ? 1f - uv.Y : uv.Y);
        Rlgl.Vertex2f(p.X, h - p.Y);
    }

    public void DrawGlyphs(in DrawState state, EngineFont font, ReadOnlySpan<GlyphQuad> glyphs)
    {
        // A font whose data is not a RaylibFontSet is drawn with this backend's own glyphs, though
        // its own Ascent still places them.
        var set = font.BackendData as RaylibFontSet ?? fonts;
        ApplyState(state);
        var h = targetHeight;
        var screenScale = inTarget ? 1f : box.Scale;
        var fallback = set.IndexOf('?');
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            var index = set.IndexOf(g.Codepoint);
            // A character missing from the set is drawn as '?', and skipped if the set lacks that
            // too.
            if (index < 0) index = fallback;
            if (index < 0) continue;
            // The length of AxisY carries the text's own scaling: size 40, axis length 1.5 and
            // screen scale 0.5 ask for 30 pixels. Chosen per glyph, since sizes can vary within
            // one span.
            var atlas = set.AtlasFor(g.Size * g.AxisY.Length() * screenScale);
            Rlgl.SetTexture(atlas.Texture.Id);
            var rec = atlas.Recs[index];
            var info = atlas.Glyphs[index];
            float pad = atlas.GlyphPadding;
            // Converts atlas pixels to text units: size 48 from an atlas of base size 32 gives
            // 1.5. The padding widens the quad and the texture rectangle alike, so the letter
            // keeps its size: a width of 20 with padding 4 makes a quad of 28 * 1.5 = 42.
            var s = g.Size / atlas.BaseSize;
            var x0 = (info.OffsetX - pad) * s;
            var x1 = x0 + ((rec.Width + (2 * pad)) * s);
            // OffsetY runs down from the top of the line, while y runs up from the glyph's origin,
            // so it is taken from the ascent.
            var y1 = (font.Ascent * g.Size) - ((info.OffsetY - pad) * s);
            var y0 = y1 - ((rec.Height + (2 * pad)) * s);
            var tw = (float)atlas.Texture.Width;
            var th = (float)atlas.Texture.Height;
            var u0 = (rec.X - pad) / tw;
            var u1 = (rec.X + rec.Width + pad) / tw;
            // No flip here: the atlas is stored top row first, so t0, the glyph's top edge, goes
            // with y1.
            var t0 = (rec.Y - pad) / th;
            var t1 = (rec.Y + rec.Height + pad) / th;
            var (r, gg, b, a) = g.Color.ToBytes();
            Rlgl.Color4ub(r, gg, b, a);
            GlyphVertex(g, x0, y1, u0, t0, h);
            GlyphVertex(g, x0, y0, u0, t1, h);
            GlyphVertex(g, x1, y0, u1, t1, h);
            GlyphVertex(g, x1, y1, u1, t0, h);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        QuadsThisFrame += glyphs.Length;
    }

    private static void GlyphVertex(in GlyphQuad g, float x, float y, float u, float t, float h)
    {
        // The axes carry rotation and scale; with (1, 0) and (0, 1) the corner is simply Origin +
        // (x, y).
        var p = g.Origin + (g.AxisX * x) + (g.AxisY * y);
        Rlgl.TexCoord2f(u, t);
        Rlgl.Vertex2f(p.X, h - p.Y);
    }

    // ---- state: clip, shader ----

    private void ApplyState(in DrawState state)
    {
        ApplyClip(state.HasClip, state.Clip);
        // Mask shapes are drawn without the shader, so neither effects nor other masks alter them.
        // If the shader did not compile, everything is drawn plain.
        var needsShader = effects.IsValid && !inMask && (state.Material != null || state.IsMasked);
        if (!needsShader)
        {
            ResetShader();
            return;
        }
        var time = Runtime.HasCurrent ? Runtime.Current.Clock.Time : 0;
        // A masked sprite without a material gets default parameters, whose effect number is 0, so
        // the shader applies just the mask.
        var p = state.Material?.Evaluate(time) ?? default;
        // Uploaded textures are flipped on the way in, so a scroll up in v is a scroll down in t.
        if (p.Effect == MaterialEffect.ScrollingTexture) p = p with { A = new Vector4(p.A.X, -p.A.Y, p.A.Z, p.A.W) };
        var slot = state.IsMasked ? state.MaskSlot : -1;
        var mask = state.IsMasked ? state.MaskInteraction : SpriteMaskInteraction.None;
        // Equal state leaves the batch unbroken. A material whose values move with time differs on
        // the next frame and is sent again.
        if (shaderOn && p == appliedParams && slot == appliedMaskSlot && mask == appliedMask) return;
        if (!shaderOn)
        {
            Raylib.BeginShaderMode(effects.Shader);
            shaderOn = true;
        }
        else
        {
            // BeginShaderMode flushes by itself, but with the shader already on nothing would:
            // quads still waiting would be drawn with the new uniforms.
            Rlgl.DrawRenderBatchActive();
        }
        var maskTexture = slot >= 0 && maskTargets[slot].Id != 0 ? maskTargets[slot].Texture : default;
        // A slot whose target was never made is treated as no mask. The fields below keep the mask
        // asked for, not this substitute, so the same request compares equal next time; BeginMask
        // resets the shader, so a target made later is picked up.
        effects.Apply(p, maskTexture.Id != 0 ? mask : SpriteMaskInteraction.None, maskTexture, new Vector2(maskWidth, maskHeight));
        appliedParams = p;
        appliedMaskSlot = slot;
        appliedMask = mask;
    }

    private void ResetShader()
    {
        if (!shaderOn) return;
        // Draws the waiting quads with the effect shader before going back to the default one.
        Raylib.EndShaderMode();
        shaderOn = false;
        appliedMaskSlot = -1;
    }

    /// <summary>
    /// Works out the scissor in pixels of the current surface, with y down from the top. In a
    /// target, the clip is only flipped, and no clip means a rectangle of 16384 a side. On screen,
    /// the clip is mapped to the window, rounded outwards (edges 50.5 and 99.5 become 50 and 100)
    /// and cut to the canvas; a clip wholly outside ends up with zero size, not a negative one.
    /// </summary>
    private void ApplyClip(bool hasClip, Rect clip)
    {
        Rectangle want;
        if (inTarget)
        {
            want = hasClip
                ? new Rectangle(clip.X, targetHeight - clip.YMax, clip.Width, clip.Height)
                : new Rectangle(0, 0, 1 << 14, 1 << 14);
        }
        else
        {
            var full = LetterboxScissor();
            if (hasClip)
            {
                var tl = box.LogicalToWindow(new Vector2(clip.XMin, clip.YMax));
                var br = box.LogicalToWindow(new Vector2(clip.XMax, clip.YMin));
                var x0 = MathF.Max(MathF.Floor(tl.X), full.X);
                var y0 = MathF.Max(MathF.Floor(tl.Y), full.Y);
                var x1 = MathF.Min(MathF.Ceiling(br.X), full.X + full.Width);
                var y1 = MathF.Min(MathF.Ceiling(br.Y), full.Y + full.Height);
                want = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
            }
            else
            {
                want = full;
            }
        }
        if (want.X == scissor.X && want.Y == scissor.Y && want.Width == scissor.Width && want.Height == scissor.Height) return;
        scissor = want;
        Raylib.BeginScissorMode((int)want.X, (int)want.Y, (int)want.Width, (int)want.Height);
    }

    // ---- render targets and masks ----

    public void BeginTarget(RenderTexture target, Engine.Color? clear)
    {
        // Targets do not nest: starting one closes the open one, and EndTarget returns to the
        // screen, not to an earlier target.
        if (inTarget) EndTarget();
        var rt = textures.GetTarget(target);
        // Drawing stays on the current surface then, and the matching EndTarget does nothing
        // because inTarget is still false.
        if (rt.Id == 0) return;
        ResetShader();
        // Ending the camera flushes what is queued, so those quads still land on the old surface.
        // No camera is opened for the target, so its units are its own pixels.
        EndScreen();
        Raylib.BeginTextureMode(rt);
        inTarget = true;
        targetHeight = target.Height;
        scissor = new Rectangle(0, 0, 1 << 14, 1 << 14);
        Raylib.BeginScissorMode(0, 0, 1 << 14, 1 << 14);
        if (clear is { } c) Raylib.ClearBackground(ToRl(c));
    }

    public void EndTarget()
    {
        if (!inTarget) return;
        ResetShader();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        inTarget = false;
        // EndTextureMode resets the viewport and matrices, so the scissor and camera have to be
        // set up again.
        BeginScreen();
    }

    public void BeginMask(int slot)
    {
        // A refused call leaves inMask as it was, so a bad slot draws to the current surface and
        // its EndMask does nothing.
        if (slot < 0 || slot >= maskTargets.Length || inTarget || inMask) return;
        EnsureMaskTargets();
        ResetShader();
        EndScreen();
        Raylib.BeginTextureMode(maskTargets[slot]);
        // Alpha 0 everywhere means that pixels no mask sprite touches count as outside.
        Raylib.ClearBackground(RlColor.Blank);
        inMask = true;
        BeginScreen();
    }

    public void EndMask()
    {
        if (!inMask) return;
        // No shader reset is needed here: ApplyState never turns the shader on while inMask is
        // set.
        EndScreen();
        Raylib.EndTextureMode();
        inMask = false;
        BeginScreen();
    }

    /// <summary>
    /// Masks are looked up by window pixel, so every slot is remade when the window size changes.
    /// That loses their contents, and each mask must be drawn again before use.
    /// </summary>
    private void EnsureMaskTargets()
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        if (w == maskWidth && h == maskHeight) return;
        for (var i = 0; i < maskTargets.Length; i++)
        {
            if (maskTargets[i].Id != 0) Raylib.UnloadRenderTexture(maskTargets[i]);
            maskTargets[i] = Raylib.LoadRenderTexture(w, h);
        }
        maskWidth = w;
        maskHeight = h;
    }

    public void ReleaseTexture(EngineTexture texture) => textures.Release(texture);

    // ---- capture ----

    public byte[]? CapturePng()
    {
        var image = CaptureImage();
        if (image.Width == 0) return null;
        try
        {
            int size;
            // The file type as a zero-terminated C string, which tells raylib to encode PNG.
            var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            var data = Raylib.ExportImageToMemory(image, type, &size);
            if (data == null || size <= 0) return null;
            // The buffer belongs to raylib's allocator, so it is copied into a managed array and
            // then given back with MemFree.
            var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public EngineTexture? CaptureTexture()
    {
        var image = CaptureImage();
        if (image.Width == 0) return null;
        try
        {
            // Fixes the layout at four bytes a pixel, which the length below and the alpha
            // positions 3, 7, 11 and so on rely on.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            // The back buffer's alpha is whatever the blending left; a photo is opaque.
            for (var i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
            return new EngineTexture(image.Width, image.Height, bytes) { Name = "screen capture" };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The canvas part of the back buffer as drawn so far; an empty image when it cannot be read.</summary>
    private Image CaptureImage()
    {
        // Within a target or mask pass the bound surface is not the window, so callers get an
        // empty image and return null.
        if (inTarget || inMask) return default;
        // raylib batches quads; push them out before reading the back buffer.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (image.Width == 0 || image.Data == null) return default;
        var b = letterbox();
        // On a high-DPI display the image can have more pixels than the window has units: 1080
        // over 540 gives 2, so an offset of 20 is cropped at 40.
        var scaleDpi = image.Width / (float)Math.Max(1, Raylib.GetScreenWidth());
        Raylib.ImageCrop(ref image, new Rectangle(b.OffsetX * scaleDpi, b.OffsetY * scaleDpi, b.ViewWidth * scaleDpi, b.ViewHeight * scaleDpi));
        return image;
    }

    // ---- text baked into recipe sprites ----

    public bool TryRenderText(string text, float pixelSize, out int width, out int height, out byte[] coverage)
    {
        // The out values are set before any check, so a false result always comes with zero sizes
        // and an empty array.
        width = height = 0;
        coverage = [];
        if (string.IsNullOrEmpty(text) || pixelSize <= 0) return false;
        var atlas = fonts.AtlasFor(pixelSize);
        var image = Raylib.ImageTextEx(atlas, text, pixelSize, 0, RlColor.White);
        if (image.Width == 0 || image.Data == null) return false;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            width = image.Width;
            height = image.Height;
            var px = new ReadOnlySpan<byte>(image.Data, width * height * 4);
            coverage = new byte[width * height];
            // The alpha of the drawn text is its coverage, stored as one byte a pixel, row by row
            // from the top: pixel (x, y) is at y * width + x.
            for (var i = 0; i < coverage.Length; i++) coverage[i] = px[(i * 4) + 3];
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Has to run while the window is still open, since freeing GPU objects needs its GL context.
    /// The font set is released here too, whichever constructor supplied it.
    /// </summary>
    public void Dispose()
    {
        textures.Dispose();
        for (var i = 0; i < maskTargets.Length; i++)
            if (maskTargets[i].Id != 0) Raylib.UnloadRenderTexture(maskTargets[i]);
        effects.Dispose();
        fonts.Dispose();
    }

    /// <summary>
    /// The engine's rectangle starts at its bottom edge and raylib's at its top: y 100 with height
    /// 50 on the 1920 canvas becomes 1770.
    /// </summary>
    private Rectangle ToRl(Rect r) => new(r.X, targetHeight - r.Y - r.Height, r.Width, r.Height);

    private static RlColor ToRl(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }
}
