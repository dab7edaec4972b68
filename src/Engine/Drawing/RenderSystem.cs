using System.Numerics;
using Engine.Physics2D;

namespace Engine.Drawing;

/// <summary>
/// Draws the world once per enabled camera, in depth order: clear, masks, then every renderer the
/// camera sees, sorted by sorting layer, order in layer and enable order. The sorted list is kept
/// between frames and only re-sorted when something changed; nothing here allocates per frame.
/// </summary>
public sealed class RenderSystem : IDrawSystem
{
    public const int MaxMaskSlots = 4;

    private readonly Runtime runtime;
    private readonly List<Renderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<SpriteMask> masks = new();
    private readonly DrawContext context = new();
    private long nextSequence;
    private bool unsorted;
    private bool camerasUnsorted;
    private int layersVersion = -1;
    private bool warnedMaskSlots;

    public RenderSystem(Runtime runtime)
    {
        this.runtime = runtime;
        // Taps on world colliders land where the main camera shows them (and on the canvas camera
        // when no camera is on, which is also what physics assumes without us).
        WorldPointer.Use(runtime, Camera.ScreenToWorldThroughMain);
    }

    public static RenderSystem For(Runtime runtime) => runtime.GetSystem<RenderSystem>() ?? Create(runtime);

    // Apart from For, because a captured parameter costs a closure on every call of the method that captures it.
    private static RenderSystem Create(Runtime runtime) => runtime.GetOrAddSystem(() => new RenderSystem(runtime));

    /// <summary>The current runtime's render system.</summary>
    public static RenderSystem Current => For(Runtime.Current);

    public int DrawOrder => 0;

    public SortingLayers SortingLayers { get; } = new();

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Renderers in draw order (valid after a draw).</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Renderers drawn by the cameras in the last frame (after culling).</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>Backend batches issued in the last frame.</summary>
    public int BatchesLastFrame { get; private set; }

    internal int ClipCount { get; set; }

    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in cameras)
            {
                if (c.CompareTag(Camera.MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    internal void Add(Renderer r)
    {
        r.Sequence = nextSequence++;
        renderers.Add(r);
        unsorted = true;
    }

    internal void Remove(Renderer r) => renderers.Remove(r);

    internal void MarkUnsorted() => unsorted = true;

    internal void AddCamera(Camera c)
    {
        cameras.Add(c);
        camerasUnsorted = true;
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void AddMask(SpriteMask m) => masks.Add(m);

    internal void RemoveMask(SpriteMask m) => masks.Remove(m);

    /// <summary>Sorts now (the draw does it too); for callers that inspect <see cref="Renderers"/>.</summary>
    public void Sort()
    {
        if (layersVersion != SortingLayers.Version)
        {
            layersVersion = SortingLayers.Version;
            unsorted = true;
        }
        if (unsorted)
        {
            foreach (var r in renderers) r.SortingLayerValue = SortingLayers.ValueOf(r.SortingLayerName);
            InsertionSort(renderers, static (a, b) => Compare(a, b));
            unsorted = false;
        }
        if (camerasUnsorted)
        {
            InsertionSort(cameras, static (a, b) => a.Depth.CompareTo(b.Depth));
            camerasUnsorted = false;
        }
    }

    private static int Compare(Renderer a, Renderer b)
    {
        var c = a.SortingLayerValue.CompareTo(b.SortingLayerValue);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    // Stable and allocation-free; the lists are nearly sorted from the frame before.
    private static void InsertionSort<T>(List<T> list, Func<T, T, int> compare)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var x = list[i];
            var j = i - 1;
            while (j >= 0 && compare(list[j], x) > 0) { list[j + 1] = list[j]; j--; }
            list[j + 1] = x;
        }
    }

    public void Draw(IDrawBackend backend)
    {
        // Depth can change any time; checking costs a pass over a handful of cameras.
        for (var i = 1; i < cameras.Count; i++)
            if (cameras[i - 1].Depth > cameras[i].Depth) { camerasUnsorted = true; break; }
        Sort();
        foreach (var r in renderers) r.IsVisible = false;
        DrawnLastFrame = 0;
        BatchesLastFrame = 0;
        for (var c = 0; c < cameras.Count; c++) DrawCamera(backend, cameras[c]);
    }

    private void DrawCamera(IDrawBackend backend, Camera camera)
    {
        var target = camera.TargetTexture;
        if (target != null)
        {
            backend.BeginTarget(target, camera.ClearFlags == CameraClearFlags.SolidColor ? camera.BackgroundColor : null);
            target.DrawnFrames++;
        }
        else if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            backend.ClearRect(camera.PixelRect, camera.BackgroundColor);
        }

        var view = camera.VisibleWorldRect;
        context.Begin(backend, camera.WorldToScreenMatrix, view);
        var hasClip = camera.Viewport != new Rect(0, 0, 1, 1);
        var viewClip = camera.PixelRect;
        var baseState = new DrawState(null, null, -1, SpriteMaskInteraction.None, hasClip, viewClip);

        // Mask textures cover the screen; a camera drawing into a texture shows masked children unmasked.
        if (target == null) DrawMasks(backend, camera, view, baseState);
        else foreach (var m in masks) m.Slot = -1;

        var mask = camera.CullingMask;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((mask & (1 << (r.GameObject.Layer & 31))) == 0) continue;
            if (!r.WorldBounds.Overlaps(view)) continue;
            var state = baseState;
            if (r.MaskInteraction != SpriteMaskInteraction.None)
            {
                var m = r.GameObject.GetComponentInParent<SpriteMask>();
                if (m != null && m.Slot >= 0) state = state with { MaskSlot = m.Slot, MaskInteraction = r.MaskInteraction };
            }
            if (ClipCount > 0)
            {
                // A clip inside a clip shows only where both windows overlap.
                for (var t = r.Transform; t != null; t = t.Parent)
                {
                    var clip = t.GameObject.GetComponent<RectClip>();
                    if (clip == null || !clip.IsActiveAndEnabled) continue;
                    var cr = TransformRect(clip.WorldRect, context.WorldToTarget);
                    state = state with { HasClip = true, Clip = state.HasClip ? Intersect(state.Clip, cr) : cr };
                }
            }
            r.IsVisible = true;
            DrawnLastFrame++;
            r.Submit(context, state);
        }
        context.Flush();
        BatchesLastFrame += context.BatchCount;
        if (target != null) backend.EndTarget();
    }

    private void DrawMasks(IDrawBackend backend, Camera camera, Rect view, in DrawState baseState)
    {
        var slot = 0;
        foreach (var m in masks)
        {
            m.Slot = -1;
            if ((camera.CullingMask & (1 << (m.GameObject.Layer & 31))) == 0 || !m.WorldBounds.Overlaps(view)) continue;
            if (slot >= MaxMaskSlots)
            {
                if (!warnedMaskSlots) runtime.Log.Warn($"More than {MaxMaskSlots} sprite masks in view; the rest show their children unmasked");
                warnedMaskSlots = true;
                continue;
            }
            m.Slot = slot;
            backend.BeginMask(slot);
            m.SubmitShape(context, baseState);
            context.Flush();
            backend.EndMask();
            slot++;
        }
    }

    internal static Rect TransformRect(Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }
}
