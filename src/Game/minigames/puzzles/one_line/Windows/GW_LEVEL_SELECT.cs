/*
 * Fills a grid with numbered level buttons when its window comes on and hands them back when it
 * goes off. Awake publishes the shared instance, from which the buttons read their two colours, so
 * OnEnable settles the colours before it creates or marks a button. The passed numbers are then
 * laid over the fresh buttons, and a click on one comes back through RestartHides.
 */
using Engine;
using Engine.UI;

namespace OnelineGame;

/// <summary>The level grid of the current pack: a button per numbered level, passed ones marked, shown one after another.</summary>
public sealed class GW_LEVEL_SELECT : Behaviour
{
    public const float ShowStagger = 0.01f;

    private static readonly RuntimeLocal<GW_LEVEL_SELECT> ins = new();

    public static GW_LEVEL_SELECT? instance => ins.Value;

    public Text? tTitle;
    public GridView? gridView;
    public List<SelectLevelButton> listLevelButton = new();
    public Color normalColor = Color.White;
    public Color passedColor = Color.White;
    public List<int> listLevelPassed = new();

    protected override void Awake()
    {
        ins.Value = this;
        listLevelButton = new List<SelectLevelButton>();
    }

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    protected override void OnEnable()
    {
        if (GameDefine.instance?.gameColorDefine.At(GameManager.currentGameColorModeID) is { } colors)
        {
            normalColor = colors.levelButtonNormal;
            passedColor = colors.levelButtonPassed;
        }
        var count = GameManager.currentPackModule?.LevelsCount ?? 0;
        for (var n = 1; n <= count && gridView != null; n++)
        {
            var button = gridView.Add();
            if (button == null) break;
            button.SetLevel(n);
            if (button.aniShow != null)
            {
                // The delay has to be set first, because PlayForward copies it into its countdown;
                // at 0.01 s a step, button 50 starts after 0.5 s.
                button.aniShow.delay = ShowStagger * n;
                button.aniShow.PlayForward();
            }
            listLevelButton.Add(button);
            // A pooled button may still carry the passed mark of its last use.
            button.SetPassed(false);
        }
        if (tTitle != null) tTitle.Value = GameManager.currentPackName;
        GameManager.GetListLevelPassed(ref listLevelPassed);
        foreach (var button in listLevelButton) button.SetPassed(false);
        // Level n sits at index n - 1, so a saved 7 marks index 6; numbers outside 1 to the button
        // count are skipped.
        foreach (var number in listLevelPassed)
            if (number >= 1 && number <= listLevelButton.Count) listLevelButton[number - 1].SetPassed(true);
    }

    protected override void OnDisable()
    {
        foreach (var button in listLevelButton) gridView?.Remove(button);
        listLevelButton.Clear();
    }

    public void RestartHides()
    {
        foreach (var button in listLevelButton) button.aniHide?.PlayRewind();
    }

    public void GotoSelectLevelPack()
    {
        GameManager.gameState = GameState.SELECT_PACK;
        WindowManager.OpenWindow(WindowName.GW_LEVEL_PACK);
    }
}
