using System.Collections;
using Engine;
using Engine.Routines;
using Engine.UI;
using Orvalen;

/// <summary>
/// The base of the game's screens and popups: one call opens a screen above its siblings and plays
/// its open animations, or plays them back and then hides (or destroys) it.
/// </summary>
public class UICanvas : Behaviour
{
    public bool isDestroyWhenClosed;
    public bool isDisableWhenClosed = true;
    public bool isAutoSetSortingLayer = true;
    public Action? ActionOpen;
    public Action? ActionClose;
    protected bool isShow;
    private RectTransform? rect;
    public UIEvent OnClose = new();

    private Routine? closing;

    public bool IsShow => isShow;

    public RectTransform Rect => rect ??= (RectTransform)Transform;

    public virtual void Show(bool isShown, bool isShowAni)
    {
        if (isShown == isShow)
        {
            if (isShown && isAutoSetSortingLayer) Transform.SetAsLastSibling();
            return;
        }
        isShow = isShown;
        if (isShown)
        {
            // A reopen during the close wait wins: the old close would otherwise hide a screen that counts as open.
            if (closing != null)
            {
                StopCoroutine(closing);
                closing = null;
            }
            if (isAutoSetSortingLayer) Transform.SetAsLastSibling();
            OpenWindowCrt();
            ActionOpen?.Invoke();
        }
        else
        {
            ActionClose?.Invoke();
            if (GameObject.ActiveInHierarchy) closing = StartCoroutine(CloseWindowCrt(isShowAni));
            else FinishClose();
        }
    }

    public virtual void OnBackPressed() => Show(false, true);

    public void OpenWindowCrt()
    {
        GameObject.SetActive(true);
        foreach (var animation in GetComponentsInChildren<UITweenAnimation>())
            if (animation.isAutoPlay) animation.PlayForward();
    }

    public IEnumerator CloseWindowCrt(bool isShowAni)
    {
        var wait = 0f;
        if (isShowAni)
        {
            foreach (var animation in GetComponentsInChildren<UITweenAnimation>())
            {
                if (!animation.isAutoPlay) continue;
                animation.SmoothRewind();
                if (animation.duration > wait) wait = animation.duration;
            }
        }
        if (wait > 0f) yield return Yielders.Get(wait);
        else yield return null;
        closing = null;
        FinishClose();
    }

    private void FinishClose()
    {
        if (isDisableWhenClosed) GameObject.SetActive(false);
        else if (isDestroyWhenClosed) GameObject.Destroy(GameObject);
        else GameObject.SetActive(false);
        OnClose.Invoke();
    }
}
