using System.Collections.Concurrent;

namespace Engine.Hosting;

/// <summary>
/// Callbacks posted from any thread, run on the main thread at the start of the next frame.
/// Service results arrive this way so that handlers never run on a worker thread.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();
    private readonly Action<Exception> onError;

    internal MainThreadQueue(Action<Exception> onError) => this.onError = onError;

    public void Post(Action action) => queue.Enqueue(action);

    public int Count => queue.Count;

    internal void Drain()
    {
        // Only what was queued before this drain runs now; what those callbacks post waits a frame.
        var n = queue.Count;
        while (n-- > 0 && queue.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception ex) { onError(ex); }
        }
    }
}
