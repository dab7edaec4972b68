namespace Engine.Drawing;

/// <summary>
/// Captures the finished frame (after every camera and the UI have drawn) into a texture, or
/// copies it into a render texture, e.g. for the win screen's photo. Where nothing is drawn
/// (headless runs) the request is answered with null on the next frame, never left hanging.
/// </summary>
public sealed class ScreenCapture : IDrawSystem, IFrameSystem
{
    private readonly Runtime runtime;
    private readonly List<Action<Texture?>> textureRequests = new();
    private readonly List<(RenderTexture Target, Action<bool>? Done)> targetRequests = new();
    private readonly Quad[] quad = new Quad[1];

    public ScreenCapture(Runtime runtime) => this.runtime = runtime;

    public static ScreenCapture For(Runtime runtime) => runtime.GetOrAddSystem(() => new ScreenCapture(runtime));

    /// <summary>
    /// After the game's own drawing (world and UI, whatever their order below this), before the
    /// overlays a phone draws over the app (ad views, consent forms), which a read of the app's
    /// screen does not see either.
    /// </summary>
    public const int CaptureDrawOrder = 900_000;

    public int DrawOrder => CaptureDrawOrder;
    public int FrameOrder => int.MaxValue;

    /// <summary>At the end of this frame, the screen as a texture with its pixels in memory (null when nothing is drawn).</summary>
    public static void CaptureToTexture(Action<Texture?> onCaptured) => For(Runtime.Current).RequestTexture(onCaptured);

    /// <summary>At the end of this frame, copies the screen into a render texture (stretched to its size).</summary>
    public static void CaptureInto(RenderTexture target, Action<bool>? onDone = null) => For(Runtime.Current).RequestInto(target, onDone);

    public void RequestTexture(Action<Texture?> onCaptured)
    {
        ArgumentNullException.ThrowIfNull(onCaptured);
        textureRequests.Add(onCaptured);
    }

    public void RequestInto(RenderTexture target, Action<bool>? onDone)
    {
        ArgumentNullException.ThrowIfNull(target);
        targetRequests.Add((target, onDone));
    }

    public void FrameUpdate()
    {
        if (runtime.Draw != null) return;
        Deliver(null, null);
    }

    public void Draw(IDrawBackend backend)
    {
        if (textureRequests.Count == 0 && targetRequests.Count == 0) return;
        var texture = backend.CaptureTexture();
        Deliver(texture, backend);
    }

    private void Deliver(Texture? texture, IDrawBackend? backend)
    {
        var targets = targetRequests.ToArray();
        targetRequests.Clear();
        foreach (var (target, done) in targets)
        {
            var ok = texture != null && backend != null;
            if (ok)
            {
                backend!.BeginTarget(target, Color.Black);
                quad[0] = Quad.FromRect(new Rect(0, 0, target.Width, target.Height), new Rect(0, 0, 1, 1), Color.White);
                backend.DrawQuads(new DrawState(texture), quad);
                backend.EndTarget();
                target.DrawnFrames++;
            }
            Call(() => done?.Invoke(ok));
        }
        var requests = textureRequests.ToArray();
        textureRequests.Clear();
        // Nobody takes the capture home when it was only copied: free it (and its upload) now.
        if (requests.Length == 0) texture?.Dispose();
        foreach (var r in requests) Call(() => r(texture));
    }

    private void Call(Action a)
    {
        try { a(); }
        catch (Exception ex) { CallbackGuard.Report(runtime, ex, "screen capture callback"); }
    }
}
