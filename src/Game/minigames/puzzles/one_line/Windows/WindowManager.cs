using Engine;

namespace OnelineGame;

/// <summary>
/// Keeps one of the puzzle's windows open at a time. Opening another first runs the open one's
/// automatic animations back, and in the frame the longest of them ends the old window goes off and
/// the new one comes on (from a window without animations, on the next frame). A second opening
/// asked for before the swap replaces the first, so only one window ever comes on. A window shown
/// "more" lies over the open one until it is closed by name.
/// </summary>
public sealed class WindowManager : Behaviour
{
    private static readonly RuntimeLocal<WindowManager> ins = new();
    private const int WindowCount = 5;

    public static WindowManager? instance => ins.Value;

    public List<WindowModule> listWindows = new();
    public WindowModule? openingWindow;
    public float maxDuration;
    public Engine.GameObject? objBackgroundBegin;
    public float timeTween = 0.5f;

    // The pending swap: what goes off, what comes on, and when.
    private WindowModule? closing;
    private WindowModule? pendingOpen;
    private float pendingWait;
    private long pendingFrame;

    private readonly float[] moreWait = new float[WindowCount];
    private readonly long[] moreFrame = new long[WindowCount];
    private readonly bool[] moreOpening = new bool[WindowCount];
    private readonly float[] closeWait = new float[WindowCount];
    private readonly bool[] closingByName = new bool[WindowCount];

    /// <summary>True while a swap is waiting to happen.</summary>
    public bool IsSwapping => pendingOpen != null;

    protected override void Awake() => ins.Value = this;

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    public static void OpenWindow(WindowName name) => instance?.Open(name);

    public static void OpenMoreWindow(WindowName name) => instance?.OpenMore(name);

    public static void CloseWindow(WindowName name) => instance?.Close(name);

    public WindowModule? GetWindowByName(WindowName name)
    {
        foreach (var window in listWindows)
            if (window.name == name) return window;
        return null;
    }

    private void Open(WindowName name)
    {
        var window = GetWindowByName(name);
        if (window == null) return;
        var delay = 0f;
        if (openingWindow != null)
        {
            maxDuration = 0f;
            delay = Rewind(openingWindow);
            closing = openingWindow;
            openingWindow = null;
        }
        else if (pendingOpen != null)
        {
            // The swap under way keeps its wait for the window going off; only what comes on changes.
            delay = pendingWait;
        }
        pendingOpen = window;
        pendingWait = delay;
        pendingFrame = Time.FrameCount;
    }

    private void OpenMore(WindowName name)
    {
        var i = (int)name;
        if (i < 0 || i >= WindowCount) return;
        closingByName[i] = false;
        moreOpening[i] = true;
        moreWait[i] = 0f;
        moreFrame[i] = Time.FrameCount;
    }

    private void Close(WindowName name)
    {
        var window = GetWindowByName(name);
        var i = (int)name;
        if (window == null || i < 0 || i >= WindowCount) return;
        moreOpening[i] = false;
        closeWait[i] = Rewind(window);
        closingByName[i] = true;
    }

    /// <summary>Runs the window's automatic animations back; the wait is the longest seen since the last reset.</summary>
    private float Rewind(WindowModule window)
    {
        foreach (var animation in window.Animations)
        {
            if (!animation.autoplay) continue;
            maxDuration = Math.Max(maxDuration, animation.duration);
            animation.PlayRewind();
        }
        return maxDuration;
    }

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        if (pendingOpen != null && Time.FrameCount > pendingFrame)
        {
            pendingWait -= delta;
            if (pendingWait <= 0f)
            {
                var window = pendingOpen;
                pendingOpen = null;
                closing?.obj?.SetActive(false);
                closing = null;
                Show(window);
                openingWindow = window;
            }
        }
        for (var i = 0; i < WindowCount; i++)
        {
            if (moreOpening[i] && Time.FrameCount > moreFrame[i])
            {
                moreWait[i] -= delta;
                if (moreWait[i] <= 0f)
                {
                    moreOpening[i] = false;
                    if (GetWindowByName((WindowName)i) is { } more) Show(more);
                }
            }
            if (closingByName[i])
            {
                closeWait[i] -= delta;
                if (closeWait[i] <= 0f)
                {
                    closingByName[i] = false;
                    GetWindowByName((WindowName)i)?.obj?.SetActive(false);
                }
            }
        }
    }

    private static void Show(WindowModule window)
    {
        window.obj?.SetActive(true);
        foreach (var animation in window.Animations)
            if (animation.autoplay) animation.PlayForward();
    }
}
