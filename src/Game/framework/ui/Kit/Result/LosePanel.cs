using Engine;
using Engine.UI;
using Orvalen;

/// <summary>
/// What the lose panels share: shown by activating their object, the jingle and reports only on the
/// change from closed to open (a timer and a game may both open the panel for one loss), the MREC ad
/// following every call, and the replay and settings buttons.
/// </summary>
public abstract class LosePanel : Behaviour, ILosePanel, IResultScreen
{
    public Button? btnKeepGoing;
    public Button? btnNoThanks;
    public Button? btnMoreSetting;

    public LevelResult ShownResult => GameObject.ActiveInHierarchy ? LevelResult.Lose : LevelResult.NotDecided;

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

    /// <summary>Keep going on a normal or score panel: the same game again.</summary>
    protected static void ReplayAfterLoss()
    {
        ResultSteps.StopJingleAndClick();
        GameManager.Instance?.LoadLevelReplay();
        OrvalenAdManager.ShowInterstitial("inter_replay_lose_normal", true);
    }

    /// <summary>No thanks on a normal or score panel: back to the lobby.</summary>
    protected static void HomeAfterLoss()
    {
        if (GameManager.Instance is { } manager) manager.isPlaying = 0;
        ResultSteps.StopJingleAndClick();
        GameManager.Instance?.LoadHome();
        OrvalenAdManager.ShowInterstitial("inter_home_lose_normal", true);
    }
}
