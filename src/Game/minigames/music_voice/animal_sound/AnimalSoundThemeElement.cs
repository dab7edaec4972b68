using Engine;
using Engine.Drawing;
using Engine.Storage;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>One theme on offer: the first change is free, later ones cost a rewarded video.</summary>
public sealed class AnimalSoundThemeElement : Behaviour
{
    public const string FreeKey = "ASModeChangeFree";

    public Image? iconDisplay;
    public Image? adsIcon;
    public Button? button;
    public ASGameMode targetMode;

    /// <summary>The selector this element sits in; a reward arriving after it closed changes nothing.</summary>
    public AnimalSoundThemeSelect? owner;

    protected override void Start()
    {
        button?.OnClick.AddListener(Select);
        RefreshBadge();
    }

    protected override void OnEnable() => RefreshBadge();

    private void RefreshBadge() => adsIcon?.GameObject.SetActive(Prefs.HasKey(FreeKey));

    public void SetUp(ASGameMode mode, Sprite? icon)
    {
        targetMode = mode;
        if (iconDisplay != null) iconDisplay.Sprite = icon;
        RefreshBadge();
    }

    public void Select()
    {
        SoundManager.Instance?.PlaySoundButton();
        if (Prefs.HasKey(FreeKey)) OrvalenAdManager.ShowAdsReward(SendReward, "video_AS_mode_select", true);
        else
        {
            SendReward();
            Prefs.SetInt(FreeKey, 1);
        }
    }

    public void SendReward()
    {
        // A video can end after the stage was left; its reward must not re-theme the next visit.
        if (!IsActiveAndEnabled || (owner != null && !owner.IsShow)) return;
        AnimalSoundStageControl.Instance?.SwitchGameMode(targetMode);
        Analytics.LogEventByName("AS_choose_" + targetMode);
    }
}
