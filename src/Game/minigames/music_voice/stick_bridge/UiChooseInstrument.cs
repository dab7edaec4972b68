/*
 * Offers instruments before a run and sets the chosen one on the level manager's InstrumentSound.
 * Show builds a new offer when the screen goes from closed to open, and stored marks decide which
 * instruments appear and which carry a video icon. A choice runs through OnClickBtnChoose to
 * OnVideoRewarded, at once or after a video; closing runs through OnClickBtnClose, and both paths
 * end in StartPlaying. BuildOffer sets isTrial and trialInstrument, which the click handlers read
 * later, so an offer must be built before a click is handled.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.UI;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// The instrument offer before each run: two instruments, each free once and then for a video, and
/// after two closes without a choice a third, free trial offer. Closing plays the piano (or the trial).
/// </summary>
public sealed class UiChooseInstrument : UICanvas
{
    public const string FirstFreeKey = "_skin_stickBridges_first_time_free";
    /// <summary>
    /// Counts closes without a choice. It returns to 0 when a trial is shown or when one of the two
    /// normal offers is clicked.
    /// </summary>
    public const string NotChosenKey = "_Number_Of_Not_Choose_Skin_StickBridges_";
    /// <summary>
    /// The last pair is stored as enum numbers, with -1 read as no earlier offer.
    /// GenericRandomInstrument uses it to avoid repeating the pair.
    /// </summary>
    public const string LastOffer1Key = "_stickBridges_last_video_instrument_1_";
    public const string LastOffer2Key = "_stickBridges_last_video_instrument_2_";

    public int levelsToShowTrial = 2;
    public D_InstrumentInfo? dataInstrument;
    public Image? iconCurrent;
    public Button? btnClose;
    /// <summary>
    /// The order has meaning: 0 and 1 are the normal pair, 2 is the trial. With fewer than three
    /// entries Show builds no offer.
    /// </summary>
    public ItemChooseInstrument[] arrItems = [];
    public List<TypeInstrument> poolInstruments = [.. Enum.GetValues<TypeInstrument>()];
    public SBridge_LevelManager? levelManager;
    public bool isTrial;
    public TypeInstrument trialInstrument;

    public void Init(SBridge_LevelManager manager) => levelManager = manager;

    protected override void Start()
    {
        foreach (var item in arrItems)
        {
            var offer = item;
            // The type is read at the click, not here, so one listener serves whatever instrument
            // the slot holds by then.
            offer.btnChoose?.OnClick.AddListener(() => OnClickBtnChoose(offer.typeInstrument));
        }
        btnClose?.OnClick.AddListener(OnClickBtnClose);
    }

    private ItemChooseInstrument Offer1 => arrItems[0];
    private ItemChooseInstrument Offer2 => arrItems[1];
    private ItemChooseInstrument Trial => arrItems[2];

    /// <summary>
    /// Opening is worked out before base.Show changes isShow. Without that check, a repeated
    /// Show(true) would draw new instruments and overwrite the stored marks.
    /// </summary>
    public override void Show(bool isShown, bool isShowAni)
    {
        var opening = isShown && !isShow;
        base.Show(isShown, isShowAni);
        if (opening && arrItems.Length >= 3) BuildOffer();
    }

    private void BuildOffer()
    {
        // Sets a starting state for the video icons. The trial and the pair chosen below overrule
        // it, but the branch through GenericRandomInstrument leaves it standing for the pair.
        var marks = Prefs.GetInt(FirstFreeKey, 0) == 1;
        foreach (var item in arrItems) item.iconVideo?.SetActive(marks);

        var counter = Prefs.GetInt(NotChosenKey, 0);
        // With a limit of 2, two closes bring the counter to 2 and the next opening is a trial.
        // The pair then moves from 200 to about 343 on either side to make room for the third
        // slot.
        isTrial = counter >= levelsToShowTrial;
        var spread = isTrial ? 343.3333f : 200f;
        ((RectTransform)Offer1.Transform).AnchoredPosition = new Vector2(-spread, Offer1Y);
        ((RectTransform)Offer2.Transform).AnchoredPosition = new Vector2(spread, Offer1Y);
        Trial.GameObject.SetActive(isTrial);

        // A copy, so the removals below leave the pool intact for later offers.
        var list = new List<TypeInstrument>(poolInstruments);
        list.Remove(TypeInstrument.PIANO);
        if (isTrial && list.Count > 0)
        {
            // Drawn before the pair and taken off the list, so the branches below cannot offer the
            // same instrument twice. The counter is cleared on showing, so a trial counts as spent
            // even if it is not taken.
            trialInstrument = list[Random.Shared.Next(list.Count)];
            ShowCurrent(trialInstrument);
            list.Remove(trialInstrument);
            Trial.Set(trialInstrument, dataInstrument);
            Trial.iconVideo?.SetActive(true);
            Prefs.SetInt(NotChosenKey, 0);
        }
        else ShowCurrent(TypeInstrument.PIANO);

        var shown = list.FindAll(ScreamChickenDataManager.IsFreeShowed);
        var notShown = list.FindAll(t => !ScreamChickenDataManager.IsFreeShowed(t));
        // Once each candidate has been shown, the offer turns to random pairs.
        if (notShown.Count == 0)
        {
            GenericRandomInstrument();
            return;
        }
        TypeInstrument first, second;
        if (shown.Count == 0)
        {
            first = Pick(notShown);
            notShown.Remove(first);
            // With a single unseen instrument left, both slots show it rather than drawing from an
            // empty list.
            second = notShown.Count > 0 ? Pick(notShown) : first;
            ScreamChickenDataManager.SetFreeShowed(first);
            ScreamChickenDataManager.SetFreeShowed(second);
        }
        else
        {
            // Pairs a known instrument with an unseen one. The known one is preferably one whose
            // free use is gone, so the offer tends to hold one for a video and one still free.
            var tried = shown.FindAll(ScreamChickenDataManager.IsFreeTried);
            first = Pick(tried.Count > 0 ? tried : shown);
            second = Pick(notShown);
            ScreamChickenDataManager.SetFreeShowed(second);
        }
        SetPair(first, second);
        // Uses the same test as OnClickBtnChoose, so the icon appears just where a click will ask
        // for a video.
        Offer1.iconVideo?.SetActive(ScreamChickenDataManager.IsFreeTried(first));
        Offer2.iconVideo?.SetActive(ScreamChickenDataManager.IsFreeTried(second));
    }

    private const float Offer1Y = 0f;

    private void GenericRandomInstrument()
    {
        var list = new List<TypeInstrument>(poolInstruments);
        if (isTrial) list.Remove(trialInstrument);
        else
        {
            ShowCurrent(TypeInstrument.PIANO);
            list.Remove(TypeInstrument.PIANO);
        }
        // Leaves out the previous pair so the offer changes. If A, B, C and D are left and A and B
        // came last, the new pair is C and D; if A, B and C are left, C fills both slots.
        foreach (var key in new[] { LastOffer1Key, LastOffer2Key })
        {
            var last = Prefs.GetInt(key, -1);
            if (last != -1) list.Remove((TypeInstrument)last);
        }
        // When nothing remains, the list is refilled without regard to the previous pair, because
        // Pick needs at least one entry.
        if (list.Count == 0) list.AddRange(poolInstruments.FindAll(t => t != TypeInstrument.PIANO && (!isTrial || t != trialInstrument)));
        var first = Pick(list);
        list.Remove(first);
        var second = list.Count > 0 ? Pick(list) : first;
        SetPair(first, second);
    }

    private void SetPair(TypeInstrument first, TypeInstrument second)
    {
        Offer1.Set(first, dataInstrument);
        Offer2.Set(second, dataInstrument);
        Prefs.SetInt(LastOffer1Key, (int)first);
        Prefs.SetInt(LastOffer2Key, (int)second);
    }

    /// <summary>
    /// The list must not be empty: Next(0) returns 0 and the index would then throw.
    /// </summary>
    private static TypeInstrument Pick(List<TypeInstrument> from) => from[Random.Shared.Next(from.Count)];

    private void ShowCurrent(TypeInstrument type)
    {
        if (iconCurrent != null && dataInstrument != null) iconCurrent.Sprite = dataInstrument.dictInfos[type].iconSprite;
    }

    public void OnClickBtnChoose(TypeInstrument typeInstrument)
    {
        levelManager?.InstrumentSound?.PlaySoundButton();
        // The trial is checked first and granted without SetFreeTried, so taking it does not use
        // up the instrument's own free turn.
        if (isTrial && typeInstrument == trialInstrument)
        {
            OnVideoRewarded(typeInstrument);
            return;
        }
        Prefs.SetInt(NotChosenKey, 0);
        if (!ScreamChickenDataManager.IsFreeTried(typeInstrument))
        {
            ScreamChickenDataManager.SetFreeTried(typeInstrument);
            OnVideoRewarded(typeInstrument);
            return;
        }
        Analytics.LogStickBridgeChooseInstrument(typeInstrument);
        OrvalenAdManager.ShowAdsReward(() => OnVideoRewarded(typeInstrument), $"stickBridges_choose_skin_{typeInstrument}", true);
    }

    /// <summary>Grants an instrument; a video that pays out after the screen was closed grants nothing.</summary>
    public void OnVideoRewarded(TypeInstrument typeInstrument)
    {
        if (!isShow) return;
        Prefs.SetInt(FirstFreeKey, 1);
        // Closing also clears the way for the check above: a second payout finds the screen closed
        // and stops.
        Show(false, true);
        levelManager?.InstrumentSound?.SetInstrument(typeInstrument);
        StartPlaying();
    }

    public void OnClickBtnClose()
    {
        Show(false, true);
        // The piano is the default and a trial replaces it on the next line. A normal close raises
        // the counter by one, a trial close does not, since BuildOffer has just reset it.
        levelManager?.InstrumentSound?.SetInstrument(TypeInstrument.PIANO);
        if (isTrial) levelManager?.InstrumentSound?.SetInstrument(trialInstrument);
        else Prefs.SetInt(NotChosenKey, Prefs.GetInt(NotChosenKey, 0) + 1);
        StartPlaying();
    }

    /// <summary>
    /// Both ways out meet here. The player becomes controllable in each mode, but the in-game panel
    /// opens just for runs that are not endless.
    /// </summary>
    private void StartPlaying()
    {
        if (levelManager?.Player is { } player) player.isControllable = true;
        if (levelManager is { IsEndless: false }) levelManager.UiIngame?.Show(true, true);
    }
}
