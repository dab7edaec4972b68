/*
 * Picks two themes to offer and applies the one the player takes. Init chooses the pair, decides
 * which are free and updates the pictures and video badges; a theme button then goes through
 * Offer, which applies the theme at once or after a rewarded video. Taking a theme and declining
 * both end in BackTurnOff, which hands control back to the game. A drawn pair is saved so that the
 * next draw can leave it out.
 */
using Engine;
using Engine.Drawing;
using Engine.Storage;
using Engine.UI;
using Orvalen;
using Orvalen.UI;

/// <summary>The theme offer before each level from the second: two themes, free when owned, else for a video.</summary>
public sealed class UIChooseSkinDoReMi : UICanvas
{
    public const string OfferOneKey = "num_do_1";
    public const string OfferTwoKey = "num_do_2";

    public Button? btnSkinOne;
    public Button? btnSkinTwo;
    public Button? btnClose;
    public Image? imgSkinOne;
    public Image? imgSkinTwo;
    public GameObject? objVideo1;
    public GameObject? objVideo2;
    public int numThemeOne;
    public int numThemeTwo;
    public Sprite[] spriteSkin = [];
    public bool isFreeButton1;
    public bool isFreeButton2;

    private Random random = Random.Shared;

    /// <summary>
    /// Lets a caller supply a seeded source for repeatable offers; it has to come before Init.
    /// </summary>
    public void UseRandom(Random source) => random = source;

    protected override void Awake()
    {
        base.Awake();
        btnSkinOne?.OnClick.AddListener(OnClickBtnOne);
        btnSkinTwo?.OnClick.AddListener(OnClickBtnTwo);
        btnClose?.OnClick.AddListener(OnClickNoThank);
    }

    public void Init(int numThemeNow, bool isFree)
    {
        isFreeButton1 = isFreeButton2 = isFree;
        var candidates = Enumerable.Range(0, spriteSkin.Length).ToList();
        // The theme in use and the last pair are left out; removing an absent number does nothing.
        // With 6 themes, 2 in use and 4 and 5 offered last, 0, 1 and 3 remain. Fewer than two left
        // keeps the numbers already held.
        candidates.Remove(numThemeNow);
        candidates.Remove(Prefs.GetInt(OfferOneKey, 0));
        candidates.Remove(Prefs.GetInt(OfferTwoKey, 0));
        if (isFree)
        {
            numThemeOne = 9;
            numThemeTwo = 2;
        }
        else if (candidates.Count >= 2)
        {
            var one = random.Next(candidates.Count);
            numThemeOne = candidates[one];
            // Taken out so that the second pick cannot repeat the first.
            candidates.RemoveAt(one);
            numThemeTwo = candidates[random.Next(candidates.Count)];
            var data = PlayerDataManager.Instance;
            // Without player data a theme counts as not owned and costs a video.
            isFreeButton1 = data != null && data.GetUnlockSkin(TypeEquipment.DO_RE_MI, numThemeOne);
            isFreeButton2 = data != null && data.GetUnlockSkin(TypeEquipment.DO_RE_MI, numThemeTwo);
            Prefs.SetInt(OfferOneKey, numThemeOne);
            Prefs.SetInt(OfferTwoKey, numThemeTwo);
        }
        // A number past the end of the sprites leaves the old picture, as 9 does with fewer than
        // ten sprites.
        if (imgSkinOne != null && numThemeOne < spriteSkin.Length) imgSkinOne.Sprite = spriteSkin[numThemeOne];
        if (imgSkinTwo != null && numThemeTwo < spriteSkin.Length) imgSkinTwo.Sprite = spriteSkin[numThemeTwo];
        objVideo1?.SetActive(!isFreeButton1);
        objVideo2?.SetActive(!isFreeButton2);
    }

    public void OnClickBtnOne() => Offer(numThemeOne, isFreeButton1);

    public void OnClickBtnTwo() => Offer(numThemeTwo, isFreeButton2);

    private void Offer(int theme, bool free)
    {
        SoundManager.Instance?.PlaySoundButton();
        if (free)
        {
            ChangeThemeAll(theme);
            BackTurnOff();
            return;
        }
        OrvalenAdManager.ShowAdsReward(() =>
        {
            // A video can end after the game was left: a screen torn down with its scene still counts as shown.
            if (!IsShow || !IsActiveAndEnabled) return;
            ChangeThemeAll(theme);
            BackTurnOff();
        }, "video_theme_doremi", true);
    }

    public void OnClickNoThank()
    {
        BackTurnOff();
        SoundManager.Instance?.PlaySoundButton();
    }

    public void ChangeThemeAll(int n) => DoReMiManager.Ins?.skinManager?.ChangeMatAll(n);

    public void BackTurnOff()
    {
        if (DoReMiManager.Ins is { } game)
        {
            game.objTapToPlay?.SetActive(true);
            game.isInChooseMode = false;
        }
        Show(false, true);
    }
}
