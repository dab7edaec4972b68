using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen.StrikingTiger;

/// <summary>
/// The striking-tiger climb: ten pooled rows above the animal, recycled to the top as they leave
/// the bottom of the screen. A challenge is won at the drawn number of rows (six until the first
/// win); free play is a score game that ends on the score panel with the saved best.
/// </summary>
public sealed class LevelController : Behaviour
{
    public const string LevelKey = "currentLevelStriking";
    public const string HighscoreKey = "Highscore_Striking";
    public const string FirstWinKey = "WINHAMSTER";
    public const int FirstTarget = 6;
    public const int Rows = 10;
    public const float CameraSize = 6f;
    public const int SoundScore = 0;
    public const int SoundCrash = 1;
    public const int SoundJump = 2;
    public const long CrashVibrateMs = 70;
    public const float LoseStepSeconds = 0.25f;
    public const string HighscoreFormat = "HIGHSCORE: {0}";

    private static readonly RuntimeLocal<LevelController> instance = new();

    public static LevelController? Instance => instance.Value;

    public List<Obstacle> listObtacles = new();

    /// <summary>The row templates, drawn from by index.</summary>
    public Obstacle[] obstacleOrigins = [];
    public Vector3 posStart = new(0f, 3f, 0f);
    public float distanceObstacle = 5f;
    public MissionCount? missionCount;
    public UIGameLose? uIGameLose;
    public UIGameWin? uIGameWin;
    public UILoseHighscore? uILoseNormal;
    public UIChooseItem? uIChooseItem;
    public Text? txtHighScores;

    /// <summary>The plate the best score sits on, which goes with it.</summary>
    public GameObject? objHighScore;
    public GameObject? objTut;
    public SoundAll? soundAll;
    public SpriteRenderer? spriteAnimal;
    public Sprite[] spriteOrigins = [];
    public PlayerController? playerController;
    public CameraController? cameraController;
    public bool isDoneGame;
    public bool isChallenge;
    public int indexLvl = 1;

    /// <summary>The designed picture of this challenge level, or -1 when the saved level is used.</summary>
    public int valueLevel = -1;

    public GameState CurrentState { get; private set; }

    /// <summary>Where waiting rows stand, far beside the tower.</summary>
    public static readonly Vector3 ParkedAt = new(1000f, -1000f, 0f);

    private readonly Action onWin;

    /// <summary>
    /// Each template's waiting rows. They stay switched on, parked out of sight: switching a row off
    /// and on again would rebuild its physics bodies at every recycle, in the middle of the climb.
    /// </summary>
    private Stack<Obstacle>[] pools = [];
    private int madeRows;

    /// <summary>Waiting rows stand apart, so their bars never overlap one another.</summary>
    private const float ParkSpacing = 20f;

    public LevelController() => onWin = WinGame;

    protected override void Awake()
    {
        instance.Value = this;
        MiniGameCamera.SetSize(CameraSize);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
        cameraController?.StopMoves();
        MiniGameCamera.RestoreLobbySize();
        if (MiniGameCamera.Main is { } camera) camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
    }

    protected override void Start()
    {
        instance.Value = this;
        ChangeState(GameState.Lobby);
        SetupLevel();
        isChallenge = MiniGameSteps.IsChallenge();
        var prefs = Runtime.Current.Prefs;
        if (isChallenge)
        {
            if (missionCount != null)
            {
                if (prefs.GetInt(FirstWinKey, 0) == 0) missionCount.numMin = missionCount.numMax = FirstTarget;
                missionCount.Init(false);
                missionCount.ActionMissionDone += onWin;
            }
            MiniGameSteps.HideStrip(uIChooseItem);
            HideHighScore();
            ChangeAnimal(ChallengePicture());
        }
        else
        {
            if (txtHighScores != null) txtHighScores.Value = string.Format(HighscoreFormat, prefs.GetInt(HighscoreKey, 0));
            ChangeAnimal(InRange(GameManager.Instance?.numChooseHorizontal ?? 0, "the chosen picture", 0));
            missionCount?.OnlyCount();
            uIChooseItem?.Init(ChangeAnimalChoose);
        }
        MiniGameSteps.OpenModeBar(isChallenge);
    }

    protected override void Update() => CheckUpdateObstacle();

    public void ChangeState(GameState state) => CurrentState = state;

    public void HideHighScore()
    {
        txtHighScores?.GameObject.SetActive(false);
        objHighScore?.SetActive(false);
    }

    /// <summary>Ten rows: the first at <see cref="posStart"/>, the others stacked above it.</summary>
    public void SetupLevel()
    {
        if (obstacleOrigins.Length == 0) return;
        // Enough copies of each kind for a whole tower and the one coming in, so the climb never makes new ones.
        pools = new Stack<Obstacle>[obstacleOrigins.Length];
        for (var k = 0; k < obstacleOrigins.Length; k++)
        {
            pools[k] = new Stack<Obstacle>(Rows + 1);
            for (var i = 0; i <= Rows; i++) pools[k].Push(MakeRow(k));
        }
        var first = TakeRow(0, posStart);
        listObtacles.Add(first);
        for (var i = 1; i < Rows; i++) SpawnNewObstacle();
    }

    public void SpawnNewObstacle()
    {
        var kind = ArcadeDraws.Range(0, obstacleOrigins.Length);
        var last = listObtacles[^1].Transform.Position;
        listObtacles.Add(TakeRow(kind, last + new Vector3(0f, distanceObstacle, 0f)));
    }

