using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Scenes;

namespace Orvalen.UI;

/// <summary>
/// The holder of the persistent screens: it opens each and hands it its first data, keeps the
/// loading overlay up for at least a second, and keeps the lobby out of sight and out of reach
/// while a mini-game's level scene is loaded.
/// </summary>
public sealed class UiController : Behaviour
{
    public LoadingCanvas? Loading;
    public UIChooseLevel? UIChooseLevel;
    public Orvalen.UIInGame? UIEmoji;
    public UIInGameNormal? UIInGameNormal_;
    public UIInGameChallenge? UIInGameChallenge_;
    public UISetting? uISetting;

    /// <summary>
    /// Builds the reward screens the first time each is asked for. Painting all of them up front
    /// costs seconds of start-up for screens a player may not open in a session.
    /// </summary>
    public FrameworkScreens? screens;

    private UiWin? uiWin;
    private UiLose? uiLose;
    private Shop.ShopCharacter? shopCharacter;
    private PopupRewardEndGame? popupRewardEndGame;
    private PopupChestKey? popupChestKey;
    private LuckyWheel? luckyWheel;

    public UiWin? UiWin { get => uiWin ??= screens?.BuildWin(); set => uiWin = value; }
    public UiLose? UiLose { get => uiLose ??= screens?.BuildLose(); set => uiLose = value; }
    public PopupRewardEndGame? PopupRewardEndGame { get => popupRewardEndGame ??= screens?.BuildRewardPopup(); set => popupRewardEndGame = value; }
    public PopupChestKey? PopupChestKey { get => popupChestKey ??= screens?.BuildChests(); set => popupChestKey = value; }
    public LuckyWheel? LuckyWheel { get => luckyWheel ??= screens?.BuildLuckyWheel(); set => luckyWheel = value; }

    public Shop.ShopCharacter? ShopCharacter
    {
        get
        {
            if (shopCharacter != null || screens == null) return shopCharacter;
            shopCharacter = screens.BuildShop();
            ConfigureShop();
            return shopCharacter;
        }
        set => shopCharacter = value;
    }

    /// <summary>The lobby's canvas: hidden while a level scene is loaded, so the level covers it.</summary>
    public GameObject? lobbyRoot;

    /// <summary>The earliest game-clock time at which the loading overlay may close.</summary>
    public float finishLoadTime;

    private Routine? closeWhenDue;
    private SceneSystem? scenes;

    protected override void Awake()
    {
        scenes = Runtime.Current.Scenes;
        scenes.SceneLoaded += OnSceneLoaded;
        scenes.SceneUnloaded += OnSceneUnloaded;
    }

    protected override void Start() => Init();

    protected override void OnDestroy()
    {
        if (scenes == null) return;
        scenes.SceneLoaded -= OnSceneLoaded;
        scenes.SceneUnloaded -= OnSceneUnloaded;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Kind == SceneKind.Level) lobbyRoot?.SetActive(false);
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.Kind == SceneKind.Level) lobbyRoot?.SetActive(true);
    }

    /// <summary>Start-up hand-over of data to the screens that need it before their first opening.</summary>
    public void Init()
    {
        UIChooseLevel?.ResetFromData();
        // A shop still to be built is handed its data when it is built.
        if (shopCharacter != null) ConfigureShop();
    }

    private void ConfigureShop()
    {
        if (shopCharacter != null && PlayerDataManager.Instance is { } data) shopCharacter.Configure(data, data.DataTextureSkin);
    }

    public void OpenLoading(bool isLoading, Action? actDone)
    {
        if (isLoading)
        {
            // A close already waiting keeps waiting, now for this later stamp.
            finishLoadTime = Time.GameTime + 1f;
            // Without an overlay there is nothing to wait for; the load must still go on.
            if (Loading != null) Loading.OpenLoading(actDone);
            else actDone?.Invoke();
        }
        else
        {
            if (closeWhenDue != null) StopCoroutine(closeWhenDue);
            closeWhenDue = StartCoroutine(CloseWhenDue());
        }
    }

    private IEnumerator CloseWhenDue()
    {
        while (finishLoadTime > Time.GameTime) yield return null;
        closeWhenDue = null;
        Loading?.CloseLoading(null);
    }

    /// <summary>
    /// Opening shows the list when it is closed (home after a challenge run must not end on an empty
    /// screen); closing asks nothing, the list stays as its own Show left it.
    /// </summary>
    public void OpenChooseLevel(bool isActive)
    {
        if (isActive && UIChooseLevel != null && !UIChooseLevel.IsShow) UIChooseLevel.Show(true, false);
    }

    public void OpenUiLose() => UiLose?.Show(true, true);

    public void OpenUiWin(int gold)
    {
        if (UiWin == null) return;
        UiWin.Show(true, true);
        UiWin.Init(gold);
    }

    public void OpenShopCharacter() => ShopCharacter?.Show(true, true);

    /// <summary>Opens the single-reward popup, unless it is already up (a second reward then opens nothing).</summary>
    public void OpenPopupReward(RewardEndGame reward, TypeDialogReward type)
    {
        if (PopupRewardEndGame == null || PopupRewardEndGame.IsShow) return;
        PopupRewardEndGame.Show(true, true);
        PopupRewardEndGame.Init(reward, type);
    }

    public void OpenPopupChestKey(RewardEndGame reward)
    {
        if (PopupChestKey == null) return;
        PopupChestKey.Show(true, true);
        PopupChestKey.Init(reward);
    }

    public void OpenLuckyWheel() => LuckyWheel?.Show(true, true);

    /// <summary>
    /// Opens the chain's reward popup after <paramref name="delay"/> s, and once the reward popup is
    /// free: a reward due while another reward shows waits for it instead of being dropped. It runs
    /// here, not on the screen that earned it, so leaving that screen early loses nothing.
    /// </summary>
    public void OpenPopupRewardWhenFree(RewardEndGame reward, float delay) => StartCoroutine(OpenWhenFree(reward, delay));

    private IEnumerator OpenWhenFree(RewardEndGame reward, float delay)
    {
        yield return Yielders.Get(delay);
        while (PopupRewardEndGame is { IsShow: true }) yield return null;
        OpenPopupReward(reward, TypeDialogReward.END_GAME);
    }
}
