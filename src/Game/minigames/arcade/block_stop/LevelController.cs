/*
 * Runs one block-stop round, from preparing the level to showing the result. Start resets the
 * columns, clock, camera and looks, and needs the fields filled in by then. Update turns taps into
 * column starts and stops, using GameState and currentIndexCube to know what a tap means, and
 * hands over to RollSheep after the last column. RollSheep starts the CheckEnd coroutine, which
 * judges the sheep's position and shows the matching window.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.Minecraft;

/// <summary>
/// The block-stop round: the first tap sets the first column sliding, each later tap stops the one
/// that moves and starts the next; once all stand, the sheep rolls off along them and five seconds
/// later the round is won if it got past <see cref="posXwin"/>. The countdown runs in both modes and
/// stops at the roll. From the second normal game on, a skin choice comes before play.
/// </summary>
public sealed class LevelController : LevelManager
{
    /// <summary>
    /// Set to 1 by a win in either mode or by a loss in normal mode. Only the normal mode reads it,
    /// to decide whether the skin popup opens.
    /// </summary>
    public const string FirstGameKey = "lvl_minecraft";
    public const float CameraSize = 7.05f;
    public static readonly Vector3 CameraPosition = new(0f, 1f, -10f);
    public const float FinishMinY = -0.5f;
    public const float FinishMaxY = 2.5f;
    public const float EndCheckSeconds = 5f;
    /// <summary>
    /// BlockStopScene also indexes the skin sprites with this, so it must be a valid skin number;
    /// the same goes for FirstBackground and the skies.
    /// </summary>
    public const int FirstSkin = 7;
    public const int FirstBackground = 1;
    public const long RollVibrateMs = 50;

    public List<Cube> listCubes = new();
    /// <summary>
    /// The column now sliding. It equals listCubes.Count once the last one is stopped, and is then
    /// no longer a valid index.
    /// </summary>
    public int currentIndexCube;
    public Sheep? sheep;
    public float posXwin;
    public GameObject? objFinishLine;
    /// <summary>
    /// Set at the roll and kept. GameState stays IN_GAME until the check, so this flag is what
    /// keeps later taps from indexing past the list.
    /// </summary>
    public bool isStartMoveSheep;
    public bool isChallenge;
    public MissionTime? missionTime;
    public UIGameWin? uiWin;
    public UIGameLose? uiLose;
    public UILoseNormal? uiLoseNormal;
    public GameObject? objTxtTut;
    public GameObject? objTut2;
    public SkinManager? skinManager;
    public UIChooseSkinMinecraft? uIChooseSkinMinecraft;

    /// <summary>The layout in play (its name, for the log and the tests).</summary>
    public string layoutName = "";

    public GameState GameState { get; set; }

    protected override void Start()
    {
        base.Start();
        isChallenge = MiniGameSteps.IsChallenge();
        if (MiniGameCamera.Main is { } camera)
        {
            camera.OrthographicSize = CameraSize;
            camera.Transform.LocalPosition = CameraPosition;
        }
        GameState = GameState.LOBBY;
        // Columns stay hidden until their turn; StartMove shows them.
        foreach (var cube in listCubes)
        {
            cube.GameObject.SetActive(false);
            cube.IsStartMove = false;
            cube.IsMoveCompleted = false;
            cube.isMoveDown = true;
        }
        if (objFinishLine != null)
        {
            var p = objFinishLine.Transform.Position;
            // Only the height is drawn at random; x stays as the layout gave it, since posXwin
            // belongs to it.
            objFinishLine.Transform.Position = new Vector3(p.X, ArcadeDraws.Range(FinishMinY, FinishMaxY), 0f);
        }
        if (missionTime != null)
        {
            missionTime.Init();
            missionTime.ActionLoseGame += OnTimeOut;
        }
        MiniGameSteps.OpenModeBar(isChallenge);
        if (isChallenge)
        {
            skinManager?.ChangeSkinRandom();
            skinManager?.RandomBG();
        }
        else if (Runtime.Current.Prefs.GetInt(FirstGameKey, 0) == 1)
        {
            // The look is drawn before the popup opens, because the popup is initialised with the
            // current skin number.
            skinManager?.ChangeSkinRandom();
            skinManager?.RandomBG();
            // Held first, so a popup that closes at once lets the clock run again.
            missionTime?.SetStopTime();
            objTxtTut?.SetActive(false);
            if (uIChooseSkinMinecraft != null)
            {
                // Set before Show, so the call-back is in place however soon the popup closes.
                uIChooseSkinMinecraft.ActionStartGame = BeginMove;
                uIChooseSkinMinecraft.Show(true, true);
                uIChooseSkinMinecraft.Init(skinManager?.numSkinNow ?? 0);
            }
            else BeginMove();
        }
        else
        {
            // The first normal game has a fixed look and no popup, so the clock is not held.
            skinManager?.ChangeSkin(FirstSkin);
            skinManager?.ChangeBackground(FirstBackground);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Puts back the lobby's view, since Start changed the size and raised the camera to y = 1.
        if (MiniGameCamera.Main is { } camera)
        {
            camera.OrthographicSize = MiniGameCamera.LobbySize;
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        }
    }

    public override void StartLevel() => throw new NotSupportedException("Block stop starts by itself; StartLevel is not used");

    /// <summary>The skin popup's call-back, after a choice or a no-thanks: the clock runs, the hint shows.</summary>
    public void BeginMove()
    {
        missionTime?.SetResumeTime();
        objTxtTut?.SetActive(true);
    }

    /// <summary>
    /// Ending the state makes Update ignore further taps and makes a waiting CheckEnd leave without
    /// a result.
    /// </summary>
    public void OnTimeOut()
    {
        Log.Info("Block stop: time out");
        GameState = GameState.END_GAME;
    }

    protected override void Update()
    {
        if (GameState == GameState.END_GAME || isStartMoveSheep) return;
        if (uIChooseSkinMinecraft is { IsShow: true }) return;
        if (!Input.GetMouseButtonDown(0) || OrvalenExtensions.IsPointerOverUIObject()) return;
        // Without columns a tap does nothing, which also protects the index 0 below.
        if (listCubes.Count == 0) return;
        SoundManager.Instance?.PlayTouch();
        // The first tap only starts a column, so n columns take n + 1 taps. With three: start 0;
        // stop 0, start 1; stop 1, start 2; stop 2 and roll.
        if (GameState == GameState.LOBBY)
        {
            currentIndexCube = 0;
            listCubes[0].StartMove();
            GameState = GameState.IN_GAME;
            objTxtTut?.SetActive(false);
            return;
        }
        listCubes[currentIndexCube].StopMove();
        currentIndexCube++;
        if (currentIndexCube < listCubes.Count)
        {
            listCubes[currentIndexCube].StartMove();
            return;
        }
        RollSheep();
    }

    private void RollSheep()
    {
        isStartMoveSheep = true;
        // Held before the roll, so the countdown cannot run out while the sheep is on its way.
        missionTime?.SetStopTime();
        skinManager?.SetAniOuch();
        // Played before the push, so an early knock finds the cry still sounding and PlayPushOnce
        // does not restart it.
        SoundManager.Instance?.PlayPush();
        sheep?.Roll();
        Vibration.Vibrate(RollVibrateMs);
        StartCoroutine(CheckEnd());
    }

    private IEnumerator CheckEnd()
    {
        yield return Yielders.Get(EndCheckSeconds);
        // The state is read again after the wait, so a round that has ended meanwhile is not
        // judged twice.
        if (GameState == GameState.END_GAME) yield break;
        GameState = GameState.END_GAME;
        // Strictly greater: with posXwin at 2, a sheep resting at exactly 2 loses. A missing sheep
        // also counts as a loss.
        if (sheep != null && sheep.Transform.Position.X > posXwin)
        {
            Log.Info("win-----");
            MiniGameSteps.HideCountdown(missionTime);
            objTut2?.SetActive(false);
            MiniGameSteps.ShowWinCue();
            // Leaves time for the win cue before the window covers the scene.
            yield return Yielders.Get(MiniGameController.WinDelaySeconds);
            uiWin?.Show(true, true);
            Runtime.Current.Prefs.SetInt(FirstGameKey, 1);
            yield break;
        }
        Log.Info("lose-----");
        // A challenge loss leaves FirstGameKey untouched, while a normal loss counts as the first
        // game played.
        if (isChallenge) uiLose?.Show(true);
        else
        {
            uiLoseNormal?.Show(true);
            Runtime.Current.Prefs.SetInt(FirstGameKey, 1);
        }
    }
}
