using Engine;
using Engine.UI;
using Orvalen;

/// <summary>
/// What the lose panels share: shown by activating their object, the jingle and reports only on the
/// change from closed to open (a timer and a game may both open the panel for one loss), the MREC ad
/// following every call, and the replay and settings buttons.
/// </summary>
public abstract class LosePanel : Behaviour, ILosePanel
{
    public Button? btnKeepGoing;
    public Button? btnNoThanks;
    public Button? btnMoreSetting;

    public void Show(bool isShow)
    {
        var opening = isShow && !GameObject.ActiveSelf;
        GameObject.SetActive(isShow);
        if (opening) OnOpened();
        AdManager.Instance?.ShowMREC(isShow);
    }

    protected abstract void OnOpened();

    protected override void Start()
    {
        btnKeepGoing?.OnClick.AddListener(OnClickBtnKeepGoing);
        btnNoThanks?.OnClick.AddListener(OnClickBtnNoThanks);
        btnMoreSetting?.OnClick.AddListener(OnClickBtnSetting);
    }

    protected override void OnDestroy() => AdManager.Instance?.ShowMREC(false);

    public abstract void OnClickBtnKeepGoing();

    public abstract void OnClickBtnNoThanks();

    public void OnClickBtnSetting() => GameManager.Instance?.uiController?.uISetting?.Open();

    protected static void StopMusicAndPlayLose()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        sound.StopSound(SoundManager.GameSound.BGM);
        sound.PlaySoundLose();
    }

    /// <summary>The first result of a mini-game counts one more game played; later ones do not.</summary>
    protected static void CountFirstPlay()
    {
        var manager = GameManager.Instance;
        var data = PlayerDataManager.Instance;
        if (manager == null || data == null) return;
        var level = manager.CurrentMinigamePlaying;
        if (data.IsFireEventPlayedMinigames(level)) return;
        data.SetNumberGamesPlayed();
        data.SetFireEventPlayedMinigames(level);
    }

    protected static void LeaveWithButtonSound()
    {
        var sound = SoundManager.Instance;
        sound?.StopFxSound2();
        sound?.PlaySoundButton();
    }

    /// <summary>Keep going on a normal or score panel: the same game again.</summary>
    protected static void ReplayAfterLoss()
    {
        LeaveWithButtonSound();
        GameManager.Instance?.LoadLevelReplay();
        OrvalenAdManager.ShowInterstitial("inter_replay_lose_normal", true);
    }

    /// <summary>No thanks on a normal or score panel: back to the lobby.</summary>
    protected static void HomeAfterLoss()
    {
        if (GameManager.Instance is { } manager) manager.isPlaying = 0;
        LeaveWithButtonSound();
        GameManager.Instance?.LoadHome();
        OrvalenAdManager.ShowInterstitial("inter_home_lose_normal", true);
    }
}
