/*
 * Runs the vertical-cut game, from choosing a vegetable and knife to handing back the win. Start
 * picks both, by saved level in a challenge or from the strips in free play, and ChangeRadish lays
 * the vegetable. A tap in Update only sends the knife down; the cut happens in OnStrokeArrived,
 * which advances numNow and lifts the knife to the next slice. After the last slice the knife's
 * return triggers ChangeRadish again, which resets numNow to 0.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Orvalen;

/// <summary>
/// Vertical cut: each tap brings the knife down through the next slice of the vegetable, which
/// drops off a little; a fully cut vegetable is replaced by a fresh one. A challenge counts the cuts
/// towards a drawn target against the countdown; free play cuts without end, the vegetable and the
/// knife picked from two strips.
/// </summary>
public sealed class CutRadishManager : MiniGameController
{
    public const string ChallengeLevelKey = "currentLevelCutDoc";
    public const string ChallengeKnifeKey = "currentLevelCutDocK";
    public const float CameraSize = 5f;
    public const float ToFirstSliceSeconds = 0.2f;
    public const float StrokeSeconds = 0.1f;
    public const float SliceDropSeconds = 0.15f;

    public Radish? radish;
    public Radish[] radishOrigin = [];
    public KnifePostion? knifePostion;
    public int numNow;
    public int numValue;
    public UIChooseItem? UIChooseRadish;
    public UIChooseItem? UIChooseKnife;
    public int indexLvl = 1;
    /// <summary>
    /// Counts from 1, while the knives array counts from 0: level 1 is knife 0, hence the
    /// indexKnife - 1 in Start.
    /// </summary>
    public int indexKnife = 1;

    private VariantChoice? radishLevels;
    private VariantChoice? knifeLevels;
    private readonly Action onStrokeArrived;
    private readonly Action onBackOverLastSlice;
    private readonly Action afterWinShown;

    public CutRadishManager()
    {
        // Converting an instance method to a delegate allocates a new object each time, so the
        // callbacks are made once here and reused for each stroke.
        onStrokeArrived = OnStrokeArrived;
        onBackOverLastSlice = OnBackOverLastSlice;
        afterWinShown = AfterWinShown;
    }

    protected override void Awake()
    {
        base.Awake();
        MiniGameCamera.SetSize(CameraSize);
    }

    protected override void OnDestroy()
    {
        // Undoes the camera size set in Awake, so the lobby does not keep the game's zoom.
        base.OnDestroy();
        MiniGameCamera.RestoreLobbySize();
    }

    protected override void Start()
    {
        radishLevels = new VariantChoice(ChallengeLevelKey, "", radishOrigin.Length);
        knifeLevels = new VariantChoice(ChallengeKnifeKey, "", knifePostion?.knifes.Length ?? 0);
        // isChallenge is read only after this call, and both choosers exist before it.
        StartByPlayMode(LoseGame, WinGame);
        if (!isChallenge)
        {
            ChangeRadishChoose();
            UIChooseRadish?.Init(ChangeRadishChoose);
            if (knifePostion != null) UIChooseKnife?.Init(knifePostion.ChangeKnifeChoose);
            return;
        }
        MiniGameSteps.HideStrip(UIChooseRadish);
        MiniGameSteps.HideStrip(UIChooseKnife);
        var vegetable = radishLevels.ChooseChallenge();
        // Only with valueLevel at -1 are the saved knife level loaded and the levels mirrored
        // here; AfterWinShown tests the same value before saving progress.
        if (radishLevels.valueLevel == -1)
        {
            indexKnife = LoadCurrentLevelChallengeKnife();
            // ChooseChallenge is not run for the knife, so its chooser is given the loaded level
            // by hand.
            knifeLevels.indexLvl = indexKnife;
            knifePostion?.ChangeKnifeChoose(indexKnife - 1);
            indexLvl = radishLevels.indexLvl;
        }
        // Comes after the knife swap, so the sorting order set in ChangeRadish lands on the new
        // knife.
        ChangeRadish(vegetable);
    }

    protected override void Update()
    {
        // Once the last slice is cut, numNow equals the slice count and taps are ignored until a
        // fresh vegetable resets it.
        if (radish == null || numNow >= radish.radishParts.Length || isGameDone) return;
        if (!Input.GetMouseButtonDown(0) || OrvalenExtensions.IsPointerOverUIObject() || knifePostion == null) return;
        var part = radish.radishParts[numNow];
        // Puts the knife one order below the slice about to be cut: a slice at 5 gives a knife at
        // 4.
        knifePostion.knifeNow?.ChangeSortingLayer(SortingOf(part) - 1);
        if (part.pointDown != null) knifePostion.Transform.TweenMove(part.pointDown.Position, StrokeSeconds).OnComplete(onStrokeArrived);
    }

    // Every stroke that lands cuts the next slice, so two quick taps cut two.
    private void OnStrokeArrived()
    {
        // A stroke can land after an earlier one has cut the last slice; the range check then
        // drops it.
        if (radish == null || knifePostion == null || numNow >= radish.radishParts.Length) return;
        soundAll?.PlayFxSound(0);
        var part = radish.radishParts[numNow];
        var dx = ArcadeDraws.Range(-0.6f, 0.6f);
        // The vertical draw is negative throughout, so the slice drops while drifting to either
        // side.
        var dy = ArcadeDraws.Range(-0.6f, -0.25f);
        part.Transform.TweenLocalMove(part.Transform.LocalPosition + new Vector3(dx, dy, 0f), SliceDropSeconds);
        numNow++;
        missionCount?.CheckMissionDone();
        var parts = radish.radishParts;
        if (numNow < parts.Length)
        {
            if (parts[numNow].pointUp is { } next) knifePostion.Transform.TweenMove(next.Position, StrokeSeconds);
        }
        else if (parts[^1].pointUp is { } last)
        {
            // The fresh vegetable is laid when this move completes, so the last slice needs a
            // pointUp for play to go on.
            knifePostion.Transform.TweenMove(last.Position, StrokeSeconds).OnComplete(onBackOverLastSlice);
        }
        Vibration.Vibrate(40);
    }

    private void OnBackOverLastSlice()
    {
        // Lays the same kind again, as numValue holds the index used last.
        ChangeRadish(numValue);
        MiniGameSteps.TurnBoundary(isChallenge);
    }

    /// <summary>Lays a fresh copy of vegetable <paramref name="i"/> and brings the knife over its first slice.</summary>
    public void ChangeRadish(int i)
    {
        if (radishOrigin.Length == 0) return;
        // Out-of-range picks fall to the nearest vegetable: with three of them, -1 becomes 0 and 7
        // becomes 2.
        i = Math.Clamp(i, 0, radishOrigin.Length - 1);
        numNow = 0;
        numValue = i;
        if (radish != null) GameObject.Destroy(radish.GameObject);
        var template = radishOrigin[i];
        var copy = GameObject.Instantiate(template.GameObject, Transform);
        copy.Name = template.GameObject.Name;
        copy.SetActive(true);
        radish = copy.GetComponent<Radish>();
        if (radish == null || radish.radishParts.Length == 0 || knifePostion == null) return;
        var first = radish.radishParts[0];
        if (first.pointUp != null) knifePostion.Transform.TweenMove(first.pointUp.Position, ToFirstSliceSeconds);
        knifePostion.knifeNow?.ChangeSortingLayer(SortingOf(first) - 1);
    }

    /// <summary>
    /// Vegetables read the horizontal choice and knives the vertical one; without a GameManager the
    /// first vegetable is used.
    /// </summary>
    public void ChangeRadishChoose() => ChangeRadish(GameManager.Instance?.numChooseHorizontal ?? 0);

    private static int SortingOf(RadishPart part) => part.sprite?.SortingOrder ?? 0;

    /// <summary>The target is reached; strokes still in flight cut and count, but win nothing more.</summary>
    public void WinGame()
    {
        // TryEnd lets only the call that really ends the game go on to hand back a win.
        if (!TryEnd()) return;
        HandBackWin(afterWinShown, hideNormalBar: false);
    }

    private void AfterWinShown()
    {
        missionCount?.GameObject.SetActive(false);
        // The pattern also fails on null, so this returns both when no chooser exists and when
        // valueLevel is something other than -1.
        if (radishLevels is not { valueLevel: -1 }) return;
        radishLevels.SaveWinProgress(true);
        knifeLevels?.SaveWinProgress(true);
    }

    /// <summary>The countdown ran out; it shows the lose screen itself.</summary>
    public void LoseGame() => TryEnd();

    /// <summary>
    /// Gives level 1 until Start has made the chooser; saving before then does nothing.
    /// </summary>
    public int LoadCurrentLevelChallenge() => radishLevels?.LoadCurrentLevelChallenge() ?? 1;

    public void SaveLevelChallenge(int lvl) => radishLevels?.SaveLevelChallenge(lvl);

    public int LoadCurrentLevelChallengeKnife() => knifeLevels?.LoadCurrentLevelChallenge() ?? 1;

    public void SaveLevelChallengeKnife(int lvl) => knifeLevels?.SaveLevelChallenge(lvl);
}
