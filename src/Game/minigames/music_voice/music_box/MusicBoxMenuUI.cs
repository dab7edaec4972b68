/*
 * Fills the theme menu once at start, making a cell for each theme in the list, and then opens it.
 * Show is the central switch: it toggles the menu's own object and moves the in-game bar and the
 * lobby sound along with it, so Start goes through it too. The manager's ActionShowAds event
 * drives the advert object from Start until OnDestroy. The cover played by ShowTransition is
 * separate from Show, except that Show finishes a closing animation.
 */
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>The theme menu: a scrolling list of themes, shown with the in-game bar and the lobby music.</summary>
public sealed class MusicBoxMenuUI : Behaviour
{
    public static readonly Vector2 PointerAnchor = new(-40, 40);

    public Prefab? pfElement;
    public ScrollRect? scrollRect;
    public MusicBoxThemeList? themeList;
    public RectTransform? pointer;
    public List<MBThemeElementUI> elements = new();
    public MBTransitionUI? transition;
    public GameObject? transformImmersiveAds;
    public Transform? parent;

    protected override void Start()
    {
        var manager = MusicBoxManager.Instance;
        // Paired with the removal in OnDestroy; without that the manager's event would go on
        // holding and calling a destroyed menu.
        if (manager != null) manager.ActionShowAds += OnShowAds;
        var content = scrollRect?.Content;
        if (themeList != null && pfElement != null && content != null)
        {
            foreach (var theme in themeList.themes)
            {
                var cell = pfElement.Instantiate(content).GetComponent<MBThemeElementUI>();
                // A cell without the component is not set up and stays out of elements, so
                // elements can be shorter than the theme list.
                if (cell == null) continue;
                elements.Add(cell);
                cell.SetUp(theme);
            }
            if (content.GameObject.GetComponent<VerticalLayoutGroup>() is { } layout && elements.Count > 0)
            {
                // The first cell stands for the height of the rest, which is why at least one is
                // needed here.
                var cellHeight = ((RectTransform)elements[0].Transform).SizeDelta.Y;
                // With cells of 200, spacing 20, five themes and no padding this gives 220 * 7 =
                // 1540.
                var height = ContentHeight(cellHeight, layout.Spacing, themeList.themes.Count, layout.Padding.Top, layout.Padding.Bottom);
                content.SizeDelta = new Vector2(0f, height);
            }
        }
        Show(true);
        MovePosImmersiveAds();
        if (manager?.showTutorial == true && pointer != null && elements.Count > 0)
        {
            pointer.SetParent(elements[0].Transform, true);
            pointer.AnchoredPosition = PointerAnchor;
            pointer.GameObject.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        var manager = MusicBoxManager.Instance;
        if (manager != null) manager.ActionShowAds -= OnShowAds;
    }

    /// <summary>Two cells' worth of room below the last theme keeps it clear of the in-game bar.</summary>
    public static float ContentHeight(float cellHeight, float spacing, int themes, float top, float bottom) =>
        (cellHeight + spacing) * (themes + 2) + top + bottom;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show(bool show)
    {
        GameObject.SetActive(show);
        if (scrollRect != null) scrollRect.NormalizedPosition = new Vector2(1f, 1f);
        transition?.closeAnim?.Complete();
        // Hiding the menu ends the tutorial hint for good: Start alone switches the pointer on,
        // and a later Show(true) does not.
        if (!show) pointer?.GameObject.SetActive(false);
        var game = GameManager.Instance;
        // Without a game manager the menu still shows and hides, but the bar and the sound are
        // left as they are.
        if (game == null) return;
        game.UiController?.UIInGameNormal_?.Show(show, true);
        if (show) SoundManager.Instance?.PlayFxSound(SoundManager.GameSound.Lobby);
        else SoundManager.Instance?.StopSound(SoundManager.GameSound.Lobby);
    }

    public void ShowTransition(bool show)
    {
        if (show) transition?.Open();
        else transition?.closeAnim?.Restart(1f);
    }

    public void MovePosImmersiveAds()
    {
        if (transformImmersiveAds == null || parent == null) return;
        var i = transformImmersiveAds.Transform.GetSiblingIndex();
        if (i < parent.ChildCount - 1) transformImmersiveAds.Transform.SetSiblingIndex(i + 3);
    }

    public void OnShowAds(bool isShow) => transformImmersiveAds?.SetActive(isShow);
}
