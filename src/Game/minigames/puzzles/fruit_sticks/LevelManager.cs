/*
 * Runs the fruit-sticks rules from set-up to the win or lose screen. Start scales the row to the
 * screen, publishes the shared instance and gives each stick its first fruits. Sticks then handle
 * the taps themselves, keeping the lifted group and the touch flags here, and report each move
 * between two sticks through turnCounter and CheckCounter. That drives the cycle of previewing and
 * dropping new fruits. Once isDoneGame is set, taps are ignored and no other ending can begin.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Storage;
using Engine.Text;
using Engine.UI;
using Orvalen;

namespace Dravune.Game9;

/// <summary>
/// The fruit-sticks game: a tap lifts the run of equal fruits from a stick's top and a tap on
/// another stick puts it down; three or more equal fruits on top become one a level higher, and
/// every fourth move a new fruit drops onto each stick. A stick holding more than seven loses.
/// Free play keeps the best level; a challenge asks for a target level against the countdown.
/// </summary>
public sealed class LevelManager : MiniGameController
{
    public const float CameraSize = 10f;
    public const float DefaultFruitSize = 1.3f;
    public const float DefaultStickOffset = 1.5f;
    /// <summary>
    /// Cap for numValueMax, which is an exclusive bound, so at the cap new fruits reach level 6 at
    /// most.
    /// </summary>
    public const int MaxNewLevel = 7;
    public const string HighscoreKey = "Highscore";
    public const float FallDelay = 0.4f;
    public const float WinDelay = 2f;
    public const float LoseDelay = 1f;

    private static readonly RuntimeLocal<LevelManager> ins = new();

    public static LevelManager? instance => ins.Value;

    public readonly List<Stick> _listStick = new();
    public GameObject? fruitPrefab;
    public List<Sprite> levelSprite = new();
    /// <summary>
    /// True while a lifted group waits to be put down; it decides whether the next tap lifts or
    /// drops.
    /// </summary>
    public bool isSomeoneClicked;
    public bool isStopTouch;
    public bool isClickTut;
    public bool isTouchNew;
    public bool isDoneGame;
    /// <summary>
    /// Moves since the last drop. Putting fruits back on the stick they came from does not count.
    /// </summary>
    public int turnCounter;
    public Transform? fallPoint;
    public FruitGroup? HoldFruitGroup;
    public FruitGroup _fallGroup = new();
    public int numStickTouched;
    public int numValueMax = 2;
    public float FruitSize = DefaultFruitSize;
    public float StickOffset = DefaultStickOffset;
    public GameObject? objTut1;
    public GameObject? objTut2;
    public GameObject? objTarget;
    public GameObject? objHighscore;
    public Image? spriteHighscore;
    public Text? txtHighscore;
    /// <summary>
    /// Zero-based level to reach; the board shows it one higher.
    /// </summary>
    public int numTarget;
    public Image? spriteTarget;
    public Text? textTarget;
    public Transform? fruitParent;

    protected override void Start()
    {
        var camera = MiniGameCamera.Main;
        if (camera != null)
        {
            camera.OrthographicSize = CameraSize;
            camera.Transform.LocalPosition = new Vector3(0f, 1f, -10f);
        }
        isChallenge = MiniGameSteps.IsChallenge(withoutManager: true);
        if (isChallenge)
        {
            missionTime?.Init();
            if (missionTime != null) missionTime.ActionLoseGame += TimeDone;
            objHighscore?.SetActive(false);
            objTarget?.SetActive(true);
            // A missing manager gives -1, which counts as no designed target. The upper bound of
            // Next is exclusive, so the random target is 3 or 4, shown as "4" or "5".
            var v = GameManager.Instance?.GetValueLevel() ?? -1;
            // A designed target of 0 is a level every fruit already has: no merge could reach it.
            numTarget = v < 0 ? Random.Shared.Next(3, 5) : Math.Max(1, v);
            // The modulo keeps the index inside the list when the target is higher than the number
            // of pictures.
            if (spriteTarget != null && levelSprite.Count > 0) spriteTarget.Sprite = levelSprite[numTarget % levelSprite.Count];
            if (textTarget != null) textTarget.Value = LevelNames.Shown(numTarget);
        }
        else
        {
            MiniGameSteps.HideCountdown(missionTime);
            objHighscore?.SetActive(true);
            objTarget?.SetActive(false);
            InitHighscore();
        }
        MiniGameSteps.OpenModeBar(isChallenge);
        // Ratio of the design's height-to-width to the screen's: a screen twice as tall for its
        // width as the design gives 0.5. The float cast prevents integer division.
        var x = MiniGameCamera.DesignAspect / ((float)Screen.Height / Screen.Width);
        Transform.LocalScale *= x;
        ins.Value = this;
        numValueMax = 2;
        // Fruits hang under their own parent, not under this scaled transform, so their spacing
        // has to be scaled separately. Both values and the instance must be set before the
        // UpdatePosition calls below, because LevelHelper reads them from the instance.
        FruitSize = DefaultFruitSize * x;
        StickOffset = DefaultStickOffset * x;
        _listStick.Clear();
        // Child order becomes the stick number, and also decides which preview fruit lands on
        // which stick.
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<Stick>() is { } stick) _listStick.Add(stick);
        for (var i = 0; i < _listStick.Count; i++)
        {
            var stick = _listStick[i];
            stick.Init(i);
            // Two equal fruits per stick, one short of the three that merge.
            stick.Group.AddFruit(GetNewFruit(0));
            stick.Group.AddFruit(GetNewFruit(0));
            stick.UpdatePosition(true);
        }
        objTut1?.SetActive(true);
        objTut2?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        var camera = MiniGameCamera.Main;
        if (camera != null)
        {
            camera.OrthographicSize = MiniGameCamera.LobbySize;
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        }
        // Clears the instance only if it is still this one, so a newer manager that has already
        // registered stays reachable.
        if (ins.Value == this) ins.Value = null;
    }

    /// <summary>A pooled fruit of a level at scale 1.</summary>
    public Fruit GetNewFruit(int level = 0)
    {
        var obj = SimplePool.Spawn(fruitPrefab!, true, Vector3.Zero, 0f);
        if (fruitParent != null) obj.Transform.SetParent(fruitParent, false);
        var fruit = obj.GetComponent<Fruit>()!;
        fruit.Reset(level);
        return fruit;
    }

    public void InitHighscore()
    {
        // A negative stored value is raised to 0, since best % Count would otherwise give a
        // negative index.
        var best = Math.Max(0, Prefs.GetInt(HighscoreKey, 0));
        ShowBest(best);
    }

    private void ShowBest(int best)
    {
        if (spriteHighscore != null && levelSprite.Count > 0) spriteHighscore.Sprite = levelSprite[best % levelSprite.Count];
        if (txtHighscore != null) txtHighscore.Value = LevelNames.Shown(best);
    }

    /// <summary>
    /// Compares zero-based levels and writes only a strictly better one; an equal level changes
    /// nothing.
    /// </summary>
    public void CheckHighscore(int n)
    {
        var best = Prefs.GetInt(HighscoreKey, 0);
        Log.Error("So sanh " + n);
        Log.Error("Highscore " + best);
        if (best >= n) return;
        Prefs.SetInt(HighscoreKey, n);
        ShowBest(n);
        MiniGameSteps.CountFirstPlay();
    }

    /// <summary>Raises the level new fruits can have (nothing calls it; level-ups raise it themselves).</summary>
    public void CheckValueMax(int value) => numValueMax = Math.Max(numValueMax, Math.Min(value, MaxNewLevel));

    /// <summary>
    /// Called after each counted move. The third move shows the coming fruits, the fourth drops
    /// them, and FallFruit sets the counter back to 0 so the cycle restarts.
    /// </summary>
    public void CheckCounter()
    {
        if (turnCounter == 3) PrepareFall();
        else if (turnCounter == 4) StartCoroutine(DelayFallFruit());
    }

    public void PrepareFall()
    {
        _fallGroup = new FruitGroup();
        for (var i = 0; i < _listStick.Count; i++)
        {
            // The upper bound is exclusive: the starting numValueMax of 2 gives levels 0 and 1.
            var fruit = GetNewFruit(Random.Shared.Next(0, numValueMax));
            fruit.Fade(true);
            _fallGroup.AddFruit(fruit);
        }
        _fallGroup.SetHorizontalPosition(fallPoint?.Position ?? Vector3.Zero, true);
    }

    public IEnumerator DelayFallFruit()
    {
        // Taps are blocked during the wait so the sticks cannot change before the fruits land.
        isStopTouch = true;
        yield return Yielders.Get(FallDelay);
        isStopTouch = false;
        FallFruit();
    }

    public void FallFruit()
    {
        Log.Info("merge fall");
        // Fruit i goes to stick i, and the loop stops at the shorter of the two lists.
        for (var i = 0; i < _fallGroup.Count() && i < _listStick.Count; i++)
        {
            var fruit = _fallGroup.GetFruit(i);
            fruit.Fade(false);
            _listStick[i].Group.AddFruit(fruit);
            _listStick[i].UpdatePosition(false);
        }
        // A fresh group lets go of fruits that now belong to the sticks.
        _fallGroup = new FruitGroup();
        turnCounter = 0;
    }

    public void WinGame()
    {
        // A merge chain finishing after a loss or the time-out must not win over the lose screen.
        if (isDoneGame) return;
        isDoneGame = true;
        isGameDone = true;
        isStopTouch = true;
        MiniGameSteps.HideCountdown(missionTime);
        MiniGameSteps.ShowWinCue(hideNormalBar: false);
        StartCoroutine(ShowWin());
    }

    private IEnumerator ShowWin()
    {
        yield return Yielders.Get(WinDelay);
        uIGameWin?.Show(true, true);
    }

    public void LoseGame()
    {
        if (isDoneGame) return;
        isDoneGame = true;
        isGameDone = true;
        missionTime?.SetStopTime();
        isStopTouch = true;
        foreach (var stick in _listStick) stick.Group.ChangeRedColor();
        StartCoroutine(ShowLose());
    }

    private IEnumerator ShowLose()
    {
        yield return Yielders.Get(LoseDelay);
        if (isChallenge) uIGameLose?.Show(true);
        else uILoseNormal?.Show(true);
    }

    /// <summary>The countdown ran out; it opens the lose screen itself.</summary>
    public void TimeDone()
    {
        // With isDoneGame set, a later WinGame or LoseGame returns at once, so no second result
        // screen follows.
        isDoneGame = true;
        isGameDone = true;
    }
}
