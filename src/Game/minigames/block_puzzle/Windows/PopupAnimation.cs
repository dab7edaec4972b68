/*
 * Plays a window's opening and closing when Activate and Deactivate call it, and switches the
 * window off at the end of a close. Awake settles which effects are possible from the linked
 * parts; without WindowContent nothing animates, not even the dimming.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>A window's open and close: the panel pops in and out, the dimming fades.</summary>
public sealed class PopupAnimation : Behaviour
{
    public const float CloseSeconds = 0.2f;

    public bool AnimateOnLoad = true;
    public bool AnimateOnDestroy = true;
    public bool UseBackgroundFadeEffect = true;
    public Graphic? BlackLayImage;
    public RectTransform? WindowContent;
    public UIEvent showPopup = new();
    public UIEvent closePopup = new();

    /// <summary>
    /// The dimming's own alpha, read in Awake, is what each opening fades up to: a layer set to 0.8
    /// goes from 0 to 0.8.
    /// </summary>
    private float dimAlpha = 1f;
    private Action? hide;

    protected override void Awake()
    {
        if (BlackLayImage == null) UseBackgroundFadeEffect = false;
        else dimAlpha = BlackLayImage.Color.A;
        if (WindowContent == null)
        {
            AnimateOnLoad = false;
            AnimateOnDestroy = false;
        }
        hide = () => GameObject.SetActive(false);
    }

    public void OnWindowAdded()
    {
        if (AnimateOnLoad && WindowContent != null)
        {
            // Ends any scale tween still running on the panel, so two do not drive its scale
            // together.
            Tweener.Kill(WindowContent, true);
            WindowContent.LocalScale = new Vector3(0.7f);
            WindowContent.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
            if (UseBackgroundFadeEffect && BlackLayImage != null)
            {
                BlackLayImage.Color = BlackLayImage.Color with { A = 0f };
                BlackLayImage.TweenFade(dimAlpha, 0.2f);
            }
        }
        showPopup.Invoke();
    }

    public void OnWindowRemove()
    {
        if (AnimateOnDestroy && WindowContent != null)
        {
            Tweener.Kill(WindowContent, true);
            WindowContent.TweenScale(0.7f, CloseSeconds).SetEase(Ease.InBack);
            if (UseBackgroundFadeEffect && BlackLayImage != null) BlackLayImage.TweenFade(0f, CloseSeconds);
            // The window stays active until the 0.2 s shrink has played; hiding it now would cut
            // that off.
            Invoke(hide!, CloseSeconds);
        }
        else GameObject.SetActive(false);
        // Raised as the close begins, so in the animated case the window is still visible to
        // listeners.
        closePopup.Invoke();
    }
}
