using System.Globalization;
using Engine;
using Engine.UI;

namespace OnelineGame;

/// <summary>
/// A number in the level grid: its face in the normal or passed colour with a dark rim, and show and
/// hide animations. It takes its own clicks (pooled copies must not share one listener list).
/// </summary>
public sealed class SelectLevelButton : Behaviour, IPointerClickHandler
{
    public int level;
    public bool passed;
    public TweenAnimation? aniShow;
    public TweenAnimation? aniHide;
    public Image? iSurface;
    public Image? iDark;
    public Text? tLevel;

    protected override void OnEnable() => ApplyMark();

    public void SetLevel(int value)
    {
        level = value;
        if (tLevel != null) tLevel.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetPassed(bool value)
    {
        passed = value;
        ApplyMark();
    }

    private void ApplyMark()
    {
        var grid = GW_LEVEL_SELECT.instance;
        if (grid == null) return;
        var color = passed ? grid.passedColor : grid.normalColor;
        if (iSurface != null) iSurface.Color = color;
        if (iDark != null) iDark.Color = GameManager.GetDarkColor(color);
    }

    public void OnPointerClick(PointerEventData eventData) => OnClick();

    public void OnClick()
    {
        AudioManager.instance?.PlaySound(AudioClipType.LevelStart);
        GameManager.currentLevel = level;
        GW_LEVEL_SELECT.instance?.RestartHides();
        WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
    }
}
