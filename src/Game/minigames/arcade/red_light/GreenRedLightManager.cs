/*
 * Runs a red light, green light round from set-up to result. Start sets the timers, picks and
 * builds the map, places the player, and then either begins play or waits behind the skin popup,
 * which hands control back through StartGameNormal. Update steps through green, amber and red
 * using timeGreenLight, timeDelayStop and timeRedLeft. The runners follow the shared state: bots
 * read isStopKill and isChooseSkin through Ins. WinGame and LoseGame end the round, and both do
 * nothing once isDoneGame is set.
 */
using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.RedLight;

/// <summary>
/// Red light, green light: the guard turns away for a green phase of 3 to 4.5 s, an amber 1.5 s
/// and a red 1.5 s; the runner crosses the map to the finish line with the stick and must stand
/// still at red. The map comes from the saved normal key in both play modes; the countdown runs in
/// both and its time-out kills. Free play opens the skin popup before every map but the first.
/// </summary>
public sealed class GreenRedLightManager : MiniGameController
{
    public const string LevelKey = "level_normal_green";
    public const string TutShieldKey = "TutShield";
    public const string ShieldPlacement = "video_shield_squid";
    public const float GreenMin = 3f;
    public const float GreenMax = 4.5f;
    public const float AmberSeconds = 1.5f;
    public const float RedSeconds = 1.5f;
    public const float LoseWait = 1f;
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly string[] TimeTexts = ["00", "01", "02", "03", "04", "05", "06", "07", "08", "09"];
    private static readonly RuntimeLocal<GreenRedLightManager?> ins = new();

    public float timeGreenLight;
    public float timeAll;
    public float timeDelayStop;
    /// <summary>
    /// True for the whole red phase: Update raises it as amber runs out and GreenAgain lowers it.
    /// Bots stand still while it is set.
    /// </summary>
    public bool isStopKill;
    /// <summary>
    /// The lit lamp: 0 red, 1 amber, 2 green. Starting at -1 makes the first TurnOnTraffic call go
    /// through its equality test.
    /// </summary>
    public int numTraffic = -1;
    public Image[] imgTraffic = [];
    public Sprite[] spriteTraffic = [];
    public Text? txtTime;
    public GameObject? objLightGreen;
    public GameObject? objLightRed;
    public GameObject? objEyeRed;
    public GameObject? bossFront;
    public GameObject? bossBack;
    public bool isChooseSkin;
    public int lvl;
    public RedLightMap[] objMaps = [];
    public AllMap? objMapNew;
    public Text? txtLevel;
    public GameObject? objArrowTut;
    public Tween doMoveArrow;
    public Button? btnShield;
    public GameObject? objOneShield;
    public GameObject? objVideoShield;
    /// <summary>
    /// True once the free shield has been used, after which the button shows a reward ad first. It
    /// is kept across sessions under TutShieldKey.
    /// </summary>
    public bool isVideo;
    public PlayerMove? playMove;
    public SkinManagerAll? skinManager;
    public UIChooseSkinSquid? uIChooseSkinSquid;

    /// <summary>The bots' skin switchers, so they dress up with the player.</summary>
    public List<SkinManagerAll> botSkins = [];

    /// <summary>Builds a map in play under the manager.</summary>
    public Func<RedLightMap, Transform, AllMap>? buildMap;

    public static GreenRedLightManager? Ins
    {
        get => ins.Value;
        private set => ins.Value = value;
    }

    /// <summary>
    /// Setting this to true also raises isStopGame; setting it to false leaves isStopGame as it
    /// was.
    /// </summary>
    public bool isDoneGame
    {
        get => isGameDone;
        set
        {
            isGameDone = value;
            if (value) isStopGame = true;
        }
    }

    public Joystick? Joystick => playMove?.joystick;

    protected override void Awake()
    {
        Ins = this;
        // Giving the same layer twice turns off collisions between runners, so the bots and the
        // player cannot block each other.
        Engine.Physics2D.Physics2D.IgnoreLayerCollision(RedLightRunners.RunnerLayer, RedLightRunners.RunnerLayer);
    }

    protected override void OnDestroy()
    {
        // The check keeps a manager that is destroyed late from clearing the reference to its
        // successor.
        if (Ins == this) Ins = null;
    }

