/*
 * Runs the flight through three one-way flags: StartGame lets Update drive the chicken, the first
 * hold reaches StartFly, and the first landing reaches EndFly, which stops Update's work for good.
 * ChickenFly calls back through the static Ins, so one manager at a time owns the flight. EndFly
 * starts the landing's effects at once and leaves the lose panel and the saving of a new best to a
 * coroutine.
 */
using System.Collections;
using Engine;
using Engine.Storage;
using Engine.ThreeD;
using Engine.Tweening;
using Orvalen;

/// <summary>
/// The chicken flight: once started, the chicken flies while the screen is held and glides when let
/// go; the first landing after a flight lays the egg, and the lose panel shows the distance score.
/// </summary>
public sealed class FlyManager : Behaviour
{
    public const string HighscoreKey = "Highscore_Chic_Fly";
    public const float PanelDelay = 1.5f;

    private static readonly RuntimeLocal<FlyManager> instance = new();

    public static FlyManager? Ins => instance.Value;

    public MicrophoneInput? microphoneInput;
    public MicrophoneInput? microInput;
    public ChickenFly? chickenFly;
    public ChickenSkin? chickenSkin;
    public EggSpawn? eggSpawn;
    public UIHighscore? uIHighscore;
    public UILoseHighscore? uILoseHighscore;
    public UIMicChicken? uIMicChicken;
    public SoundAll? soundAll;
    public Burst3D? fxStun;
    public Burst3D? fxExplo;
    public Burst3D? fxWind;
    public GameObject? objSingToPlay;
    public GameObject? objSong;

    public bool isStartGame;
    public bool isBeginFly;
    public bool isDoneGame;
    public int numScoreNow;

    protected override void Awake()
    {
        instance.Value = this;
        // The flight's tweens (and every tween after it) ease out quadratically unless told otherwise.
        TweenSystem.Current.DefaultEase = Ease.OutQuad;
        microphoneInput?.Init();
        uIHighscore?.ChangeHighscore(GetHighscore());
        GameManager.Instance?.MainCamera?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Clears the slot only while it still holds this manager, so another that has already
        // taken over in Awake is kept.
        if (instance.Value == this) instance.Value = null;
        GameManager.Instance?.MainCamera?.GameObject.SetActive(true);
    }

    public void StartGame() => isStartGame = true;

    protected override void Update()
    {
        if (!isStartGame || isDoneGame || chickenFly == null) return;
        chickenFly.UpdateInGame();
        // The call above may have landed the chicken and run EndFly. The score then keeps the
        // previous frame's value, which still fits, since Fall doesn't move the chicken forward on
        // the landing frame.
        if (isDoneGame) return;
        numScoreNow = ScoreAt(chickenFly.Pose.LocalPosition.Z);
        uIHighscore?.ChangeTextScoreNow(numScoreNow);
    }

    /// <summary>Half the distance flown, rounded to the nearest whole number, halves to the even one.</summary>
    public static int ScoreAt(float z) => (int)MathF.Round(z * 0.5f, MidpointRounding.ToEven);

    public void StartFly()
    {
        // ChickenFly calls this on every held frame; only the first gets past here.
        if (isBeginFly) return;
        isBeginFly = true;
        chickenSkin?.SetIsFly(true);
        fxWind?.Play();
        objSingToPlay?.SetActive(false);
    }

    public void EndFly()
    {
        if (isDoneGame) return;
        isDoneGame = true;
        chickenSkin?.SetIsFly(false);
        eggSpawn?.GameObject.SetActive(true);
        eggSpawn?.SpawnEgg();
        uIMicChicken?.DoneGame();
        soundAll?.PlayFxSound(Random.Shared.Next(2));
        fxStun?.Play();
        fxExplo?.Play();
        // A stream has no end of its own in Burst3D, so the wind is stopped by turning its object
        // off.
        fxWind?.GameObject.SetActive(false);
        if (objSong != null) objSong.Transform.TweenScale(0f, 0.25f).SetTarget(objSong.Transform).OnComplete(() => objSong.SetActive(false));
        StartCoroutine(EndRoutine());
        Vibration.Vibrate(70);
    }

    private IEnumerator EndRoutine()
    {
        yield return Yielders.Get(PanelDelay);
        uILoseHighscore?.Show(true);
        // The score panel may already show the new best, as it raises its number during the
        // flight, but only this routine saves it. The stored value therefore decides, and
        // equalling it doesn't count as a new best.
        var best = GetHighscore();
        if (numScoreNow > best)
        {
            uILoseHighscore?.Init(numScoreNow, numScoreNow, true);
            SetHighscore(numScoreNow);
        }
        else uILoseHighscore?.Init(numScoreNow, best, false);
    }

    public static int GetHighscore() => Prefs.GetInt(HighscoreKey, 0);

    public static void SetHighscore(int score) => Prefs.SetInt(HighscoreKey, score);

    /// <summary>
    /// Runs after Update has moved the chicken, so the camera aims at this frame's position. The
    /// rig itself doesn't rise; this aim is what follows the climb.
    /// </summary>
    protected override void LateUpdate()
    {
        if (chickenFly?.pointCamera == null) return;
        var camera = chickenFly.pointCamera.GameObject.GetComponentInChildren<Camera3D>();
        if (camera != null) camera.LookAt = chickenFly.Pose.Position + new System.Numerics.Vector3(0f, 0.8f, 3f);
    }
}
