/*
 * Runs four boosters and a restart button for the current FruitsManager. Awake wires the buttons
 * and calls Init, which clears the spent flags on a new day and then loads them into isVideo. The
 * booster clicks pass through Press, which ignores the click, shows a notice, asks for a reward
 * video or spends the free use. The booster number, 0 to 3, indexes the keys, placements, flags
 * and mark objects alike, so their order must stay the same.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Orvalen.Utilities;

namespace Orvalen.FruitMerge;

/// <summary>
/// The booster panel of free play: remove the small fruits, remove one fruit, upgrade one fruit,
/// shake the box (each free once a day, then for a video), and start over.
/// </summary>
public sealed class UIBoosterFruits : Behaviour
{
    public const string TimeKey = "TimeLoginFruitMerge";
    public const float NoticeSeconds = 1.5f;
    public static readonly string[] FreeKeys = ["FreeFruitDele2", "FreeFruitDele1", "FreeFruitUpSize", "FreeFruitVibra"];
    public static readonly string[] Placements = ["video_fruit_dele2", "video_fruit_dele1", "video_fruit_up_size", "video_fruit_vibra"];

    public Button? btnDeleteFruits;
    public Button? btnDeleteOnly1;
    public Button? btnUpSizeFruits;
    public Button? btnVibraAll;
    public Button? btnReset;
    public GameObject?[] objVideo = new GameObject?[4];
    public GameObject?[] objFree = new GameObject?[4];
    public bool[] isVideo = new bool[4];
    public GameObject? objTextNoFruits;

    /// <summary>
    /// Kept in a field so that each press hands Invoke the same delegate.
    /// </summary>
    private readonly Action hideNotice;

    public UIBoosterFruits() => hideNotice = () => objTextNoFruits?.SetActive(false);

    protected override void Awake()
    {
        btnDeleteFruits?.OnClick.AddListener(OnClickBtnDeleteFruits);
        btnDeleteOnly1?.OnClick.AddListener(OnClickBtnDeleteOnly1);
        btnUpSizeFruits?.OnClick.AddListener(OnClickUpSizeFruits);
        btnVibraAll?.OnClick.AddListener(OnClickBtnVibraAll);
        btnReset?.OnClick.AddListener(OnClickBtnReset);
        Init();
    }

    public void Init()
    {
        CheckNewDay();
        for (var i = 0; i < FreeKeys.Length; i++)
        {
            // A missing or zero entry means the free use is still there; any other value means it
            // is spent.
            isVideo[i] = Prefs.GetInt(FreeKeys[i], 0) != 0;
            ShowMarks(i);
        }
    }

    public void CheckNewDay()
    {
        // On a new day the free uses come back and the current time becomes the stamp for the next
        // comparison.
        if (!Helper.CheckNewDay(GetTimeLoginFruitMerge(), false)) return;
        foreach (var key in FreeKeys) Prefs.SetInt(key, 0);
        SetTimeLoginOneLine(SavedTime.Format(DateTime.Now));
    }

    public static string GetTimeLoginFruitMerge() => Prefs.GetString(TimeKey, "");

    public static void SetTimeLoginOneLine(string time) => Prefs.SetString(TimeKey, time);

    public void OnClickBtnDeleteFruits() => Press(0, static game => game.DeleteAllFruitSizeSmall());

    public void OnClickBtnDeleteOnly1() => Press(1, static game => game.StartSelectMode(true));

    public void OnClickUpSizeFruits() => Press(2, static game => game.StartSelectMode(false));

    public void OnClickBtnVibraAll() => Press(3, static game =>
    {
        game.objUIBooster?.SetActive(false);
        game.RotateVibra();
    });

    public void OnClickBtnReset() => FruitsManager.Ins?.ResetLevel();

    private void Press(int booster, Action<FruitsManager> effect)
    {
        var game = FruitsManager.Ins;
        // Returns before the button sound, so an ignored press stays silent.
        if (game == null || game.isDoneGame || game.isStopSelectFruits) return;
        // Boosters 1 and 2 start select mode, which needs a fruit to pick. With none on the board,
        // neither the free use nor a video is spent.
        if (booster is 1 or 2 && game.numFruits <= 0)
        {
            objTextNoFruits?.SetActive(true);
            // Drops a hide still pending from an earlier press, which would otherwise cut the new
            // notice short.
            CancelInvoke();
            Invoke(hideNotice, NoticeSeconds);
        }
        else if (isVideo[booster])
        {
            OrvalenAdManager.ShowAdsReward(() =>
            {
                // The game is looked up again when the reward arrives, because the one seen at the
                // press may be gone by then.
                if (FruitsManager.Ins is { } paid) effect(paid);
            }, Placements[booster], true);
        }
        else
        {
            effect(game);
            // The stored key and isVideo change together: the marks switch now, and the next Init
            // reads the same state.
            Prefs.SetInt(FreeKeys[booster], 1);
            isVideo[booster] = true;
            ShowMarks(booster);
        }
        SoundManager.Instance?.PlaySoundButton();
    }

    private void ShowMarks(int booster)
    {
        objVideo[booster]?.SetActive(isVideo[booster]);
        objFree[booster]?.SetActive(!isVideo[booster]);
    }
}
