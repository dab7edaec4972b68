using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.Hydra;

/// <summary>
/// The hydraulic-press game: items ride the belt under the press, which creeps down by itself
/// and comes down fast at a tap; whatever its face touches on the way down or at the bottom is
/// crushed and counted. A challenge is decided only when its timer runs out: won if the drawn
/// target was reached by then. Free play counts without end. Boosts and item kinds are bought
/// with rewarded videos.
/// </summary>
public sealed class HydralicManager : LevelManager
{
    public const string TutKey = "TutHydra";
    public const float CameraSize = 9.6f;
    public const float TutorialSeconds = 5f;
    public static readonly Color CameraColor = new(0.0745098f, 0.1019608f, 0.2078431f, 1f);

    public DataCollect? data;
    public UiController? UiController;
    public Conveyor? conveyor;
    public HydralicMove? hydralicMove;
    public ItemBroken? itemTemplate;
    public Transform? transformSpawnItem;
    public Transform? transformEndItem;
    public int MaxItemSpawn = 8;
    public float offSetX = 1.8f;
    public List<ItemBroken> listItemBreaks = new();
    public List<int>? listIdItemSqawn = [0, 1, 2, 3];
    public int indexCurrentSpawn;
    public bool isTransferX4;
    public float timeTransferX4;
    public bool isHydraX4;
    public float timeHydraX4;
    public MissionCount? MissionCount;
    public MissionTime? missionTime;
    public UIGameWin? uiWin;
    public UIGameLose? uiLose;
    public GameState CurrentGameState;
    public bool isWin;
    public bool isChallenge;
    public GameObject? handTutorial;
    public PuffEffect? fxKhoi;
    public bool isBroke;

    private readonly Action onItemBroke;

    public HydralicManager() => onItemBroke = OnItemBroke;

    public override void StartLevel()
    {
    }

    protected override void Start()
    {
        base.Start();
        if (MiniGameCamera.Main is { } camera)
        {
            camera.OrthographicSize = CameraSize;
            camera.BackgroundColor = CameraColor;
        }
        listItemBreaks = new List<ItemBroken>();
        indexCurrentSpawn = 0;
        isTransferX4 = false;
        timeTransferX4 = 0f;
        conveyor?.SetSpeed(false);
        SpawnItems();
        UiController?.Init();
        isChallenge = MiniGameSteps.IsChallenge();
        MiniGameSteps.OpenModeBar(isChallenge);
        if (isChallenge)
        {
            if (MissionCount != null)
            {
                MissionCount.Init(false);
                MissionCount.ActionMissionDone += OnTarget;
            }
            if (missionTime != null)
            {
                missionTime.Init();
                missionTime.SetNotOnly5s();
                missionTime.ActionLoseGame += OnTimeOut;
            }
        }
        else
        {
            missionTime?.GameObject.SetActive(false);
            MissionCount?.OnlyCount();
        }
        CurrentGameState = GameState.IN_GAME;
        if (hydralicMove != null) hydralicMove.ActionHit += OnHydraHit;
        if (GetTut() == 0) StartCoroutine(HideTutorialLater());
        else handTutorial?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (MiniGameCamera.Main is not { } camera) return;
        camera.OrthographicSize = MiniGameCamera.LobbySize;
        camera.BackgroundColor = Color.White;
    }

    // The hand counts as seen once it has shown its full five seconds: a player who leaves
    // sooner gets it again on the next visit.
    private IEnumerator HideTutorialLater()
    {
        handTutorial?.SetActive(true);
        // A wait of its own: the shared cache hands one wait object to everyone asking for 5 s.
        yield return new WaitForSeconds(TutorialSeconds);
        handTutorial?.SetActive(false);
        SaveTut();
    }

    protected override void Update()
    {
        if (CurrentGameState == GameState.END_GAME) return;
        foreach (var item in listItemBreaks) item.OnUpdateMove(isTransferX4);
        CheckOutBoundLeft();
        CheckTimeResetTransferX4();
        CheckTimeResetHydraX4();
        if (CurrentGameState == GameState.IN_GAME) hydralicMove?.CheckInput();
    }

    protected override void FixedUpdate()
    {
        if (CurrentGameState != GameState.IN_GAME || hydralicMove == null) return;
        hydralicMove.Move();
        TouchPress(hydralicMove.box);
    }

    // The press's face against every item on the belt: a new touch is the item's trigger contact.
    private void TouchPress(HitBox? face)
    {
        if (face == null) return;
        foreach (var item in listItemBreaks)
        {
            var touching = face.enabled && item.box != null && item.box.Overlaps(face);
            if (touching && !item.isTouching) item.OnTriggerEnter(face.GameObject);
            item.isTouching = touching;
        }
    }

