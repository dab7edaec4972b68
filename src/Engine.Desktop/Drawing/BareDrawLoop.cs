/*
 * Looks up a GPU texture id for each quad once, in the constructor, then redraws the same array in
 * the same order on each DrawFrame. The frame repeats the setup that RaylibDrawBackend does (black
 * bars, letterbox scissor, 2D camera, flipped y), so what differs is the work per quad. The store
 * owns the GPU copies, so the window must be open from construction until Dispose.
 */
using Engine.Drawing;
using Raylib_cs;
using EngineTexture = Engine.Drawing.Texture;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop.Drawing;

/// <summary>
/// The yardstick for the draw benchmark: the same quads as the engine draws, issued straight to
/// raylib with no engine in between (fixed positions, no sorting, culling or batching logic).
/// </summary>
internal sealed class BareDrawLoop : IDisposable
{
    private readonly RaylibTextureStore store = new();
    private readonly (EngineTexture Texture, Quad Quad)[] quads;
    private readonly uint[] ids;

    public BareDrawLoop((EngineTexture Texture, Quad Quad)[] quads)
    {
        this.quads = quads;
        ids = new uint[quads.Length];
        // ids[i] belongs to quads[i]. Uploading and looking up here keeps both out of the timed
        // frame loop.
        for (var i = 0; i < quads.Length; i++) ids[i] = store.Get(quads[i].Texture).Id;
    }

    public void DrawFrame()
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginScissorMode((int)box.OffsetX, (int)box.OffsetY, (int)MathF.Ceiling(box.ViewWidth), (int)MathF.Ceiling(box.ViewHeight));
        Raylib.BeginMode2D(new Camera2D(new System.Numerics.Vector2(box.OffsetX, box.OffsetY), System.Numerics.Vector2.Zero, 0f, box.Scale));
        Raylib.ClearBackground(new RlColor(40, 30, 90, 255));
        const float h = Letterbox.LogicalHeight;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i].Quad;
            Rlgl.SetTexture(ids[i]);
            Rlgl.Begin(DrawMode.Quads);
            // One colour serves the whole quad: C0 is set once and rlgl keeps it for the four
            // vertices.
            var (r, g, b, a) = q.C0.ToBytes();
            Rlgl.Color4ub(r, g, b, a);
            // Both v and y are flipped, since the engine counts up and raylib down: a point at
            // logical y 0 lands at h, the bottom of the canvas.
            Rlgl.TexCoord2f(q.Uv3.X, 1 - q.Uv3.Y);
            Rlgl.Vertex2f(q.P3.X, h - q.P3.Y);
            Rlgl.TexCoord2f(q.Uv0.X, 1 - q.Uv0.Y);
            Rlgl.Vertex2f(q.P0.X, h - q.P0.Y);
            Rlgl.TexCoord2f(q.Uv1.X, 1 - q.Uv1.Y);
            Rlgl.Vertex2f(q.P1.X, h - q.P1.Y);
            Rlgl.TexCoord2f(q.Uv2.X, 1 - q.Uv2.Y);
            Rlgl.Vertex2f(q.P2.X, h - q.P2.Y);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        Raylib.EndDrawing();
    }

    public void Dispose() => store.Dispose();
}
