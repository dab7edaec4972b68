using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Diagnostics;

/// <summary>
/// The full-screen loading overlay. Its opening covers the screen 0.65 s after the call and its
/// closing uncovers it 0.6 s after, both on unscaled time, as the circle-mask animation will; the
/// art and the tweens come with the screens.
/// </summary>
public sealed class LoadingCanvas : Behaviour
{
    public const float OpenSeconds = 0.65f;
    public const float CloseSeconds = 0.6f;

    public GameObject? objParent;

    /// <summary>True from an open until its close has finished.</summary>
    public bool IsShown => objParent?.ActiveSelf ?? false;

    /// <summary>When the overlay last opened, on the game clock.</summary>
    public double OpenedAt { get; private set; } = double.NaN;

    /// <summary>When its last close began, on the game clock.</summary>
    public double CloseStartedAt { get; private set; } = double.NaN;

    /// <summary>When it last finished closing, on the game clock.</summary>
    public double ClosedAt { get; private set; } = double.NaN;

    private Routine? closing;

    public void OpenLoading(Action? actDone)
    {
        if (closing != null)
        {
            StopCoroutine(closing);
            closing = null;
        }
        objParent?.SetActive(true);
        OpenedAt = Runtime.Current.Clock.Time;
        Log.Info("show Mrec----");
        StartCoroutine(RunAfter(OpenSeconds, actDone));
    }

    public void CloseLoading(Action? actDone)
    {
        CloseStartedAt = Runtime.Current.Clock.Time;
        closing = StartCoroutine(RunAfter(CloseSeconds, () =>
        {
            objParent?.SetActive(false);
            ClosedAt = Runtime.Current.Clock.Time;
            closing = null;
            actDone?.Invoke();
            Log.Info("OFF Mrec----");
        }));
    }

    private static IEnumerator RunAfter(float seconds, Action? action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action?.Invoke();
    }
}