    /// <summary>Keeps <see cref="MaxItemSpawn"/> items on the belt, each <see cref="offSetX"/> behind the last, kinds in rotation.</summary>
    public void SpawnItems()
    {
        if (itemTemplate == null || transformSpawnItem == null) return;
        while (listItemBreaks.Count < MaxItemSpawn)
        {
            var rotation = listIdItemSqawn ??= [0];
            if (rotation.Count == 0) rotation.Add(0);
            if (indexCurrentSpawn >= rotation.Count) indexCurrentSpawn = 0;
            var at = listItemBreaks.Count == 0 ? transformSpawnItem.Position : listItemBreaks[^1].Transform.Position + new Vector3(offSetX, 0f, 0f);
            var item = SimplePool.Spawn(itemTemplate, true, at, 0f);
            item.dataInfor = data;
            item.Setup(rotation[indexCurrentSpawn]);
            item.ActionBroke += onItemBroke;
            listItemBreaks.Add(item);
            indexCurrentSpawn++;
        }
    }

    /// <summary>The first item past the belt's left end goes back to the pool and a new one joins at the right (one a frame).</summary>
    public void CheckOutBoundLeft()
    {
        if (transformEndItem == null) return;
        var end = transformEndItem.Position.X;
        for (var i = 0; i < listItemBreaks.Count; i++)
        {
            var item = listItemBreaks[i];
            if (item.Transform.Position.X >= end) continue;
            SimplePool.Despawn(item.GameObject);
            item.ActionBroke -= onItemBroke;
            listItemBreaks.RemoveAt(i);
            SpawnItems();
            return;
        }
    }

    public void CheckTimeResetTransferX4()
    {
        if (!isTransferX4 || data == null) return;
        timeTransferX4 += Time.DeltaTime;
        if (timeTransferX4 > data.TimeBonus)
        {
            isTransferX4 = false;
            conveyor?.SetSpeed(false);
            UiController?.ResetTransferX4();
        }
        UiController?.UpdateTimeResetTransfer(data.TimeBonus - timeTransferX4);
    }

    public void CheckTimeResetHydraX4()
    {
        if (!isHydraX4 || data == null) return;
        timeHydraX4 += Time.DeltaTime;
        if (timeHydraX4 > data.TimeBonus)
        {
            isHydraX4 = false;
            if (hydralicMove != null) hydralicMove.speedMove = hydralicMove.speedMin;
            UiController?.ResetHydraX4();
        }
        UiController?.UpdateTimeResetHydra(data.TimeBonus - timeHydraX4);
    }

    public void SetTransferX4()
    {
        Log.Info("TransferX4");
        timeTransferX4 = 0f;
        isTransferX4 = true;
        conveyor?.SetSpeed(true);
    }

    public void SetHydraX4()
    {
        Log.Info("HydraX4");
        timeHydraX4 = 0f;
        isHydraX4 = true;
        if (hydralicMove != null) hydralicMove.speedMove = hydralicMove.speedBonus;
    }

    public void AddItem(int id) => (listIdItemSqawn ??= new List<int>()).Add(id);

    public void RemoveItem(int id) => listIdItemSqawn?.Remove(id);

    /// <summary>The timer ran out: the result is decided now.</summary>
    public void OnTimeOut()
    {
        if (!isWin)
        {
            conveyor?.Stop();
            CurrentGameState = GameState.END_GAME;
            uiLose?.Show(true);
            return;
        }
        missionTime?.GameObject.SetActive(false);
        StartCoroutine(WinLater());
        MiniGameSteps.ShowWinCue(hideNormalBar: false);
    }

    private IEnumerator WinLater()
    {
        yield return Yielders.Get(MiniGameController.WinDelaySeconds);
        uiWin?.Show(true, true);
        CurrentGameState = GameState.END_GAME;
    }

    /// <summary>The challenge target is reached; the win still waits for the timer.</summary>
    public void OnTarget() => isWin = true;

    public void OnHydraHit()
    {
        if (fxKhoi != null && hydralicMove?.box is { } face)
        {
            var at = face.Transform.Position;
            fxKhoi.ReplayAt(new Vector2(at.X, at.Y - 0.6f));
        }
        if (isBroke) SoundManager.Instance?.PlayHitDone();
        else SoundManager.Instance?.PlayHitFalse();
        isBroke = false;
    }

    public void OnItemBroke() => isBroke = true;

    public int GetTut() => Runtime.Current.Prefs.GetInt(TutKey, 0);

    public void SaveTut() => Runtime.Current.Prefs.SetInt(TutKey, 1);
}
