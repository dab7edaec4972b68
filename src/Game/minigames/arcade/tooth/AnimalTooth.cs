/*
 * Runs one round of tooth pulling, from choosing the trap to handing back a win or a loss. Start
 * reads the trap, then sets up a challenge or free play; Update turns a press into a tooth index,
 * and that index leads to Bite or to Pull, which calls CheckWin. The index ties everything
 * together: numRandom, box2D and spriteTooths all use the same row order. ChangeAnimal replaces
 * the animal and the row with new copies and reopens play, while numRandom stays as it was. Saved
 * preferences carry the next trap and the tutorial state between rounds.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Particles;
using Engine.Physics2D;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// The animal-tooth game: pull the animal's teeth one by one, all but the trap. Touching the trap
/// makes the animal bite. A challenge marks the trap with decay and a bite loses; free play marks
/// it only until the first win, and a bite starts a fresh row with the trap where it was.
/// </summary>
public sealed class AnimalTooth : MiniGameController
{
    public const string LevelKey = "currentLevelTooth";
    public const string NumToothKey = "NumTooth";
    /// <summary>
    /// Reads 0 until the first win stores 1; while it is 0, Init shows the pointing hand and free
    /// play marks the trap.
    /// </summary>
    public const string TutKey = "TutTooth";
    public const float PullDrop = 0.42f;
    public const float BiteRestartSeconds = 1f;
    public const float LoseDelaySeconds = 1f;
    public const float TutFadeSeconds = 0.5f;

    public AnimalChange? animalChange;
    public AnimalChange[] animalOrigins = [];
    public ToothAll? toothAll;
    public ToothAll? toothOrigin;
    /// <summary>
    /// Teeth pulled from the current row; Init and ChangeAnimal set it back to 0.
    /// </summary>
    public int numCount;
    /// <summary>
    /// Index of the trap in the row. It is set once in Start, so a row restarted after a bite keeps
    /// its trap in the same place.
    /// </summary>
    public int numRandom;
    public int numRdSrpiteTooth;
    public Sprite? spriteOffTooth;
    public Sprite[] spriteToothDecay = [];
    public ParticleSystem? fxCrack;
    public GameObject? objCrack;
    public CanvasGroup? doFadeTut;
    public UIChooseSkinAll? uIChooseSkinAll;
    public GameObject? objTextTut;
    public bool isStartTut;
    public VariantChoice? variants;

    /// <summary>
    /// The pointing hand's endless bob. It has to be killed by hand, since a loop count of -1 never
    /// finishes by itself.
    /// </summary>
    private Tween handBob;

    protected override void Start()
    {
        MiniGameCamera.KeepSixteenByNine(Transform);
        // Must come before Init and ShowTrapDecay, which both use numRandom.
        numRandom = ReadTrap();
        // Must be set before Init, which draws the decay picture only in a challenge.
        isChallenge = MiniGameSteps.IsChallenge();
        MiniGameSteps.OpenModeBar(isChallenge);
        if (isChallenge)
        {
            // No normal index: the game has no variant strip.
            variants = new VariantChoice(LevelKey, string.Empty, animalOrigins.Length);
            ChangeAnimal(variants.ChooseChallenge());
            missionTime?.Init();
            if (missionTime != null) missionTime.ActionLoseGame += LoseGame;
            Init();
            return;
        }
        MiniGameSteps.HideCountdown(missionTime);
        Init();
        if (Prefs.GetInt(TutKey, 0) == 0)
        {
            // Before the first win, free play marks the trap as well; this random picture replaces
            // the one Init has just shown.
            numRdSrpiteTooth = Random.Shared.Next(spriteToothDecay.Length);
            ShowTrapDecay(numRdSrpiteTooth);
        }
        else if (uIChooseSkinAll != null)
        {
            uIChooseSkinAll.ActionTouchBtn = ChangeAnimal;
            uIChooseSkinAll.ActionNoThank = FadeTutText;
            uIChooseSkinAll.Show(true, true);
            uIChooseSkinAll.Init();
        }
    }

    protected override void OnDestroy() => handBob.Kill();

    public int LoadCurrentLevelChallenge() => variants?.LoadCurrentLevelChallenge() ?? 1;

    public void SaveLevelChallenge(int lvl) => variants?.SaveLevelChallenge(lvl);

    public void ChangeAnimal(int numChange)
    {
        if (animalOrigins.Length == 0) return;
        if (animalChange != null) GameObject.Destroy(animalChange.GameObject);
        // An index outside the list is clamped to the nearest animal, so with 4 animals 7 gives
        // the last one.
        var origin = animalOrigins[Math.Clamp(numChange, 0, animalOrigins.Length - 1)];
        animalChange = Copy(origin);
        // Pull destroys colliders and swaps pictures in the row, so a new attempt needs a new copy
        // of the untouched origin.
        if (toothOrigin != null)
        {
            if (toothAll != null) GameObject.Destroy(toothAll.GameObject);
            toothAll = Copy(toothOrigin);
        }
        // A fresh attempt shows no crack from the last bite.
        objCrack?.SetActive(false);
        numCount = 0;
        Init();
        // Clearing isGameDone lets Update take presses again, which ends the pause that a
        // free-play bite began.
        isGameDone = false;
        isStopGame = false;
    }

    /// <summary>The animal-choice popup's call-back: the chosen animal, and the hint text fades.</summary>
    public void ChangeAnimal()
    {
        ChangeAnimal(uIChooseSkinAll?.numChooseFinal ?? 0);
        FadeTutText();
    }

    public void ChangeChooseAnimal() => ChangeAnimal(GameManager.Instance?.numChooseHorizontal ?? 0);

    public void Init()
    {
        if (isChallenge)
        {
            numRdSrpiteTooth = Random.Shared.Next(spriteToothDecay.Length);
            ShowTrapDecay(numRdSrpiteTooth);
        }
        numCount = 0;
        // From here on it is tutorial only: once a win has been saved, no hand is shown.
        if (Prefs.GetInt(TutKey, 0) != 0 || toothAll == null) return;
        var hint = TutToothIndex(Teeth, numRandom);
        if (objTut != null && hint >= 0 && hint < toothAll.spriteTooths.Length)
        {
            var tooth = toothAll.spriteTooths[hint].Transform.Position;
            // Puts the hand one tooth height below the tooth's position, scaled with this object:
            // 1.9 units at scale 1.
            objTut.Transform.Position = new Vector3(tooth.X, tooth.Y - (ToothArt.ToothHeight * Transform.LocalScale.Y), 0f);
            objTut.SetActive(true);
            // Init runs again after each restart, and an old bob left running would pull the same
            // transform against the new one.
            handBob.Kill();
            handBob = objTut.Transform.TweenLocalMoveY(objTut.Transform.LocalPosition.Y - 0.5f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        isStartTut = true;
        ShowTrapDecay(numRdSrpiteTooth);
    }

    /// <summary>
    /// The tooth the hint points at: the mirror of the trap, or the trap's neighbour where a row of
    /// odd length would mirror the middle trap onto itself.
    /// </summary>
    public static int TutToothIndex(int teeth, int trap)
    {
        // With 8 teeth and trap 2 this gives 5. With 7 teeth and trap 3 it gives 3, the trap
        // itself, so the hint moves to 2. With no teeth and trap 0 it gives -1, which Init
        // rejects.
        var mirrored = teeth - 1 - trap;
        return mirrored == trap && trap > 0 ? trap - 1 : mirrored;
    }

    public void FadeTutText()
    {
        if (doFadeTut == null || objTextTut == null || !objTextTut.ActiveSelf) return;
        doFadeTut.TweenFade(0f, TutFadeSeconds).OnComplete(() => objTextTut?.SetActive(false));
    }

    protected override void Update()
    {
        if (isGameDone || toothAll == null || !Input.GetMouseButtonDown(0) || OrvalenExtensions.IsPointerOverUIObject()) return;
        if (Camera.Main is not { } camera) return;
        var hit = Physics2D.OverlapPoint(camera.ScreenToWorldPoint(Input.MousePosition));
        if (hit == null) return;
        var teeth = toothAll.box2D;
        for (var i = 0; i < teeth.Length; i++)
        {
            // A pulled tooth leaves null in its slot, which this pattern skips.
            if (teeth[i] is not { IsDestroyed: false } tooth || tooth != hit) continue;
            if (i == numRandom) Bite();
            else Pull(i);
            return;
        }
    }

    private void Bite()
    {
        // Hides the whole row at once, because the shut face has teeth of its own.
        toothAll!.GameObject.SetActive(false);
        animalChange?.ChangeObjDead();
        fxCrack?.Play();
        objCrack?.SetActive(true);
        soundAll?.PlayFxSound(0);
        Vibration.Vibrate(70);
        if (isChallenge)
        {
            LoseGame();
        }
        else
        {
            // Blocks presses during the wait; ChangeAnimal clears the flag when the new row is in
            // place.
            isGameDone = true;
            StartCoroutine(RestartAfterBite());
        }
        HideTutorialHand();
    }

    private IEnumerator RestartAfterBite()
    {
        yield return Yielders.Get(BiteRestartSeconds);
        MiniGameSteps.TurnBoundary(isChallenge);
        ChangeAnimal();
    }

    private void Pull(int i)
    {
        HideTutorialHand();
        numCount++;
        var teeth = toothAll!;
        GameObject.Destroy(teeth.box2D[i]);
        // The slot is emptied, not removed, so the teeth after it keep their indexes and still
        // match numRandom and spriteTooths.
        teeth.box2D[i] = null;
        var picture = teeth.spriteTooths[i];
        picture.Sprite = spriteOffTooth;
        var p = picture.Transform.LocalPosition;
        picture.Transform.LocalPosition = p with { Y = p.Y - PullDrop };
        soundAll?.PlayFxSound(1);
        Vibration.Vibrate(40);
        CheckWin();
    }

    private void HideTutorialHand()
    {
        // Only the first bite or pull after Init gets past here; later ones leave the hint alone.
        if (!isStartTut) return;
        isStartTut = false;
        handBob.Kill();
        objTut?.SetActive(false);
        FadeTutText();
    }

    public void CheckWin()
    {
        // Teeth counts the emptied slots too, so the target stays fixed: a row of 8 is won at 7
        // pulls, with the trap left.
        if (numCount < Teeth - 1 || isGameDone) return;
        // After the first win, a later win reveals the trap with a random decay picture. On the
        // first win the trap is already marked, so only the key is stored.
        if (Prefs.GetInt(TutKey, 0) == 1) ShowTrapDecay(Random.Shared.Next(spriteToothDecay.Length));
        else Prefs.SetInt(TutKey, 1);
        // Saves the trap for the next time Start runs; numRandom, and so the row on screen, does
        // not change.
        Prefs.SetInt(NumToothKey, Random.Shared.Next(Teeth));
        objTextTut?.SetActive(false);
        TryEnd();
        HandBackWin(() =>
        {
            if (isChallenge) variants?.SaveWinProgress(true);
        });
    }

    /// <summary>The challenge bite, and the countdown's time-out: the lose screen a second later.</summary>
    public void LoseGame()
    {
        // When TryEnd returns false, no loss is handed back.
        if (!TryEnd()) return;
        HandBackLose(LoseDelaySeconds);
    }

    private int Teeth => toothAll?.box2D.Length ?? 0;

    private void ShowTrapDecay(int picture)
    {
        // With no decay pictures the callers' Next(0) yields 0 and the method ends here, leaving
        // the trap looking like the other teeth.
        if (toothAll == null || spriteToothDecay.Length == 0 || numRandom < 0 || numRandom >= toothAll.spriteTooths.Length) return;
        toothAll.spriteTooths[numRandom].Sprite = spriteToothDecay[Math.Clamp(picture, 0, spriteToothDecay.Length - 1)];
    }

    /// <summary>The trap saved by the last win; missing or outside the row, a fresh one is drawn.</summary>
    private int ReadTrap()
    {
        var teeth = Teeth;
        // Math.Max keeps the bound at 1 or more, so an empty row gives trap 0.
        if (!Prefs.HasKey(NumToothKey)) return Random.Shared.Next(Math.Max(1, teeth));
        var saved = Prefs.GetInt(NumToothKey, 0);
        if (saved >= 0 && saved < teeth) return saved;
        Log.Warn($"Saved {NumToothKey} = {saved} is outside the row of {teeth}; drawing a new trap");
        return Random.Shared.Next(Math.Max(1, teeth));
    }

    private T Copy<T>(T origin)
        where T : Component
    {
        var copy = GameObject.Instantiate(origin.GameObject, Transform);
        copy.Name = origin.GameObject.Name;
        // The copy is switched on explicitly, so it shows even if its origin is kept inactive.
        copy.SetActive(true);
        return copy.GetComponent<T>()!;
    }

    private static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;
}
