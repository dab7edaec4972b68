using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// Turns the canvases' entries into batched quads and glyphs, bottom canvas first. Rect masks become
/// the backend's clip rectangle; sprite masks draw their graphic into a mask slot first. Graphics
/// entirely off screen or outside their clip are skipped.
/// </summary>
internal sealed class UIRenderer
{
    private readonly DrawContext context = new();
    private bool warnedSlots;

    /// <summary>Graphics sent to the backend in the last frame.</summary>
    public int DrawnLastFrame { get; private set; }

    public int BatchesLastFrame { get; private set; }

    public void Render(IDrawBackend backend, IReadOnlyList<Canvas> canvases, Runtime runtime)
    {
        var screen = new Rect(0, 0, backend.CanvasSize.X, backend.CanvasSize.Y);
        context.Begin(backend, Matrix3x2.Identity, screen);
        DrawnLastFrame = 0;
        for (var c = 0; c < canvases.Count; c++)
        {
            var entries = canvases[c].Entries;
            for (var i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                var g = e.Graphic;
                if (g.IsDestroyed || !g.IsActiveAndEnabled) continue;
                if (e.Kind == UIEntryKind.MaskBegin)
                {
                    if (e.MaskSlot >= RenderSystem.MaxMaskSlots)
                    {
                        if (!warnedSlots) runtime.Log.Warn($"UI masks nest deeper than {RenderSystem.MaxMaskSlots}; deeper ones do not cut");
                        warnedSlots = true;
                        continue;
                    }
                    context.Flush();
                    backend.BeginMask(e.MaskSlot);
                    // A mask inside a mask is cut by the outer one, so the inner shape shows only where both do.
                    var outer = e.OuterMaskSlot;
                    var shape = new DrawState(null, null, outer, outer >= 0 ? SpriteMaskInteraction.VisibleInsideMask : SpriteMaskInteraction.None, e.HasClip, e.Clip);
                    g.Submit(context, shape, 1f);
                    context.Flush();
                    backend.EndMask();
                    continue;
                }
                if (!e.ShowMaskGraphic) continue;
                var bounds = g.RectTransform.WorldRect;
                if (!bounds.Overlaps(screen) && bounds.Width > 0) continue;
                if (e.HasClip && !bounds.Overlaps(e.Clip)) continue;
                var masked = e.MaskSlot >= 0 && e.MaskSlot < RenderSystem.MaxMaskSlots;
                var state = new DrawState(null, null, masked ? e.MaskSlot : -1, masked ? SpriteMaskInteraction.VisibleInsideMask : SpriteMaskInteraction.None, e.HasClip, e.Clip);
                g.Submit(context, state, e.Alpha);
                DrawnLastFrame++;
            }
        }
        context.Flush();
        BatchesLastFrame = context.BatchCount;
    }
}