    private Obstacle TakeRow(int kind, Vector3 at)
    {
        var row = pools[kind].Count > 0 ? pools[kind].Pop() : MakeRow(kind);
        row.Transform.Position = at;
        row.Setup();
        return row;
    }

    private Obstacle MakeRow(int kind)
    {
        var obj = GameObject.Instantiate(obstacleOrigins[kind].GameObject, Transform);
        obj.Name = obstacleOrigins[kind].GameObject.Name;
        obj.SetActive(true);
        var row = obj.GetComponent<Obstacle>()!;
        row.kind = kind;
        row.parkedAt = ParkedAt + new Vector3(ParkSpacing * madeRows++, 0f, 0f);
        obj.Transform.Position = row.parkedAt;
        return row;
    }

    private void ParkRow(Obstacle row)
    {
        row.Transform.Position = row.parkedAt;
        pools[row.kind].Push(row);
    }

    /// <summary>The first row below the screen goes back to its pool, with a new one on top (one a frame).</summary>
    public void CheckUpdateObstacle()
    {
        var camera = MiniGameCamera.Main;
        for (var i = 0; i < listObtacles.Count; i++)
        {
            var row = listObtacles[i];
            if (!row.IsObjectBelowScreen(camera)) continue;
            SpawnNewObstacle();
            ParkRow(row);
            listObtacles.RemoveAt(i);
            return;
        }
    }

    public void ChangeAnimal(int index)
    {
        if (spriteAnimal != null && index >= 0 && index < spriteOrigins.Length) spriteAnimal.Sprite = spriteOrigins[index];
    }

    /// <summary>The strip's call-back: the newly chosen picture.</summary>
    public void ChangeAnimalChoose() => ChangeAnimal(InRange(GameManager.Instance?.numChooseHorizontal ?? 0, "the chosen picture", 0));

    public int LoadCurrentLevelChallenge() => Runtime.Current.Prefs.GetInt(LevelKey, 1);

    public void SaveLevelChallenge(int lvl) => Runtime.Current.Prefs.SetInt(LevelKey, lvl);

    /// <summary>The first tap: the hint and the strip go, the climb begins.</summary>
    public void OnFirstJump()
    {
        objTut?.SetActive(false);
        MiniGameSteps.HideStrip(uIChooseItem);
        ChangeState(GameState.InGame);
    }

    /// <summary>The animal went through a row's opening.</summary>
    public void OnCheckPoint(GameObject checkPoint)
    {
        if (isDoneGame) return;
        checkPoint.SetActive(false);
        missionCount?.CheckMissionDone();
        soundAll?.PlayFxSound(SoundScore);
        Vibration.Vibrate(PlayerController.ScoreVibrateMs);
    }

    public void LoseGame()
    {
        if (isDoneGame) return;
        isDoneGame = true;
        ChangeState(GameState.EndGame);
        StartCoroutine(LoseRoutine());
        playerController?.SetUpLose();
        Vibration.Vibrate(CrashVibrateMs);
        soundAll?.PlayFxSound(SoundCrash);
    }

    public void WinGame()
    {
        // The animal is still free to fall and crash: the done flag makes those, and later taps, nothing.
        if (isDoneGame) return;
        isDoneGame = true;
        ChangeState(GameState.EndGame);
        StartCoroutine(WinRoutine());
        MiniGameSteps.ShowWinCue(hideNormalBar: false);
    }

    private IEnumerator LoseRoutine()
    {
        yield return Yielders.Get(LoseStepSeconds);
        yield return Yielders.Get(LoseStepSeconds);
        if (isChallenge)
        {
            uIGameLose?.Show(true);
            yield break;
        }
        var prefs = Runtime.Current.Prefs;
        var best = prefs.GetInt(HighscoreKey, 0);
        var score = missionCount?.numNow ?? 0;
        var isNew = score > best;
        if (isNew) prefs.SetInt(HighscoreKey, score);
        if (uILoseNormal == null) yield break;
        uILoseNormal.Show(true);
        uILoseNormal.Init(score, isNew ? score : best, isNew);
    }

    private IEnumerator WinRoutine()
    {
        yield return Yielders.Get(MiniGameController.WinDelaySeconds);
        missionCount?.GameObject.SetActive(false);
        uIGameWin?.Show(true, true);
        if (valueLevel == -1)
        {
            indexLvl++;
            if (indexLvl > spriteOrigins.Length) indexLvl = 1;
            SaveLevelChallenge(indexLvl);
        }
        Runtime.Current.Prefs.SetInt(FirstWinKey, 1);
    }

    private int ChallengePicture()
    {
        valueLevel = GameManager.Instance?.GetValueLevel() ?? -1;
        if (valueLevel != -1) return InRange(valueLevel, "the challenge's picture", 0);
        indexLvl = LoadCurrentLevelChallenge();
        if (indexLvl < 1 || indexLvl > spriteOrigins.Length)
        {
            Log.Warn($"Saved {LevelKey} = {indexLvl} is outside 1..{spriteOrigins.Length}; using 1");
            indexLvl = 1;
        }
        return indexLvl - 1;
    }

    private int InRange(int index, string what, int fallback)
    {
        if (index >= 0 && index < spriteOrigins.Length) return index;
        Log.Warn($"Striking tiger: {what} {index} is outside 0..{spriteOrigins.Length - 1}; using {fallback}");
        return fallback;
    }
}
