using System.Collections;
using Engine;
using Engine.Diagnostics;
using Orvalen;

namespace LevelBomb;

/// <summary>
/// Pass the bomb: the seats pass a bomb round the circle while its fuse (a countdown of 15 to 19 s,
/// in both play modes) burns; whoever shows it at the time-out explodes. The player wins when that
/// is someone else. The countdown only tells the game: the game opens the result itself, 1 s later.
/// </summary>
public sealed class LevelBombController : MiniGameLevelManager<GameState>
{
    public const string TutKey = "TutBomb";
    public const int FuseMinSeconds = 15;
    public const int FuseMaxSeconds = 19;
    public const float WarningSeconds = 8f;
    public const float EndDelaySeconds = 1f;

    public List<BasePlayer> listPlayer = new();
    public BasePlayer? player;
    public MissionTime? missionTime;
    public GameObject? fxBomb;
    public UIGameWin? uiGameWin;
    public UIGameLose? uiGameLose;
    public UILoseNormal? uiLoseNormal;
    public bool isWarning;
    public bool isTut;
    public GameObject? handTut;

    /// <summary>This game's draws (see <see cref="BombDraws"/>).</summary>
    public Random random = new();

    private readonly Action<int> onStartGiveBomb;
    private readonly Action timeOut;
    private bool isLinked;
    private bool isHandTutJoined;

    public LevelBombController()
    {
        onStartGiveBomb = OnStartGiveBomb;
        timeOut = TimeOut;
    }

    public GameState currentState
    {
        get => gameState;
        set => gameState = value;
    }

    protected override void StartGame()
    {
        MiniGameSteps.OpenModeBar(isChallenge);
        Init();
        isTut = IsTut();
    }

    public void Init()
    {
        random = BombDraws.ForGame();
        currentState = GameState.LOBBY;
        var holder = random.Next(listPlayer.Count);
        for (var i = 0; i < listPlayer.Count; i++)
        {
            var seat = listPlayer[i];
            if (seat is BotController bot) bot.draws = random;
            seat.WarmUpSwings();
            seat.Init(i == holder, i);
            if (!isLinked) seat.ActStartGiveBomb += onStartGiveBomb;
        }
        isLinked = true;
        if (missionTime != null)
        {
            missionTime.numTime = random.Next(FuseMinSeconds, FuseMaxSeconds + 1);
            // The game decides at zero: the countdown neither warns nor opens a lose screen of its own.
            missionTime.SetNotOnly5s();
            missionTime.Init();
            missionTime.ActionLoseGame -= timeOut;
            missionTime.ActionLoseGame += timeOut;
        }
        fxBomb?.SetActive(false);
    }

    public bool IsTut() => Runtime.Current.Prefs.GetInt(TutKey, 0) == 0;

    protected override void Update()
    {
        if (!isWarning && currentState != GameState.END_GAME && missionTime != null && missionTime.GetTimeRemaining() < WarningSeconds)
        {
            isWarning = true;
            for (var i = 0; i < listPlayer.Count; i++) listPlayer[i].IsWarning = true;
        }
        if (handTut == null) return;
        if (isTut && player is { canGiveBomb: true } && currentState != GameState.END_GAME) handTut.SetActive(true);
        // The hand is built shown and hidden only here, after its first frame: showing it later makes no garbage.
        if (Input.GetMouseButtonDown(0) || !isHandTutJoined) handTut.SetActive(false);
        isHandTutJoined = true;
    }

    /// <summary>A seat began a pass: the next seat round the circle takes the bomb, unless time is up.</summary>
    public void OnStartGiveBomb(int idPlayer)
    {
        if (currentState == GameState.END_GAME || listPlayer.Count == 0) return;
        var next = idPlayer + 1;
        if (next >= listPlayer.Count) next = 0;
        listPlayer[next].TakeBomb();
    }

    /// <summary>The fuse has burnt down: whoever shows the bomb explodes, and the player's seat decides the result.</summary>
    public void TimeOut()
    {
        if (currentState == GameState.END_GAME) return;
        currentState = GameState.END_GAME;
        handTut?.SetActive(false);
        BasePlayer? you = null;
        for (var i = 0; i < listPlayer.Count && you == null; i++)
            if (listPlayer[i].IsPlayer) you = listPlayer[i];
        if (you != null)
        {
            if (you.IsHaveBomb)
            {
                Log.Info("lose---");
                StartCoroutine(WaitShowEndGame(false));
            }
            else
            {
                Log.Info("win---");
                SaveTut();
                StartCoroutine(WaitShowEndGame(true));
                GameManager.Instance?.uiController?.UIInGameNormal_?.Show(false, true);
            }
        }
        for (var i = 0; i < listPlayer.Count; i++)
        {
            var seat = listPlayer[i];
            seat.IsEndGame = true;
            if (!seat.IsHaveBomb) continue;
            if (fxBomb != null && seat.bomb != null)
            {
                fxBomb.Transform.Position = seat.bomb.Transform.Position;
                fxBomb.SetActive(true);
            }
            seat.Die();
        }
        Vibration.Vibrate(80);
    }

    public IEnumerator WaitShowEndGame(bool isWin)
    {
        yield return Yielders.Get(EndDelaySeconds);
        if (isWin) uiGameWin?.Show(true, true);
        else if (isChallenge) uiGameLose?.Show(true);
        else uiLoseNormal?.Show(true);
    }

    public void SaveTut() => Runtime.Current.Prefs.SetInt(TutKey, 1);
}
