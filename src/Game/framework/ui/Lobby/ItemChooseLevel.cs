using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Orvalen.Notifications;
using Orvalen.UI;
using Platform.Services;

namespace Orvalen;

/// <summary>One mini-game cell of the lobby list: its icon, name, badges and favourite mark; a tap starts it in free play.</summary>
public sealed class ItemChooseLevel : Behaviour
{
    public Button? btnChoose;
    public Button? btnHeart;
    public Image? iconBtn;
    public Text? txtNameGame;
    public GameObject? objHot;
    public GameObject? objNew;
    public int numChoose;
    public int numBtn;

    /// <summary>The list the cell reads its game from.</summary>
    public UIChooseLevel? owner;

    protected override void Awake()
    {
        btnChoose?.OnClick.AddListener(OnClickChangeLevel);
        btnHeart?.OnClick.AddListener(OnClickBtnHeart);
    }

    public void Init(int numBtn)
    {
        var list = owner!.ListLevelChoose;
        var level = list[numBtn];
        numChoose = (int)level;
        this.numBtn = numBtn;
        // A built game's own name, the one the game list prints too; the catalogue's name otherwise.
        if (txtNameGame != null) txtNameGame.Value = MiniGameTable.For(Runtime.Current).Find(level)?.DisplayName ?? GameDisplayNames.Of(level);
        if (iconBtn != null) iconBtn.Sprite = LobbyIconBook.IconFor(level);
        var data = PlayerDataManager.Instance;
        btnHeart?.GameObject.SetActive(data != null && data.GetIsHeartLevel(numChoose));
        var hot = data != null && data.DataLevel.ListLevelHot.Contains(level);
        var isNew = !hot && data != null && data.DataLevel.ListLevelNew.Contains(level);
        objHot?.SetActive(hot);
        objNew?.SetActive(isNew);
    }

    public void OnClickChangeLevel()
    {
        var gm = GameManager.Instance;
        // A second tap while the first one's level loads would start a second load: it is ignored whole.
        if (gm == null || gm.IsLevelLoading) return;
        Log.Info("changeLevel");
        PlayerDataManager.Instance?.SetChooseLevel(numChoose);
        gm.numChooseVertical = 0;
        gm.numChooseHorizontal = 0;
        gm.typeLevelPlay = TypeLevelPlay.NORMAL;
        gm.levelEnterChoose = numBtn;
        gm.LoadAddressbleLevel(numChoose);
        gm.UiController?.OpenChooseLevel(false);
        if (gm.IsFirstOpenNormalGame) OrvalenAdManager.InitCappingTime();
        else OrvalenAdManager.ShowInterstitial("inter_level_normal", true);
        gm.IsFirstOpenNormalGame = false;
        Analytics.LogEventByName(((LEVEL_NAME)numChoose).ToString());
        gm.CurrentMinigamePlaying = (LEVEL_NAME)numChoose;
        SoundManager.Instance?.PlaySoundButton();
        SendNoti();
    }

    // Each reminder kind with its delay after the tap, in the order they are asked for.
    private static readonly (Message Kind, double Seconds)[] Reminders =
    [
        (Message.CAMPAIGN_15_MIN, 2400),
        (Message.DAILY_CHALLENGE, 259200),
        (Message.CAMPAIGN_1_DAY, 86400),
        (Message.CAMPAIGN_7_DAY, 604800),
    ];

    /// <summary>Moves the four reminders on from this tap; asking again for a kind replaces the one waiting.</summary>
    public static void SendNoti()
    {
        PlayerDataManager.Instance?.SetPlayTimes(2);
        var now = PlatformServices.Current.Notifications.Now;
        foreach (var (kind, seconds) in Reminders)
            NotificationHelper.SendNotificationMessage(kind, now.AddSeconds(seconds), null, null, null, false);
    }

    public void OnClickBtnHeart()
    {
        PlayerDataManager.Instance?.SetHeartLevel(numChoose, false);
        owner?.ResetListLevelChoose();
        SoundManager.Instance?.PlaySoundButton();
    }
}
