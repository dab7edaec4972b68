/*
 * Drives a pin-wood round through GameState. Start offers the first pin and hooks handlers to the
 * cats, the countdown and the pin count, and Update turns taps into pin moves. When a pin has
 * arrived its ActMoveDone runs PinMoveDone, which has the count checked, steps the wood and spawns
 * the next pin. A struck cat, the countdown's end or a full count sets END_GAME; from then on
 * Update does nothing and further endings are ignored, so one result is shown.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Orvalen;

namespace PinWoodGame;

/// <summary>
/// The pin-wood round: each tap drives the waiting pin into the column, which then steps down and
/// offers the next pin. A pin that comes in at a cat's height strikes it and the round is lost;
/// driving the target number of pins before the countdown ends wins. A first play always needs
/// <see cref="FirstPlayTarget"/> pins; after the first win free play opens with the cats' skin choice.
/// </summary>
public sealed class LevelPinWoodController : LevelManager
{
    public const string WinKey = "WinPinWood";
    public const int FirstPlayTarget = 16;
    public const int CatsPerSkin = 3;

    private static readonly RuntimeLocal<LevelPinWoodController> ins = new();

    public static LevelPinWoodController? Ins => ins.Value;

    /// <summary>The round's random draws (pin looks, bounces); tests give it a seed.</summary>
    public static Random Random => Ins?.random ?? System.Random.Shared;

    public Pin? pinOrigin;
    public Vector3 posStart;
    public Wood? wood;
    public List<Cat> listCats = new();
    public UIGameWin? uiWin;
    public UIGameLose? uiLose;
    public UILoseNormal? uiLoseNormal;
    public MissionTime? missionTime;
    public MissionCount? missionCount;
    public GameObject? finger;
    public Pin? pinCurrent;
    public GameState currentGameState;
    public UIChooseSkinPinWood? uIChooseSkinPinWood;
    public int numSkinNow;
    public bool isChallenge;
    public Random random = new();

    private readonly Action onPinMoveDone;
    private readonly Action onHitCat;

    public LevelPinWoodController()
    {
        // Made in the constructor because a field initialiser cannot refer to instance methods;
        // the same two delegates then serve every pin and cat.
        onPinMoveDone = PinMoveDone;
        onHitCat = OnHitCat;
    }

    protected override void Awake()
    {
        base.Awake();
        ins.Value = this;
    }

    protected override void Start()
    {
        base.Start();
        ins.Value = this;
        isChallenge = MiniGameSteps.IsChallenge();
        MiniGameCamera.SetSize(PinWoodScene.CameraSize);
        SpawnPin();
        currentGameState = GameState.LOBBY;
        foreach (var cat in listCats)
        {
            cat.parentDie = wood?.Transform;
            cat.ActHitCat += onHitCat;
        }
        // True once a win is stored under WinKey; a missing key reads as 0, so a new player counts
        // as not having won.
        var firstWin = Runtime.Current.Prefs.GetInt(WinKey, 0) == 1;
        if (missionTime != null)
        {
            missionTime.Init();
            missionTime.ActionLoseGame += TimeOut;
        }
        if (missionCount != null)
        {
            // Both bounds become 16 before Init runs, which leaves a first play only that one
            // target.
            if (!firstWin) missionCount.numMin = missionCount.numMax = FirstPlayTarget;
            missionCount.Init(false);
            missionCount.ActionMissionDone += OnMissionDone;
        }
        wood?.BuildCandy();
        MiniGameSteps.OpenModeBar(isChallenge);
        if (uIChooseSkinPinWood != null)
        {
            uIChooseSkinPinWood.missionTime = missionTime;
            uIChooseSkinPinWood.ActionChangeSkinLiveAnimalAll = ChangeSkinLiveAnimalAll;
        }
        if (!isChallenge && firstWin)
        {
            // Held first, so a popup that closes at once (too few skins) lets the clock run again.
            missionTime?.SetStopTime();
            SkinChoiceWait.OpenAtStart(isChallenge, WinKey, uIChooseSkinPinWood, () => uIChooseSkinPinWood?.Init());
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Leaves the slot alone if another controller has already taken it.
        if (ins.Value == this) ins.Value = null;
        MiniGameCamera.RestoreLobbySize();
    }

    /// <summary>
    /// Empty because Start prepares the round and the first tap sets it going.
    /// </summary>
    public override void StartLevel()
    {
    }

    /// <summary>
    /// Copies the template pin, switches the copy on and makes it the waiting one. Without a
    /// template nothing spawns, and taps then move no pin.
    /// </summary>
    public void SpawnPin()
    {
        if (pinOrigin == null) return;
        var obj = GameObject.Instantiate(pinOrigin.GameObject, Transform);
        obj.Name = "Pin";
        obj.SetActive(true);
        obj.Transform.Position = posStart;
        obj.Transform.Rotation = 0f;
        var pin = obj.GetComponent<Pin>()!;
        if (wood != null) pin.Init(wood);
        pin.ActMoveDone += onPinMoveDone;
        pinCurrent = pin;
        // True for the last pin needed: with a target of 16 and 15 counted, 16 == 15 + 1.
        if (missionCount != null && missionCount.numMission == missionCount.numNow + 1) pin.ChangeFinalPin();
    }

    protected override void Update()
    {
        switch (currentGameState)
        {
            case GameState.LOBBY:
                // Must come before MovePin, which leaves LOBBY: the same tap frees the cats, hides
                // the finger and drives the first pin.
                StartMoveCat();
                MovePin();
                break;
            case GameState.IN_GAME:
                MovePin();
                break;
        }
    }

    private static bool Pressed() => Input.GetMouseButtonDown(0) && !OrvalenExtensions.IsPointerOverUIObject();

    public void StartMoveCat()
    {
        if (!Pressed()) return;
        if (currentGameState == GameState.LOBBY)
            foreach (var cat in listCats) cat.StartGame();
        finger?.SetActive(false);
    }

    public void MovePin()
    {
        if (!Pressed()) return;
        if (pinCurrent != null)
        {
            pinCurrent.Move();
            // Emptied at once so that tapping again while the pin travels does nothing;
            // PinMoveDone refills it through SpawnPin.
            pinCurrent = null;
        }
        if (currentGameState == GameState.LOBBY)
            foreach (var cat in listCats) cat.StartGame();
        currentGameState = GameState.IN_GAME;
    }

    /// <summary>
    /// The count is checked before SpawnPin, which reads numNow to pick out the final pin. Even if
    /// that check ends the round, the column steps and a pin appears, but Update no longer lets a
    /// tap move it.
    /// </summary>
    public void PinMoveDone()
    {
        missionCount?.CheckMissionDone();
        wood?.Move();
        SpawnPin();
        Vibration.Vibrate(70);
        SoundManager.Instance?.PlaySoundPinHit();
    }

    public void OnHitCat()
    {
        Log.Info("End game");
        // The first ending stands: a cat struck after a win or a timeout changes nothing.
        if (currentGameState == GameState.END_GAME) return;
        SoundManager.Instance?.PlaySoundCatHit();
        Vibration.Vibrate(70);
        currentGameState = GameState.END_GAME;
        WaitShowEndGame(false);
    }

    public void TimeOut()
    {
        Log.Info("End game TimeOut");
        if (currentGameState == GameState.END_GAME) return;
        currentGameState = GameState.END_GAME;
        WaitShowEndGame(false);
    }

    public void OnMissionDone()
    {
        Log.Info("End game OnMissionDone");
        if (currentGameState == GameState.END_GAME) return;
        // Stops the clock before the win is shown, so the countdown does not run on behind the
        // result.
        missionTime?.SetStopTime();
        currentGameState = GameState.END_GAME;
        WaitShowEndGame(true);
    }

    public void WaitShowEndGame(bool isWin) =>
        LevelManagerEnd.Show(this, isWin, isChallenge, WinKey, missionTime, uiWin, uiLose, uiLoseNormal);

    /// <summary>The skin popup's choice: cat i wears coat i of the chosen set of three.</summary>
    public void ChangeSkinLiveAnimalAll(int numChange)
    {
        numSkinNow = numChange;
        // Set 2 gives cats 0, 1 and 2 the coats 6, 7 and 8. An index past the sprite list leaves
        // that cat's picture as it was.
        for (var i = 0; i < listCats.Count; i++) listCats[i].ChangeSkin(i + (CatsPerSkin * numChange));
    }
}
