using Engine;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;
using Orvalen;

/// <summary>
/// The skin popup with a trial: each skin (never the starting skin 0) can be taken free once and
/// costs a rewarded video after that. A player who twice in a row declines two video offers is
/// offered a third skin to try for free, which even a refusal then puts on.
/// </summary>
public abstract class UIChooseSkinTrialOffer : UICanvas
{
    public const float SlideSeconds = 0.5f;
    public const float SlideDelaySeconds = 0.4f;
    public const float OfferX = 235f;
    public const float OfferWithTrialX = 335f;
    public const float OffScreenX = 961f;
    public const float WithTrialScale = 0.8f;

    public Button? btnSkinOne;
    public Button? btnSkinTwo;
    public Button? btnSkinTrial;
    public Button? btnClose;
    public GameObject? objVideo1;
    public GameObject? objVideo2;
    public int numThemeOne;
    public int numThemeTwo;
    public int numThemeTrial;
    public bool isFreeBtnOne;
    public bool isFreeBtnTwo;
    public bool isTrial;
    public List<int> listSkinFree = new();
    public List<int> listSkinVideo = new();

    private bool started;

    /// <summary>How many skins the game has, skin 0 included.</summary>
    protected abstract int SkinCount { get; }

    /// <summary>The key that reads 1 once skin s has been taken free.</summary>
    protected abstract string SkinKey(int s);

    /// <summary>The key counting refusals of two video offers in a row.</summary>
    protected abstract string NoThankKey { get; }

    protected abstract string VideoPlacement { get; }

    /// <summary>Shows skin s on offer button 0 (one), 1 (two) or 2 (trial).</summary>
    protected abstract void ShowOffer(int button, int skin);

    protected abstract void ApplySkin(int n);

    protected abstract void StartGame();

    /// <summary>Whether a free choice puts the skin on before its key is written (the order the game's saving expects).</summary>
    protected virtual bool AppliesBeforeKey => false;

    protected override void Awake()
    {
        btnSkinOne?.OnClick.AddListener(OnClickBtnOne);
        btnSkinTwo?.OnClick.AddListener(OnClickBtnTwo);
        btnSkinTrial?.OnClick.AddListener(OnClickBtnTrial);
        btnClose?.OnClick.AddListener(OnClickNoThank);
    }

    public void Init()
    {
        started = false;
        isTrial = false;
        listSkinFree.Clear();
        listSkinVideo.Clear();
        for (var s = 1; s < SkinCount; s++)
            (Prefs.GetInt(SkinKey(s), 0) != 0 ? listSkinVideo : listSkinFree).Add(s);
        if (listSkinFree.Count + listSkinVideo.Count < 2)
        {
            // A built popup is checked for enough skins; a game that swapped in fewer plays on without the choice.
            Log.Error($"{GetType().Name} has {SkinCount} skins, too few to offer two; play starts without the choice");
            BackTurnOff();
            return;
        }
        DrawOffers();
        var one = Slot(btnSkinOne);
        var two = Slot(btnSkinTwo);
        btnSkinTrial?.GameObject.SetActive(false);
        if (GetTrial() && numThemeTrial > 0)
        {
            btnSkinTrial?.GameObject.SetActive(true);
            ShowOffer(2, numThemeTrial);
            one?.LocalScale = new System.Numerics.Vector3(WithTrialScale, WithTrialScale, 1f);
            two?.LocalScale = new System.Numerics.Vector3(WithTrialScale, WithTrialScale, 1f);
            SlideIn(one, -OfferWithTrialX);
            SlideIn(two, OfferWithTrialX);
            SetTrial(0);
            isTrial = true;
        }
        else
        {
            one?.LocalScale = System.Numerics.Vector3.One;
            two?.LocalScale = System.Numerics.Vector3.One;
            SlideIn(one, -OfferX);
            SlideIn(two, OfferX);
        }
        ShowOffer(0, numThemeOne);
        ShowOffer(1, numThemeTwo);
        objVideo1?.SetActive(!isFreeBtnOne);
        objVideo2?.SetActive(!isFreeBtnTwo);
    }

