using Engine;

namespace OnelineGame;

/// <summary>
/// The game select: one button per game type. At its first showing it passes straight on to the
/// pack list of the last catalogue entry; later showings wait for a click.
/// </summary>
public sealed class GW_GAME_SELECT : Behaviour
{
    private static readonly RuntimeLocal<GW_GAME_SELECT> ins = new();

    public static GW_GAME_SELECT? instance => ins.Value;

    public bool canClickButtonGameType = true;
    public List<GameSelectButton> listGameSelectButtons = new();
    public int maxID = 6;

    private bool started;

    protected override void Awake() => ins.Value = this;

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    protected override void Start()
    {
        started = true;
        maxID = GameManager.gameTypeConfig.listGames.Count;
        for (var i = 0; i < listGameSelectButtons.Count; i++) listGameSelectButtons[i].SetId(i == 0 ? maxID - 1 : i - 1);
        if (listGameSelectButtons.Count > 0) listGameSelectButtons[0].OnClick();
    }

    protected override void OnEnable()
    {
        if (!started) return;
        foreach (var button in listGameSelectButtons) button.Refresh();
    }

    public void GoToLevelPacksSelect()
    {
        GameManager.LoadGameData(GameManager.currentGameName);
        GameManager.gameState = GameState.SELECT_PACK;
        WindowManager.OpenWindow(WindowName.GW_LEVEL_PACK);
    }
}
