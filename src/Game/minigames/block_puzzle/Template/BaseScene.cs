/*
 * Tracks open popups and panels in two separate lists whose last entry is the one on top. Opening
 * appends and shows; closing takes the last entry off and hides it, or does nothing on an empty
 * list. Fading is independent of both lists and needs a fadeGroup.
 */
using Engine;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>
/// A screen that keeps the popups and panels open over it, newest last, under its canvas, and
/// can fade its own content in or out.
/// </summary>
public class BaseScene : Behaviour
{
    public const float ScreenFadeSeconds = 0.3f;

    public RectTransform? canvas;
    public List<GameObject> currentPopups = new();
    public List<GameObject> currentPanels = new();
    public CanvasGroup? fadeGroup;

    public void OpenPopup(GameObject popup)
    {
        // Removing first moves an already open popup to the end, so it is listed once and closes
        // next.
        currentPopups.Remove(popup);
        currentPopups.Add(popup);
        popup.Activate();
    }

    public void CloseCurrentPopup()
    {
        if (currentPopups.Count == 0) return;
        var popup = currentPopups[^1];
        currentPopups.RemoveAt(currentPopups.Count - 1);
        if (!popup.IsDestroyed) popup.Deactivate();
    }

    public void OpenPanel(GameObject panel)
    {
        currentPanels.Remove(panel);
        currentPanels.Add(panel);
        panel.SetActive(true);
    }

    public void CloseCurrentPanel()
    {
        if (currentPanels.Count == 0) return;
        var panel = currentPanels[^1];
        currentPanels.RemoveAt(currentPanels.Count - 1);
        if (!panel.IsDestroyed) panel.SetActive(false);
    }

    public void FadeInScreen() => Fade(1f);

    public void FadeOutScreen() => Fade(0f);

    private void Fade(float alpha)
    {
        if (fadeGroup == null) return;
        // The running tween is stopped first so that two fades do not drive the same group at
        // once.
        Engine.Tweening.Tweener.Kill(fadeGroup, false);
        Engine.Tweening.CanvasGroupTweens.TweenFade(fadeGroup, alpha, ScreenFadeSeconds);
    }
}
