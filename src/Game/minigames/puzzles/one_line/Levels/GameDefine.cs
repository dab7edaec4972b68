using Engine;
using Engine.Storage;
using Engine.UI;
using Orvalen;
using Orvalen.Utilities;

namespace OnelineGame;

/// <summary>
/// The puzzle's level controller: it registers the scene, reads every game type's progress, opens
/// the game select (which passes straight on to the pack list), grants the daily hints, and keeps
/// the per-pack saved values (hints, opening level, the last grant's day).
/// </summary>
public sealed class GameDefine : LevelManager
{
    public const string HintsKey = "Hints";
    public const string LevelKey = "level";
    public const string TimeLoginKey = "TimeLoginOneLine";
    public const int DefaultHints = 3;

    private static readonly RuntimeLocal<GameDefine> ins = new();

    // The daily grant's order, as the packs were added to the product.
    private static readonly PackType[] grantOrder = [PackType.Beginner, PackType.Medium, PackType.Master, PackType.Expert];

    public static GameDefine? instance => ins.Value;

    public GameTypeConfig gameTypeConfig = GameManager.gameTypeConfig;
    public GameColorDefine gameColorDefine = GameColorDefine.Shipped();
    public Button? bSound;

    private CameraShake? hiddenShake;

    protected override void Awake()
    {
        base.Awake();
        ins.Value = this;
        Application.TargetFrameRate = 60;
    }

    protected override void Start()
    {
        base.Start();
        gameTypeConfig.Validate();
        foreach (var game in gameTypeConfig.listGames)
        {
            GameManager.currentGameName = game.gameName;
            GameManager.LoadDataSave();
        }
        if (gameTypeConfig.listGames.Count > 0) GameManager.currentGameName = gameTypeConfig.listGames[0].gameName;
        GameManager.gameState = GameState.SELECT_GAME;
        WindowManager.OpenWindow(WindowName.GW_GAME_SELECT);
        // The shake sits on the shared camera, so only its component is switched off here.
        hiddenShake = Orvalen.GameManager.Instance?.cameraShake;
        if (hiddenShake != null) hiddenShake.Enabled = false;
        GrantDailyHints(DateTime.Now);
    }

    protected override void OnDestroy()
    {
        if (hiddenShake != null) hiddenShake.Enabled = true;
        if (ins.Value == this) ins.Value = null;
        base.OnDestroy();
    }

    /// <summary>One more hint per pack on the first start of a new day (and at the very first start).</summary>
    public void GrantDailyHints(DateTime now)
    {
        if (!Helper.CheckNewDay(GetTimeLoginOneLine(), false, now)) return;
        foreach (var pack in grantOrder) SetAmountHint(pack, GetAmountHint(pack) + 1);
        SetTimeLoginOneLine(SavedTime.Format(now));
    }

    /// <summary>The pack's hints; a stored count below 0 reads 0.</summary>
    public int GetAmountHint(PackType pack) => Math.Max(0, Prefs.GetInt(HintsKey + pack, DefaultHints));

    public void SetAmountHint(PackType pack, int amount)
    {
        Prefs.SetInt(HintsKey + pack, amount);
        Prefs.Save();
    }

    /// <summary>The level the pack opens at; a stored level below 1 reads 1.</summary>
    public int GetDisplaylevel(PackType pack) => Math.Max(1, Prefs.GetInt(LevelKey + pack, 1));

    public void SaveCurrentLevel(PackType pack, int level)
    {
        Prefs.SetInt(LevelKey + pack, level);
        Prefs.Save();
    }

    public string GetTimeLoginOneLine() => Prefs.GetString(TimeLoginKey, "");

    public void SetTimeLoginOneLine(string time)
    {
        Prefs.SetString(TimeLoginKey, time);
        Prefs.Save();
    }

    public void OpenSelectMode()
    {
        GameManager.gameState = GameState.SELECT_PACK;
        GameManager.LoadGameData(GameManager.currentGameName);
        WindowManager.OpenWindow(WindowName.GW_LEVEL_PACK);
    }

    public override void StartLevel()
    {
    }
}
