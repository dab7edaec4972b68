using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// The catch-candy game: candies of several kinds rain down and the player slides a box under
/// the kind shown at the top. Catching the shown kind enough times wins; catching any other kind
/// loses at once, and so does the countdown, which runs in both play modes from the set-up on.
/// Play itself waits for <see cref="StartBegin"/>, which the scene's ready cue calls when it ends.
/// </summary>
public sealed class CatchCandyManager : MiniGameController
{
    public const int MustCorrectMin = 5;
    public const int MustCorrectMax = 7;
    public const float SpawnHalfWidth = 4.6f;
    public const int WrongRunLength = 4;
    public const float LoseDelaySeconds = 0.5f;
    public const int SoundGood = 0;
    public const int SoundWrong = 1;
    public const int PoolPerKind = 6;
    public static readonly Color WrongTint = new(1f, 0f, 0f, 1f);

    // "X n" for every count the game can show, so a catch makes no string.
    private static readonly string[] CountTexts = ["X 0", "X 1", "X 2", "X 3", "X 4", "X 5", "X 6", "X 7"];

    private static readonly RuntimeLocal<CatchCandyManager> ins = new();

    public static CatchCandyManager? Ins => ins.Value;

    public float timeNow = 0.8f;
    public float timeSpawnCandy;
    public Sprite[] spriteCandys = [];
    public CandyDown[] CandyDowns = [];
    public int numChoose;
    public Image? imgCandy;
    public Text? txtNumCorrect;
    public int numMustCorrect;
    public int numCorrectNow;
    public MoveLeftRight? moveBoxCatch;
    public int countNumCorrect;
    public SpriteRenderer? spriteBoxCatch;
    public SpriteRenderer? spriteBoxCatch1;
    public PuffEffect? fxSpawn;

    private List<CandyDown>[] pools = [];

    protected override void Awake()
    {
        ins.Value = this;
        // Play waits for the ready cue.
        isGameDone = true;
    }

    protected override void Start()
    {
        isChallenge = MiniGameSteps.IsChallenge();
        MiniGameSteps.OpenModeBar(isChallenge);
        FillPools();
        Init();
    }

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    public void Init()
    {
        if (missionTime != null)
        {
            missionTime.Init();
            missionTime.ActionLoseGame += LoseTime;
        }
        numMustCorrect = ArcadeDraws.Range(MustCorrectMin, MustCorrectMax + 1);
        numCorrectNow = numMustCorrect;
        ShowCount(numCorrectNow);
        timeSpawnCandy = timeNow;
        numChoose = ArcadeDraws.Range(0, CandyDowns.Length);
        if (imgCandy != null && numChoose < spriteCandys.Length)
        {
            imgCandy.Sprite = spriteCandys[numChoose];
            imgCandy.SetNativeSize();
        }
        isGameDone = true;
    }

    /// <summary>Play begins: candies start to fall and the hint shows.</summary>
    public void StartBegin()
    {
        // The countdown runs from the set-up, so it may already have ended the round during the cue.
        if (isStopGame) return;
        isGameDone = false;
        objTut?.SetActive(true);
    }

    protected override void Update()
    {
        if (isGameDone) return;
        if (Input.GetMouseButton(0) && objTut is { ActiveSelf: true }) objTut.SetActive(false);
        if (timeNow > 0f)
        {
            timeNow -= Time.DeltaTime;
            return;
        }
        timeNow = timeSpawnCandy;
        DropCandy();
    }

    private void DropCandy()
    {
        if (CandyDowns.Length == 0) return;
        var kind = ArcadeDraws.Range(0, CandyDowns.Length);
        if (kind != numChoose)
        {
            // After the first wrong draw at most three wrong candies fall in a row.
            var left = countNumCorrect - 1;
            if (left > 0)
            {
                countNumCorrect = left;
            }
            else
            {
                countNumCorrect = WrongRunLength;
                kind = numChoose;
            }
        }
        var candy = TakeFromPool(kind);
        candy.isCorrect = kind == numChoose;
        var y = CandyDowns[kind].Transform.LocalPosition.Y;
        candy.Drop(new Vector3(ArcadeDraws.Range(-SpawnHalfWidth, SpawnHalfWidth), y, 0f), ArcadeDraws.Range(0, 360));
    }

    public void CatchCorrect(Vector2 posCandy)
    {
        numCorrectNow--;
        fxSpawn?.ReplayAt(posCandy);
        if (numCorrectNow > 0)
        {
            soundAll?.PlayFxSound(SoundGood);
            ShowCount(numCorrectNow);
            Vibration.Vibrate(40);
            return;
        }
        if (!TryEnd()) return;
        soundAll?.PlayFxSound(SoundGood);
        ShowCount(0);
        moveBoxCatch?.SetStopMove(true);
        Vibration.Vibrate(40);
        HandBackWin();
    }

    public void CatchFalse()
    {
        if (!TryEnd()) return;
        soundAll?.PlayFxSound(SoundWrong);
        moveBoxCatch?.SetStopMove(true);
        if (spriteBoxCatch != null) spriteBoxCatch.Color = WrongTint;
        if (spriteBoxCatch1 != null) spriteBoxCatch1.Color = WrongTint;
        // Stopping the countdown here keeps it from warning over the lose screen and opening a second one at zero.
        HandBackLose(LoseDelaySeconds);
        Vibration.Vibrate(70);
    }

    /// <summary>The countdown ran out; it shows the lose screen itself.</summary>
    public void LoseTime()
    {
        // The countdown runs from the set-up, so it can run out while the round still waits for its
        // start: that ends the round too.
        if (isStopGame) return;
        isGameDone = true;
        isStopGame = true;
        soundAll?.PlayFxSound(SoundWrong);
        moveBoxCatch?.SetStopMove(true);
        Vibration.Vibrate(70);
    }

    private void ShowCount(int left)
    {
        if (txtNumCorrect != null) txtNumCorrect.Value = CountTexts[Math.Clamp(left, 0, CountTexts.Length - 1)];
    }

    // Candies are reused rather than made per drop: a round with candies raining costs no garbage.
    private void FillPools()
    {
        pools = new List<CandyDown>[CandyDowns.Length];
        for (var k = 0; k < CandyDowns.Length; k++)
        {
            pools[k] = new List<CandyDown>(PoolPerKind * 2);
            for (var i = 0; i < PoolPerKind; i++) pools[k].Add(MakeCandy(k));
        }
    }

    private CandyDown TakeFromPool(int kind)
    {
        var pool = pools[kind];
        foreach (var candy in pool)
            if (candy.isParked) return candy;
        var made = MakeCandy(kind);
        pool.Add(made);
        return made;
    }

    private CandyDown MakeCandy(int kind)
    {
        var template = CandyDowns[kind];
        var obj = GameObject.Instantiate(template.GameObject, Transform);
        obj.Name = template.GameObject.Name;
        obj.SetActive(true);
        var candy = obj.GetComponent<CandyDown>()!;
        candy.kind = kind;
        candy.Park();
        return candy;
    }
}
