using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Platform.Services.Ads;

/// <summary>
/// A full-screen ad a stand-in puts over the app, as a phone's ad screen covers it: the app is
/// held in the background while it is up; its X answers once the close delay has passed (on
/// release, so the press does not reach what lies under it); in automatic mode it closes by itself.
/// </summary>
internal sealed class FullScreenCover
{
    private static readonly Color Ring = new(0.98f, 0.97f, 0.93f);
    private static readonly Color Ink = new(0.13f, 0.13f, 0.18f);

    private readonly Engine.Runtime runtime;
    private readonly Action<bool> closed;
    private readonly double startedAt;

    public FullScreenCover(Engine.Runtime runtime, double playSeconds, double closeDelay, Rect closeButton, Action<bool> closed)
    {
        this.runtime = runtime;
        this.closed = closed;
        PlaySeconds = playSeconds;
        CloseDelay = closeDelay;
        CloseButton = closeButton;
        startedAt = runtime.Clock.UnscaledTime;
        runtime.HoldInBackground(true);
    }

    public double PlaySeconds { get; }
    public double CloseDelay { get; }
    public Rect CloseButton { get; }
    public bool IsUp { get; private set; } = true;
    public double Elapsed => runtime.Clock.UnscaledTime - startedAt;
    public bool CanClose => Elapsed >= CloseDelay;

    /// <summary>One frame: the X, then the automatic end (played to the end, or early at <paramref name="earlyAt"/>).</summary>
    public void Update(bool autoClose, double? earlyAt = null)
    {
        if (!IsUp) return;
        if (!runtime.IsHeldInBackground) runtime.HoldInBackground(true);
        var input = runtime.Input;
        if (CanClose && input.GetMouseButtonUp(0) && CloseButton.Contains(input.MousePosition))
        {
            Close(Elapsed >= PlaySeconds);
            return;
        }
        if (!autoClose) return;
        if (earlyAt is { } early && Elapsed >= Math.Max(early, CloseDelay)) Close(false);
        // A player who watches to the end takes a moment to reach the X once it shows.
        else if (Elapsed >= Math.Max(PlaySeconds, CloseDelay > 0 ? CloseDelay + 1 : 0)) Close(true);
    }

    /// <summary>Takes the ad down; the app comes back at once and the ad's own answers follow.</summary>
    public void Close(bool completed)
    {
        if (!IsUp) return;
        IsUp = false;
        runtime.HoldInBackground(false);
        closed(completed);
    }

    public void DrawCloseButton(IDrawBackend b)
    {
        var r = CloseButton;
        var centre = new Vector2(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f));
        if (!CanClose)
        {
            // Seconds until the X, as the ad screens count them.
            var left = Math.Ceiling(CloseDelay - Elapsed).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
            b.FillCircle(centre, r.Width * 0.4f, new Color(0f, 0f, 0f, 0.45f));
            var lw = b.MeasureText(left, 52);
            b.DrawText(left, new Vector2(centre.X - (lw * 0.5f), centre.Y - 18), 52, Ring);
            return;
        }
        b.FillCircle(centre, r.Width * 0.5f, Ring);
        b.FillCircle(centre, (r.Width * 0.5f) - 8, Ink);
        var xw = b.MeasureText("X", 64);
        b.DrawText("X", new Vector2(centre.X - (xw * 0.5f), centre.Y - 22), 64, Ring);
    }
}
