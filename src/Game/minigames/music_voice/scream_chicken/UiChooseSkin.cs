/*
 * Builds the skin offer, dresses the preview and hands the result to the player. Opening the panel
 * through Show runs InitSkin, which picks the cards from saved preferences and the flags in
 * ScreamChickenDataManager. A click or a close then puts a skin on the player and gives control
 * back. The isTrial and trialSkin values set by InitSkin decide what both buttons do later, so
 * they must stay unchanged while the panel is open.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.UI;
using Orvalen;
using Orvalen.UI;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// The skin offer before each level: two skins to wear for this level (a new one free to try, a
/// tried one for a video) and, after two closes without a choice, a trial skin worn either way.
/// </summary>
public sealed class UiChooseSkin : UICanvas
{
    /// <summary>
    /// Counts closes without a choice; a choice outside a trial, or the start of a trial, sets it
    /// back to 0.
    /// </summary>
    public const string NotChooseKey = "_Number_Of_Not_Choose_Skin_ScreamChicken_";
    /// <summary>
    /// The pair offered last time, written after every completed InitSkin and left out of the next
    /// draw once no fresh skins remain.
    /// </summary>
    public const string LastVideoSkin1Key = "_screamChcken_last_video_skin_1_";
    public const string LastVideoSkin2Key = "_screamChcken_last_video_skin_2_";
    public const string LastFreeShownSkin1Key = "_screamChcken_last_freeShown_skin_1_";
    public const string LastFreeShownSkin2Key = "_screamChcken_last_freeShown_skin_2_";

    public PlayerSkinChanger? skinChanger;
    public D_SkinInfoScreamChicken? dataSkin;
    public Button? btnClose;
    public ItemChooseSkin[] arrItems = [];
    /// <summary>
    /// With 2, two closes raise the counter from 0 to 2 and the next opening is a trial, since the
    /// test is "at least".
    /// </summary>
    public int levelsToShowTrial = 2;
    public bool isTrial;
    public PlatformLevelManager? levelManager;
    public List<TypeSkin> listSkins = [];
    public TypeSkin trialSkin;

    public void Init(PlatformLevelManager manager) => levelManager = manager;

    protected override void Start()
    {
        btnClose?.OnClick.AddListener(OnClickBtnClose);
        foreach (var item in arrItems)
        {
            // The lambda reads typeSkin at click time, so one listener stays right although
            // InitSkin gives the cell a new skin at each opening.
            var cell = item;
            cell.btnChoose?.OnClick.AddListener(() => OnClickBtnChoose(cell.typeSkin));
        }
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        // Taken before base.Show so that the old state is compared: a second Show(true) on an open
        // panel must not draw new skins or use up the trial.
        var opening = isShown && !isShow;
        base.Show(isShown, isShowAni);
        if (!opening) return;
        foreach (var item in arrItems) item.iconVideo?.SetActive(false);
        InitSkin();
    }

    public void InitSkin()
    {
        // Cells 0 and 1 are the two choices and cell 2 is the trial card; with fewer cells nothing
        // is drawn and the counter stays as it was.
        if (arrItems.Length < 3) return;
        isTrial = Prefs.GetInt(NotChooseKey, 0) >= levelsToShowTrial;
        // The side cards move further out in a trial to leave room for the third card between
        // them.
        var spread = isTrial ? 343.3333f : 200f;
        Place(arrItems[0], -spread);
        Place(arrItems[1], spread);
        arrItems[2].GameObject.SetActive(isTrial);
        var equipped = ScreamChickenDataManager.GetEquipSkin();
        var pool = listSkins.Where(s => s != equipped).ToList();
        if (isTrial)
        {
            trialSkin = pool[Random.Shared.Next(pool.Count)];
            Wear(trialSkin);
            // Taken out so that the fresh and offered lists below cannot put the trial skin on a
            // side card as well.
            pool.Remove(trialSkin);
            SetCell(arrItems[2], trialSkin);
            arrItems[2].iconVideo?.SetActive(true);
            Prefs.SetInt(NotChooseKey, 0);
        }
        else Wear(equipped);

        // Splits the pool by whether a skin was already shown. With five unseen skins, no trial
        // and the same skin equipped, the first offer uses two and each later one uses one, so
        // after four offers the fresh list is empty and the first branch takes over.
        var fresh = pool.Where(s => !ScreamChickenDataManager.IsFreeShowed(s)).ToList();
        var offered = pool.Where(ScreamChickenDataManager.IsFreeShowed).ToList();
        TypeSkin left, right;
        if (fresh.Count == 0)
        {
            Wear(isTrial ? trialSkin : equipped);
            // Starts again from all skins, not from the pool, and drops the worn one and the last
            // pair, so a repeat offer differs from the one before while enough skins remain.
            var rest = listSkins.ToList();
            rest.Remove(isTrial ? trialSkin : equipped);
            foreach (var key in new[] { LastVideoSkin1Key, LastVideoSkin2Key })
                if (Prefs.GetInt(key, -1) is var last and not -1) rest.Remove((TypeSkin)last);
            // TakeRandom removes what it returns, so the second draw cannot repeat the first
            // unless the list has run out.
            left = TakeRandom(rest);
            right = TakeRandom(rest);
        }
        else if (offered.Count == 0)
        {
            left = TakeRandom(fresh);
            // With a single fresh skin the first draw empties the list, and the right card repeats
            // the left one.
            right = fresh.Count > 0 ? TakeRandom(fresh) : left;
            ScreamChickenDataManager.SetFreeShowed(left);
            ScreamChickenDataManager.SetFreeShowed(right);
            SavePair(LastFreeShownSkin1Key, LastFreeShownSkin2Key, left, right);
        }
        else
        {
            var tried = offered.Where(ScreamChickenDataManager.IsFreeTried).ToList();
            Log.Error("TRIED " + tried.Count);
            // The left card prefers a skin already tried, which costs a video unless it is
            // unlocked; the right card introduces a fresh one.
            left = tried.Count > 0 ? tried[Random.Shared.Next(tried.Count)] : offered[Random.Shared.Next(offered.Count)];
            right = fresh[Random.Shared.Next(fresh.Count)];
            ScreamChickenDataManager.SetFreeShowed(right);
            SavePair(LastFreeShownSkin1Key, LastFreeShownSkin2Key, left, right);
        }
        SetCell(arrItems[0], left);
        SetCell(arrItems[1], right);
        // Uses the same test as OnClickBtnChoose, so outside a trial the icon appears exactly on
        // the cards whose click starts a video.
        foreach (var cell in arrItems.Take(2))
            cell.iconVideo?.SetActive(ScreamChickenDataManager.IsFreeTried(cell.typeSkin) && !ScreamChickenDataManager.GetSkinUnlocked(cell.typeSkin));
        SavePair(LastVideoSkin1Key, LastVideoSkin2Key, left, right);
    }

    private static TypeSkin TakeRandom(List<TypeSkin> list)
    {
        // An empty list gives ORIGINAL instead of an index error, so a card always gets a skin.
        if (list.Count == 0) return TypeSkin.ORIGINAL;
        var skin = list[Random.Shared.Next(list.Count)];
        list.Remove(skin);
        return skin;
    }

    private static void SavePair(string key1, string key2, TypeSkin left, TypeSkin right)
    {
        Prefs.SetInt(key1, (int)left);
        Prefs.SetInt(key2, (int)right);
    }

    private static void Place(ItemChooseSkin item, float x)
    {
        // Only x changes; the card keeps the height set in its layout.
        if (item.Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }

    private void SetCell(ItemChooseSkin cell, TypeSkin skin)
    {
        cell.typeSkin = skin;
        // The skin is assigned even if no picture is found; the cell then keeps its previous icon.
        if (dataSkin != null && dataSkin.dictSkinInfo.TryGetValue(skin, out var raw)) cell.ChangeIcon(UISprites.FromRecipe(raw.skinIcon));
    }

    /// <summary>
    /// Dresses the panel's own skinChanger while the offer is open; the player's changer is touched
    /// only when the offer ends.
    /// </summary>
    private void Wear(TypeSkin skin) => skinChanger?.ChangeSkin(skin);

    public void OnClickBtnChoose(TypeSkin skin)
    {
        levelManager?.SoundController?.PlaySound(ScreamChickenSound.CLICK_BUTTON);
        // In a trial every card leads to trialSkin without a video, whichever skin was clicked.
        if (isTrial)
        {
            OnVideoRewarded(trialSkin);
            return;
        }
        // Reset before the video starts, so the click counts as a choice even if no reward
        // follows.
        Prefs.SetInt(NotChooseKey, 0);
        // An untried skin is free once and marked as tried here; an unlocked one stays free. Only
        // a tried, locked skin goes on to the video, and the panel stays open until its reward
        // callback closes it.
        if (!ScreamChickenDataManager.IsFreeTried(skin) || ScreamChickenDataManager.GetSkinUnlocked(skin))
        {
            ScreamChickenDataManager.SetFreeTried(skin);
            OnVideoRewarded(skin);
            return;
        }
        Analytics.LogScreamChickenChooseSkin(skin);
        OrvalenAdManager.ShowAdsReward(() => OnVideoRewarded(skin), string.Format(System.Globalization.CultureInfo.InvariantCulture, "screamChicken_choose_skin_{0}", skin), true);
    }

    /// <summary>Wears the skin for this level; a payout after the offer closed changes nothing.</summary>
    public void OnVideoRewarded(TypeSkin skin)
    {
        if (!isShow) return;
        Show(false, true);
        levelManager?.Player?.SkinChanger?.ChangeSkin(skin);
        if (levelManager?.Player?.Movement is { } movement) movement.IsControllable = true;
    }

    private void OnClickBtnClose()
    {
        Show(false, true);
        if (levelManager?.Player?.Movement is { } movement) movement.IsControllable = true;
        levelManager?.SoundController?.PlaySound(ScreamChickenSound.CLICK_BUTTON);
        // Closing a trial still puts the trial skin on the player and leaves the counter at the 0
        // set by InitSkin; any other close adds one.
        if (isTrial) levelManager?.Player?.SkinChanger?.ChangeSkin(trialSkin);
        else Prefs.SetInt(NotChooseKey, Prefs.GetInt(NotChooseKey, 0) + 1);
    }
}