    protected override void Start()
    {
        Ins = this;
        isChallenge = MiniGameSteps.IsChallenge();
        // The timers must be filled before the next line shows their sum; a 3 s green gives 4.5,
        // which reads "04".
        StartGreen();
        ShowTime(timeGreenLight + timeDelayStop);
        if (missionTime != null)
        {
            missionTime.Init();
            if (playMove != null) missionTime.ActionLoseGame += playMove.DeadTime;
        }
        MiniGameSteps.OpenModeBar(isChallenge);
        isVideo = Runtime.Current.Prefs.GetInt(TutShieldKey, 0) != 0;
        ShowShieldBadges();
        lvl = GetLevelNormal();
        // The length test is needed because GetLevelNormal returns 0 even for an empty list, and
        // objMaps[0] would then throw.
        if (buildMap != null && objMaps.Length > 0)
        {
            objMapNew = buildMap(objMaps[lvl], Transform);
            // The switchers are gathered before SkinRandom runs below, or the bots would miss the
            // first change of clothes.
            foreach (var bot in objMapNew.bots)
                if (bot.aniBot?.GameObject.GetComponent<SkinManagerAll>() is { } skins) botSkins.Add(skins);
            if (playMove?.body != null)
            {
                var at = objMaps[lvl].Player;
                // Both the transform and the body are moved, so drawing and physics agree on the
                // start place from the first step.
                playMove.Transform.Position = new System.Numerics.Vector3(at, 0f);
                playMove.body.Position = at;
            }
        }
        // A challenge has no shield button, level text or skin popup, and its map starts moving at
        // once.
        if (isChallenge)
        {
            btnShield?.GameObject.SetActive(false);
            txtLevel?.GameObject.SetActive(false);
            objMapNew?.PlayBomb();
            SkinRandom();
        }
        else
        {
            btnShield?.OnClick.AddListener(OnClickBtnShield);
            if (txtLevel != null) txtLevel.Value = "LEVEL " + (lvl + 1);
            if (lvl > 0)
            {
                SkinRandom();
                // The stick is hidden and the clock stopped while the popup is open;
                // StartGameNormal undoes both.
                Joystick?.GameObject.SetActive(false);
                if (uIChooseSkinSquid != null)
                {
                    uIChooseSkinSquid.Show(true, true);
                    uIChooseSkinSquid.Init(skinManager?.numSkinNow ?? 0);
                }
                missionTime?.SetStopTime();
                // This flag halts Update and holds the bots. Without a popup nothing would ever
                // lower it, so play is then started directly.
                isChooseSkin = uIChooseSkinSquid != null;
                if (!isChooseSkin) StartGameNormal();
            }
        }
        if (lvl == 0 && objArrowTut != null)
        {
            objArrowTut.SetActive(true);
            var arrow = objArrowTut.Transform;
            // The arrow swings up 1.2 and back without end. It is made only on the first map,
            // which is why the phase changes test lvl before pausing or resuming it.
            doMoveArrow = arrow.TweenLocalMoveY(arrow.LocalPosition.Y + 1.2f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        objTut?.SetActive(lvl == 0);
    }

    private void SkinRandom()
    {
        skinManager?.ChangeSkinRandom();
        foreach (var bot in botSkins) bot.ChangeSkinRandom();
    }

    /// <summary>The skin popup's call-back: play begins.</summary>
    public void StartGameNormal()
    {
        Joystick?.GameObject.SetActive(true);
        if (uIChooseSkinSquid is { IsShow: true }) uIChooseSkinSquid.Show(false, true);
        missionTime?.SetResumeTime();
        isChooseSkin = false;
        objMapNew?.PlayBomb();
    }

    /// <summary>The stored map when it names one of <paramref name="count"/>, else -1.</summary>
    public static int StoredLevel(int count)
    {
        // A player with no saved value gets 0, which is the first map.
        var stored = Runtime.Current.Prefs.GetInt(LevelKey, 0);
        return stored >= 0 && stored < count ? stored : -1;
    }

    /// <summary>The stored map, or the first one when the stored value names no map.</summary>
    public int GetLevelNormal()
    {
        var stored = Runtime.Current.Prefs.GetInt(LevelKey, 0);
        // With five maps a stored 4 is returned as it is, while a stored 7 comes back from
        // StoredLevel as -1, is logged, and falls to map 0. The raw value is read separately so
        // that the warning can name it.
        if (StoredLevel(objMaps.Length) is var valid and >= 0) return valid;
        Log.Warn($"{LevelKey} is {stored}, outside 0..{objMaps.Length - 1}; the first map is played");
        return 0;
    }

    public void SetLevelNormal(int level) => Runtime.Current.Prefs.SetInt(LevelKey, level);

    public void StartGreen() => StartGreen(ArcadeDraws.Range(GreenMin, GreenMax));

    /// <summary>
    /// Loads the amber time together with the green, so the countdown text can show the sum of
    /// both. The guard figures, the arrow and isStopKill are left alone; GreenAgain resets those
    /// when red ends.
    /// </summary>
    public void StartGreen(float seconds)
    {
        objLightGreen?.SetActive(true);
        objLightRed?.SetActive(false);
        TurnOnTraffic(2);
        timeGreenLight = timeAll = seconds;
        timeDelayStop = AmberSeconds;
    }

    protected override void Update()
    {
        // Time does not run while the skin popup is open, so the first green keeps its full
        // length.
        if (isDoneGame || isChooseSkin) return;
        // One branch runs per frame, and a phase ends on the frame after its timer falls below
        // zero; the overshoot is not carried into the next phase.
        if (timeGreenLight >= 0f)
        {
            timeGreenLight -= Time.DeltaTime;
            ShowTime(timeGreenLight + timeDelayStop);
        }
        else if (timeDelayStop >= 0f)
        {
            timeDelayStop -= Time.DeltaTime;
            // This is called on each amber frame, and TurnOnTraffic returns early after the first.
            TurnOnTraffic(1);
            ShowTime(timeDelayStop);
        }
        else if (!isStopKill)
        {
            soundAll?.PlayFxSound(2);
            isStopKill = true;
            RedLight();
        }
        else
        {
            // The red phase is timed here rather than by a routine, so a cycle makes no garbage.
            timeRedLeft -= Time.DeltaTime;
            if (timeRedLeft <= 0f) GreenAgain();
        }
    }

    private float timeRedLeft;

    private void RedLight()
    {
        TurnOnTraffic(0);
        // The timer must be set on entering red, since Update only counts it down from the next
        // frame.
        timeRedLeft = RedSeconds;
        if (lvl == 0) doMoveArrow.Pause();
        bossFront?.SetActive(true);
        bossBack?.SetActive(false);
        objLightRed?.SetActive(true);
        objLightGreen?.SetActive(false);
    }

    private void GreenAgain()
    {
        soundAll?.PlayFxSound(1);
        StartGreen();
        isStopKill = false;
        bossFront?.SetActive(false);
        bossBack?.SetActive(true);
        objEyeRed?.SetActive(false);
        if (lvl == 0) doMoveArrow.Play();
    }

    /// <summary>Halves go to the even number, so a full 4.5 s green with its amber reads "06".</summary>
    private void ShowTime(float seconds)
    {
        if (txtTime == null) return;
        var n = (int)Math.Round(seconds, MidpointRounding.ToEven);
        // The clamp covers the last amber frame, where a long frame can leave the time well below
        // zero; it also keeps the index within the ten texts.
        txtTime.Value = TimeTexts[Math.Clamp(n, 0, TimeTexts.Length - 1)];
    }

    public void TurnOnTraffic(int lamp)
    {
        if (lamp == numTraffic) return;
        numTraffic = lamp;
        for (var i = 0; i < imgTraffic.Length; i++)
            if ((2 * i) + 1 < spriteTraffic.Length) imgTraffic[i].Sprite = spriteTraffic[(2 * i) + (i == lamp ? 1 : 0)];
        if (txtTime != null) txtTime.Color = lamp switch { 1 => Yellow, 2 => Green, _ => Red };
    }

    public void OnClickBtnShield()
    {
        // Only free play adds the listener, and this test also turns away direct calls in a
        // challenge or without a player.
        if (isChallenge || playMove == null) return;
        SoundManager.Instance?.PlaySoundButton();
        if (isVideo)
        {
            // The reward may arrive after the round or the scene has ended, so the callback holds
            // this player and checks that it still exists before raising the shield.
            var player = playMove;
            OrvalenAdManager.ShowAdsReward(() =>
            {
                if (!player.IsDestroyed && !isDoneGame) player.TurnOnShield();
            }, ShieldPlacement, true);
            return;
        }
        playMove.TurnOnShield();
        // The first press costs nothing, and storing 1 here makes later presses go by the ad
        // route, also in later sessions.
        Runtime.Current.Prefs.SetInt(TutShieldKey, 1);
        isVideo = true;
        ShowShieldBadges();
    }

    private void ShowShieldBadges()
    {
        objVideoShield?.SetActive(isVideo);
        objOneShield?.SetActive(!isVideo);
    }

    public void WinGame()
    {
        // A runner already marked as lost cannot win by still touching the finish before LoseGame
        // has run.
        if (isDoneGame || playMove == null || playMove.isGameLose) return;
        Analytics.LogEndGameRedLight(lvl, true);
        // With five maps a win on index 4 gives 5, which turns into 1; with a single map it turns
        // into 0. The field lvl keeps the map just played.
        var next = lvl + 1;
        // The first map is the lesson: past the last map play goes round from the second.
        if (next >= objMaps.Length) next = objMaps.Length > 1 ? 1 : 0;
        SetLevelNormal(next);
        playMove.aniPlayer?.EnableAni(true);
        playMove.aniPlayer?.SetIsWin();
        TryEnd();
        Joystick?.SetEnabled(false);
        HandBackWin();
        btnShield?.GameObject.SetActive(false);
    }

    public void LoseGame()
    {
        if (isDoneGame) return;
        // The round is closed before the wait below, so a win or a second loss during that second
        // is refused.
        TryEnd();
        Joystick?.SetEnabled(false);
        missionTime?.SetStopTime();
        StartCoroutine(LoseLater());
    }

    private IEnumerator LoseLater()
    {
        // The pause leaves the fallen runner in view for LoseWait seconds before the lose screen
        // of the current mode covers it.
        yield return Yielders.Get(LoseWait);
        Analytics.LogEndGameRedLight(lvl, false);
        if (isChallenge) uIGameLose?.Show(true);
        else uILoseNormal?.Show(true);
    }
}
