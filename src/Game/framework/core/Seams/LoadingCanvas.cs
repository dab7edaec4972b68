using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Tweening;
using Orvalen;

/// <summary>
/// The full-screen loading overlay: a circle closes over the screen and the game's icon pops in;
/// the open is done 0.65 s after the call, and the close opens the circle again and hides the
/// overlay 0.6 s after its call, both on unscaled time. The MREC ad shows while it is up.
/// </summary>
public sealed class LoadingCanvas : Behaviour
{
    public const float OpenSeconds = 0.65f;
    public const float CloseSeconds = 0.6f;

    public static readonly Vector3 OpenMaskScale = new(6, 6, 0);
    public static readonly Vector3 ClosedMaskScale = new(7, 7, 7);

    public GameObject? objParent;
    public Transform? icon;
    public Transform? circleMask;

    /// <summary>True from an open until its close has finished.</summary>
    public bool IsShown => objParent?.ActiveSelf ?? false;

    /// <summary>When the overlay last opened, on the game clock.</summary>
    public double OpenedAt { get; private set; } = double.NaN;

    /// <summary>When its last close began, on the game clock.</summary>
    public double CloseStartedAt { get; private set; } = double.NaN;

    /// <summary>When it last finished closing, on the game clock.</summary>
    public double ClosedAt { get; private set; } = double.NaN;

    private Tween? closing;
    private Tween? iconClosing;

    public void OpenLoading(Action? actDone)
    {
        // A close still under way belongs to the last load; this open takes the screen again.
        closing?.Kill();
        iconClosing?.Kill();
        closing = iconClosing = null;
        objParent?.SetActive(true);
        OpenedAt = Runtime.Current.Clock.Time;

        if (circleMask != null)
        {
            circleMask.LocalScale = OpenMaskScale;
            circleMask.TweenScale(Vector3.Zero, 0.5f).SetUpdate(true).SetTarget(circleMask);
        }
        if (icon != null)
        {
            icon.LocalScale = Vector3.Zero;
            icon.TweenScale(Vector3.One, 0.5f).SetDelay(0.15f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(icon)
                .OnComplete(() => actDone?.Invoke());
        }
        else
        {
            Tweener.DelayedCall(OpenSeconds, () => actDone?.Invoke(), unscaled: true);
        }

        AdManager.Instance?.ShowMREC(true);
        Log.Info("show Mrec----");
    }

    public void CloseLoading(Action? actDone)
    {
        CloseStartedAt = Runtime.Current.Clock.Time;
        closing = circleMask != null
            ? circleMask.TweenScale(ClosedMaskScale, 0.3f).SetDelay(0.3f).SetUpdate(true).SetTarget(circleMask).OnComplete(() => Closed(actDone))
            : Tweener.DelayedCall(CloseSeconds, () => Closed(actDone), unscaled: true);
        iconClosing = icon?.TweenScale(Vector3.Zero, 0.2f).SetUpdate(true).SetTarget(icon);
    }

    private void Closed(Action? actDone)
    {
        closing = iconClosing = null;
        objParent?.SetActive(false);
        ClosedAt = Runtime.Current.Clock.Time;
        actDone?.Invoke();
        AdManager.Instance?.ShowMREC(false);
        Log.Info("OFF Mrec----");
    }
}
