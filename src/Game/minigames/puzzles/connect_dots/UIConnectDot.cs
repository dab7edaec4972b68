using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// The hint and retry panel. The first hint ever is free; after that a hint asks for a rewarded
/// video, once per level. Retry (free play only) replays the level behind an interstitial.
/// </summary>
public sealed class UIConnectDot : Behaviour
{
    public const string FreeKey = "FreeConnectDot";
    public const string HintVideo = "video_hint_connect";
    public const string ResetInterstitial = "inter_reset_connect";

    public Button? btnRetry;
    public Button? btnHint;
    public Button? btnCloseHint;
    public GameObject? objHint;
    public GameObject? objFree;
    public GameObject? objVideo;
    public Image? imgHint;
    public Sprite?[] spriteHint = [];
    public Func<int, Sprite?>? hintMaker;
    public bool isVideo;

    protected override void Start()
    {
        btnRetry?.OnClick.AddListener(OnClickBtnReset);
        btnHint?.OnClick.AddListener(OnClickBtnHint);
        btnCloseHint?.OnClick.AddListener(OnClickBtnCloseHint);
    }

    public void Init(int numLvl)
    {
        if (numLvl == 0) btnHint?.GameObject.SetActive(false);
        else if (imgHint != null && (uint)numLvl < (uint)spriteHint.Length)
        {
            // Pictures are drawn on first need: a level shows only its own.
            spriteHint[numLvl] ??= hintMaker?.Invoke(numLvl);
            imgHint.Sprite = spriteHint[numLvl];
            imgHint.SetNativeSize();
        }
        isVideo = Runtime.Current.Prefs.GetInt(FreeKey, 0) != 0;
        objVideo?.SetActive(isVideo);
        objFree?.SetActive(!isVideo);
    }

    public void OnClickBtnHint()
    {
        if (isVideo) OrvalenAdManager.ShowAdsReward(ShowHint, HintVideo, true);
        else
        {
            ShowHint();
            Runtime.Current.Prefs.SetInt(FreeKey, 1);
        }
        SoundManager.Instance?.PlaySoundButton();
    }

    private void ShowHint()
    {
        objHint?.SetActive(true);
        objFree?.SetActive(false);
        objVideo?.SetActive(false);
        isVideo = false;
    }

    public void OnClickBtnCloseHint()
    {
        objHint?.SetActive(false);
        SoundManager.Instance?.PlaySoundButton();
    }

    public void OnClickBtnReset()
    {
        GameManager.Instance?.LoadLevelReplay();
        SoundManager.Instance?.PlaySoundButton();
        OrvalenAdManager.ShowInterstitial(ResetInterstitial, true);
    }
}
