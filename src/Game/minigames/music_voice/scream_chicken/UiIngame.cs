/*
 * Connects the in-game buttons to the level: a booster click asks for a rewarded video, and its
 * callback activates the buff on the player. Init must run with the level manager first, because
 * without one a reward is dropped. The back button clears the chosen control mode and loads the
 * current level again.
 */
using Engine;
using Engine.UI;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The in-game panel: the bubble and buoy boosters (for a video) and the way back to the control choice.</summary>
public sealed class UiIngame : UICanvas
{
    public Button? btnBubble;
    public Button? btnLifeboay;
    public Button? btnBack;
    public GameObject? boosterHolder;
    public PlatformLevelManager? levelManager;
    public GameObject? content;

    protected override void Start()
    {
        btnBubble?.OnClick.AddListener(() => OnClickBtnBooster(TypeBuff.BUBBLE_SHIELD));
        btnLifeboay?.OnClick.AddListener(() => OnClickBtnBooster(TypeBuff.LIFE_BOAY));
        btnBack?.OnClick.AddListener(OnClickBtnBackChoose);
    }

    public void Init(PlatformLevelManager manager)
    {
        levelManager = manager;
        content?.SetActive(true);
        // Both buttons come back on at each Init, undoing any ToggleButtonBooster(type, false)
        // from an earlier run.
        ToggleButtonBooster(TypeBuff.BUBBLE_SHIELD, true);
        ToggleButtonBooster(TypeBuff.LIFE_BOAY, true);
        // The holder hides both boosters together while the saved level for this level type is 0.
        boosterHolder?.SetActive(PlatformLevelManager.GetLevel(manager.currentTypeLevel) != 0);
    }

    public void ToggleButtonBooster(TypeBuff type, bool isOn)
    {
        // Only these two buffs have a button; for another type the switch gives null and the call
        // does nothing.
        var button = type switch
        {
            TypeBuff.BUBBLE_SHIELD => btnBubble,
            TypeBuff.LIFE_BOAY => btnLifeboay,
            _ => null,
        };
        button?.GameObject.SetActive(isOn);
    }

    public void OnClickBtnBooster(TypeBuff type)
    {
        levelManager?.SoundController?.PlaySound(ScreamChickenSound.CLICK_BUTTON);
        // The lambda keeps the clicked type until the video pays out, and the same type ends the
        // placement name.
        OrvalenAdManager.ShowAdsReward(() => OnRewardBubble(type), "screamChicken_booster_" + type, true);
    }

    /// <summary>A video paying out after the run ended (or the scene changed) gives nothing.</summary>
    public void OnRewardBubble(TypeBuff type)
    {
        if (levelManager == null || levelManager.isEndgame || !GameObject.ActiveInHierarchy) return;
        levelManager.Player?.PlayerBuffer?.Activate(type);
    }

    public void OnClickBtnBackChoose()
    {
        // The mode is cleared before the load below, so the level starts again with no control
        // chosen.
        if (GameManager.Instance is { } manager) manager.MINIGAME_CURRENT_MODE = MINIGAME_CURRENT_MODE.NONE;
        SoundManager.Instance?.PlaySoundButton();
        if (GameManager.Instance is { } game) game.LoadAddressbleLevel(game.levelNow);
        OrvalenAdManager.ShowInterstitial("inter_back_jump", true);
    }
}
