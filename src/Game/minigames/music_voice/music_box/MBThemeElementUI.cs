/*
 * Fills a theme's menu cell and opens the theme when its button is clicked. SetUp stores the theme
 * that OnClick later hands to the manager, so a click before SetUp does nothing.
 */
using Engine;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>A theme's cell in the menu, with the new-theme badge until the theme is first visited.</summary>
public sealed class MBThemeElementUI : Behaviour
{
    public Image? iconDisplay;
    public Button? button;
    public GameObject? disk;
    public GameObject? newNoti;
    public MusicBoxThemeList.ThemeData? targetTheme;

    protected override void Start() => button?.OnClick.AddListener(OnClick);

    public void SetUp(MusicBoxThemeList.ThemeData themeData)
    {
        targetTheme = themeData;
        if (iconDisplay != null) iconDisplay.Sprite = themeData.selectionSprite;
        var label = Transform.Find("Name")?.GameObject.GetComponent<Text>();
        if (label != null) label.Value = themeData.title;
        if (button != null) button.Interactable = !themeData.disable;
        disk?.SetActive(!themeData.disable);
        // Only the presence of the theme's save key counts, not its value. The badge is worked out
        // here once, so OnClick hides it itself.
        var visited = Runtime.Current.Prefs.HasKey(MusicBoxManager.SaveKeyPrefix + themeData.data.themeName);
        newNoti?.SetActive(themeData.isNew && !visited);
    }

    public void OnClick()
    {
        if (targetTheme == null) return;
        MusicBoxManager.Instance?.SetUp(targetTheme.data);
        newNoti?.SetActive(false);
    }
}
