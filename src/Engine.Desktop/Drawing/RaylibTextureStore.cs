using Engine.Drawing;
using EngineWrap = Engine.Drawing.TextureWrap;
using Raylib_cs;
using EngineTexture = Engine.Drawing.Texture;

namespace Engine.Desktop.Drawing;

/// <summary>
/// GPU copies of engine textures, uploaded on first use and again when their pixels change. A copy
/// whose engine texture was dropped without <c>Dispose</c> (a sprite made for one game round, a
/// render target a scene forgot) is freed by <see cref="Sweep"/>, so video memory does not grow
/// from game to game.
/// </summary>
internal sealed unsafe class RaylibTextureStore : IDisposable
{
    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> dead = [];

    private struct Entry
    {
        public WeakReference<EngineTexture> Owner;
        public Texture2D Texture;
        public RenderTexture2D Target;
        public bool IsTarget;
        public int Revision;
        public EngineWrap Wrap;
    }

    public int Count => entries.Count;

    /// <summary>The GPU texture for an engine texture, uploading it if needed; id 0 when it cannot be.</summary>
    public Texture2D Get(EngineTexture texture)
    {
        if (entries.TryGetValue(texture.Id, out var e))
        {
            if (!e.IsTarget && e.Revision != texture.Revision && texture.Pixels != null)
            {
                fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(e.Texture, p);
                e.Revision = texture.Revision;
                entries[texture.Id] = e;
            }
            if (e.Wrap != texture.Wrap)
            {
                Raylib.SetTextureWrap(e.Texture, ToRl(texture.Wrap));
                e.Wrap = texture.Wrap;
                entries[texture.Id] = e;
            }
            return e.Texture;
        }
        if (texture.IsDisposed) return default;
        e = texture is RenderTexture ? CreateTarget(texture) : Upload(texture);
        if (e.Texture.Id == 0) return default;
        e.Owner = new WeakReference<EngineTexture>(texture);
        Raylib.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(e.Texture, ToRl(texture.Wrap));
        e.Wrap = texture.Wrap;
        entries[texture.Id] = e;
        return e.Texture;
    }

    public RenderTexture2D GetTarget(RenderTexture target)
    {
        Get(target);
        return entries.TryGetValue(target.Id, out var e) ? e.Target : default;
    }

    private static Entry Upload(EngineTexture texture)
    {
        if (texture.Pixels == null) return default;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return new Entry { Texture = Raylib.LoadTextureFromImage(image), Revision = texture.Revision };
        }
    }

    private static Entry CreateTarget(EngineTexture texture)
    {
        var rt = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        return new Entry { Texture = rt.Texture, Target = rt, IsTarget = true };
    }

    public void Release(EngineTexture texture)
    {
        if (entries.Remove(texture.Id, out var e)) Unload(e);
    }

    /// <summary>Frees the GPU copies of textures the garbage collector has taken; returns how many.</summary>
    public int Sweep()
    {
        foreach (var (id, e) in entries)
            if (!e.Owner.TryGetTarget(out _)) dead.Add(id);
        foreach (var id in dead)
        {
            entries.Remove(id, out var e);
            Unload(e);
        }
        var freed = dead.Count;
        dead.Clear();
        return freed;
    }

    private static void Unload(Entry e)
    {
        if (e.IsTarget) Raylib.UnloadRenderTexture(e.Target);
        else Raylib.UnloadTexture(e.Texture);
    }

    private static Raylib_cs.TextureWrap ToRl(EngineWrap w) => w == EngineWrap.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp;

    public void Dispose()
    {
        foreach (var e in entries.Values) Unload(e);
        entries.Clear();
    }
}
