/*
 * Runs one round from set-up to the end screen. Start wires the countdown and the counter to this
 * object, and Update turns a tap into a falling copy of the held toy. When that toy reports
 * through ActExitDone, the box moves and the counter is checked; the counter or the countdown then
 * ends the round. currentGameState guards it all: once it is END_GAME, taps, late toys and the
 * other ending are ignored.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Tweening;
using Orvalen;

namespace DropToy;

/// <summary>
/// The drop-toy round: a tap opens the swinging claw and its toy falls; a toy that lands in the
/// prize box counts one and the box moves somewhere new. Counting the target before the countdown
/// ends wins; a first play needs at most two toys.
/// </summary>
public sealed class DropToyContrller : LevelManager
{
    public const string WinKey = "WinDropToy";
    public const int FirstPlayTargetBelow = 3;
    public const float ClawCloseSeconds = 0.5f;
    public const float GroundMoveSeconds = 1f;
    public const float GroundRange = 2.5f;

    private static readonly RuntimeLocal<DropToyContrller> ins = new();

    public static DropToyContrller? Ins => ins.Value;

    public Toy? toyOrigin;
    public SpriteRenderer? sprSpawnToy;
    public List<Sprite> listSprToys = new();
    public List<GameObject> listObjClaws = new();
    public GameObject? objGround;
    public MissionTime? missionTime;
    public MissionCount? missionCount;
    public UIGameLose? uiLose;
    public UILoseNormal? uiLoseNormal;
    public UIGameWin? uiWin;
    public int idToy;
    public GameState currentGameState;
    public bool isChallenge;

    /// <summary>The round's random draws (toys, where the box goes); tests give it a seed.</summary>
    public Random random = new();

    /// <summary>
    /// One delegate kept for the object's life, so each drop subscribes the same one instead of
    /// creating another.
    /// </summary>
    private readonly Action onExitDone;

    public DropToyContrller() => onExitDone = OnExitDone;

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
        MiniGameCamera.SetSize(DropToyScene.CameraSize);
        SetupToy();
        if (missionTime != null)
        {
            missionTime.Init();
            missionTime.ActionLoseGame += OnTimeOut;
        }
        if (missionCount != null)
        {
            missionCount.ActionMissionDone += OnMissionCountDone;
            // A missing key reads as 0 and counts as never won. The limit is set before Init so
            // that it is in place when the counter starts.
            if (Runtime.Current.Prefs.GetInt(WinKey, 0) == 0) missionCount.numMax = FirstPlayTargetBelow;
            missionCount.Init(false);
        }
        currentGameState = GameState.LOBBY;
        MiniGameSteps.OpenModeBar(isChallenge);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the slot only if it still holds this object, so a newer controller that has taken
        // it over stays registered.
        if (ins.Value == this) ins.Value = null;
        MiniGameCamera.RestoreLobbySize();
    }

    public override void StartLevel()
    {
    }

    public void SetupToy()
    {
        // With no pictures there is nothing to draw from, so idToy and the held sprite stay as
        // they were.
        if (listSprToys.Count == 0) return;
        idToy = random.Next(listSprToys.Count);
        if (sprSpawnToy != null) sprSpawnToy.Sprite = listSprToys[idToy];
    }

    protected override void Update()
    {
        if (currentGameState is GameState.LOBBY or GameState.IN_GAME) UpdateInGame();
    }

    public void UpdateInGame()
    {
        if (!Input.GetMouseButtonDown(0) || OrvalenExtensions.IsPointerOverUIObject()) return;
        // The held toy is hidden for the half second after a drop, so this check also stops a
        // second drop until the claw has closed.
        if (sprSpawnToy == null || !sprSpawnToy.GameObject.ActiveSelf || toyOrigin == null) return;
        SoundManager.Instance?.PlaySoundDrop();
        var at = sprSpawnToy.Transform.Position;
        // The copy hangs under this object, not the claw, so it stops swinging; position is set
        // again and rotation zeroed to start it upright where the held toy was.
        var obj = GameObject.Instantiate(toyOrigin.GameObject, Transform);
        obj.Name = "Toy";
        obj.Transform.Position = at;
        obj.Transform.Rotation = 0f;
        obj.SetActive(true);
        var toy = obj.GetComponent<Toy>()!;
        toy.Setup(listSprToys[idToy]);
        sprSpawnToy.GameObject.SetActive(false);
        toy.ActExitDone += onExitDone;
        SetStateOpenClaw(true);
        StartCoroutine(WaitCloseClaw());
        // The first drop is what moves the round on from LOBBY.
        currentGameState = GameState.IN_GAME;
    }

    /// <summary>
    /// Index 0 is the closed claw and 1 the open one. All are hidden first so that two never show
    /// together; a list too short for the index shows none.
    /// </summary>
    public void SetStateOpenClaw(bool isOpen)
    {
        foreach (var claw in listObjClaws) claw.SetActive(false);
        var shown = isOpen ? 1 : 0;
        if (shown < listObjClaws.Count) listObjClaws[shown].SetActive(true);
    }

    public IEnumerator WaitCloseClaw()
    {
        yield return Yielders.Get(ClawCloseSeconds);
        SetStateOpenClaw(false);
        // The next toy is picked while the sprite is still hidden, so the player never sees the
        // picture change in the claw.
        SetupToy();
        sprSpawnToy?.GameObject.SetActive(true);
    }

    public void OnExitDone()
    {
        if (currentGameState == GameState.END_GAME) return;
        Log.Info("Exit Done---");
        // NextSingle is at least 0 and below 1, so x runs from -2.5 up to just under 2.5; a draw
        // of 0.7 gives 1.
        var x = (random.NextSingle() * 2f * GroundRange) - GroundRange;
        objGround?.Transform.TweenMoveX(x, GroundMoveSeconds);
        missionCount?.CheckMissionDone();
    }

    public void OnMissionCountDone()
    {
        if (currentGameState == GameState.END_GAME) return;
        // Stops the countdown before the win is shown, so it does not run on behind the end
        // screen.
        missionTime?.SetStopTime();
        currentGameState = GameState.END_GAME;
        WaitShowEndGame(true);
    }

    public void OnTimeOut()
    {
        if (currentGameState == GameState.END_GAME) return;
        // Set before the end screen is asked for, so a toy landing afterwards cannot turn the loss
        // into a win.
        currentGameState = GameState.END_GAME;
        WaitShowEndGame(false);
    }

    public void WaitShowEndGame(bool isWin) =>
        LevelManagerEnd.Show(this, isWin, isChallenge, WinKey, missionTime, uiWin, uiLose, uiLoseNormal);
}
