/*
 * Runs a booster from its stored count and draws either the count or the "more" icon. A press
 * spends one use or asks for a video, and both routes end in SendReward, which raises the event
 * that does the booster's work.
 */
using Engine.Storage;
using Engine;
using Engine.UI;
using Orvalen;

namespace BlockPuzzle;

/// <summary>A booster button: free uses while the count lasts, a rewarded video after that.</summary>
public sealed class IngameButton : Behaviour
{
    public GetmorePopup.TypeButton type;
    public int useCount;
    public string key = "";
    public Action? @event;
    public GameObject? iconMore;
    public GameObject? iconCount;
    public Text? txtCount;
    public Button? button;

    protected override void Start()
    {
        key = KeyOf(type);
        button?.OnClick.AddListener(OnButtonPressed);
        UpdateUI();
    }

    public void SetUseCount(int n)
    {
        useCount = n;
        UpdateUI();
    }

    public void OnButtonPressed()
    {
        // The video route leaves useCount alone: its reward is one immediate use, not a stored
        // one.
        if (useCount <= 0) OrvalenAdManager.ShowAdsReward(SendReward, "video_bblast_booster", true);
        else
        {
            useCount--;
            // The lowered count is stored before the event runs. A press that comes before Start
            // has filled key falls back to KeyOf.
            Prefs.SetInt(key.Length > 0 ? key : KeyOf(type), useCount);
            SendReward();
        }
        SoundManager.Instance?.PlaySoundButton();
    }

    public void SendReward()
    {
        @event?.Invoke();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var none = useCount <= 0;
        iconMore?.SetActive(none);
        iconCount?.SetActive(!none);
        if (!none && txtCount != null) txtCount.Value = useCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// GetmorePopup saves through this same mapping, so bought uses and spent uses share one stored
    /// number.
    /// </summary>
    public static string KeyOf(GetmorePopup.TypeButton type) =>
        type == GetmorePopup.TypeButton.Rotate ? GameController.RotateBoosterKey : GameController.GenBoosterKey;
}