    private void DrawOffers()
    {
        numThemeTrial = 0;
        if (listSkinFree.Count == 0)
        {
            var pool = new List<int>(listSkinVideo);
            numThemeOne = Take(pool);
            numThemeTwo = Take(pool);
            if (pool.Count > 0) numThemeTrial = Take(pool);
            isFreeBtnOne = isFreeBtnTwo = false;
        }
        else if (listSkinVideo.Count == 0)
        {
            var pool = new List<int>(listSkinFree);
            numThemeOne = Take(pool);
            numThemeTwo = Take(pool);
            isFreeBtnOne = isFreeBtnTwo = true;
        }
        else
        {
            var free = listSkinFree[Random.Shared.Next(listSkinFree.Count)];
            var video = listSkinVideo[Random.Shared.Next(listSkinVideo.Count)];
            var freeFirst = Random.Shared.NextDouble() <= 0.5;
            (numThemeOne, numThemeTwo) = freeFirst ? (free, video) : (video, free);
            (isFreeBtnOne, isFreeBtnTwo) = (freeFirst, !freeFirst);
        }
    }

    private static int Take(List<int> pool)
    {
        var i = Random.Shared.Next(pool.Count);
        var s = pool[i];
        pool.RemoveAt(i);
        return s;
    }

    private static RectTransform? Slot(Button? button) => button?.Transform as RectTransform;

    private static void SlideIn(RectTransform? button, float x)
    {
        if (button == null) return;
        button.AnchoredPosition = button.AnchoredPosition with { X = Math.Sign(x) * OffScreenX };
        button.TweenAnchoredMoveX(x, SlideSeconds).SetDelay(SlideDelaySeconds);
    }

    /// <summary>Whether the player has declined two video offers at least twice in a row.</summary>
    public bool GetTrial() => Prefs.GetInt(NoThankKey, 0) > 1;

    public void SetTrial(int n) => Prefs.SetInt(NoThankKey, n);

    public void OnClickBtnOne() => Choose(numThemeOne, isFreeBtnOne);

    public void OnClickBtnTwo() => Choose(numThemeTwo, isFreeBtnTwo);

    private void Choose(int skin, bool free)
    {
        SoundManager.Instance?.PlaySoundButton();
        if (free)
        {
            if (AppliesBeforeKey)
            {
                ChangeThemeAll(skin);
                Prefs.SetInt(SkinKey(skin), 1);
            }
            else
            {
                Prefs.SetInt(SkinKey(skin), 1);
                ChangeThemeAll(skin);
            }
            BackTurnOff();
            return;
        }
        OrvalenAdManager.ShowAdsReward(() =>
        {
            // A video that ends after the popup has closed pays nothing.
            if (IsDestroyed || !isShow || started) return;
            ChangeThemeAll(skin);
            BackTurnOff();
        }, VideoPlacement, true);
    }

    public void OnClickBtnTrial()
    {
        ChangeThemeAll(numThemeTrial);
        BackTurnOff();
        SoundManager.Instance?.PlaySoundButton();
    }

    /// <summary>The close button: counts a refusal of two video offers; a trial on offer is put on all the same.</summary>
    public void OnClickNoThank()
    {
        if (!isFreeBtnOne && !isFreeBtnTwo) SetTrial(Prefs.GetInt(NoThankKey, 0) + 1);
        if (isTrial) ChangeThemeAll(numThemeTrial);
        BackTurnOff();
        SoundManager.Instance?.PlaySoundButton();
    }

    /// <summary>Applies skin n; any choice ends a run of refusals.</summary>
    public void ChangeThemeAll(int n)
    {
        SetTrial(0);
        ApplySkin(n);
    }

    /// <summary>Slides the offers away, closes the popup and starts play (once per opening).</summary>
    public void BackTurnOff()
    {
        Slot(btnSkinOne)?.TweenAnchoredMoveX(-OffScreenX, SlideSeconds);
        Slot(btnSkinTwo)?.TweenAnchoredMoveX(OffScreenX, SlideSeconds);
        Show(false, true);
        if (started) return;
        started = true;
        StartGame();
    }

    private static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;
}
