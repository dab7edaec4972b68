using System.Numerics;
using Engine;
using Engine.Animation;

namespace Orvalen;

/// <summary>
/// Gun bang: fire the gun on screen. Every shot the gun's clip marks shakes the camera, throws a
/// spinning shell and counts one; an empty magazine reloads. A challenge needs a drawn number of
/// shots before the countdown ends; free play never ends, lets the player pick a gun from the strip
/// (automatic guns fire while held) and requests the in-game interstitial after every magazine.
/// </summary>
public sealed class GunBangManager : MiniGameController
{
    public const string LevelKey = "currentLevelGun";
    public const string TutKey = "TutGun";
    public const float SmokeDelaySeconds = 0.15f;
    public const int ShellPoolSize = 24;
    private static readonly int IsBang = Animator.StringToHash(GunAnim.BangParameter);

    private static readonly RuntimeLocal<GunBangManager> ins = new();

    public static GunBangManager? Ins => ins.Value;

    public UIChooseItem? uIChooseItem;
    public ButtletForce? addForce;
    public bool isBang;
    public GunAnim? gunAnim;
    public GunAnim[] gunOrigins = [];
    public int numBullet;
    public UILeftMove? uILeftMove;
    public float timeSmoke;
    public bool isPlaySmoke;
    public VariantChoice? variants;

    /// <summary>The shells thrown so far and ready to throw again.</summary>
    public readonly List<ButtletForce> shells = new();

    private readonly Random random = new();
    private int nextShell;

    public bool isDoneGame => isGameDone;

    public bool isStartTut => isTut;

    public int indexLvl => variants?.indexLvl ?? 1;

    protected override string? TutorialKey => TutKey;

    protected override void Awake() => ins.Value = this;

    protected override void Start()
    {
        numBullet = gunAnim?.numBullet ?? 0;
        MiniGameCamera.KeepSixteenByNine(Transform);
        // Free play has no saved gun: it starts with the gun placed in the scene until one is picked.
        variants = new VariantChoice(LevelKey, string.Empty, gunOrigins.Length);
        StartByPlayMode(LoseGame, WinGame);
        if (isChallenge)
        {
            MiniGameSteps.HideStrip(uIChooseItem);
            ChangeGun(variants.ChooseChallenge());
        }
        else if (uIChooseItem != null)
        {
            uIChooseItem.Show(true);
            uIChooseItem.Init(ChangeGunChoose);
        }
        FillShellPool();
    }

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    public void ChangeGun(int numChange)
    {
        if (gunOrigins.Length == 0) return;
        if (gunAnim != null) GameObject.Destroy(gunAnim.GameObject);
        var template = gunOrigins[Math.Clamp(numChange, 0, gunOrigins.Length - 1)];
        var gun = GameObject.Instantiate(template.GameObject, Transform);
        gun.Name = template.GameObject.Name;
        gun.SetActive(true);
        gunAnim = gun.GetComponent<GunAnim>();
        numBullet = gunAnim?.numBullet ?? 0;
        isBang = false;
    }

    /// <summary>The strip's callback: the gun picked there.</summary>
    public void ChangeGunChoose()
    {
        if (isGameDone) return;
        ChangeGun(GameManager.Instance?.numChooseVertical ?? 0);
    }

    protected override void Update()
    {
        if (isGameDone || gunAnim == null) return;
        var automatic = !gunAnim.isPistol && !isChallenge;
        var trigger = automatic ? Input.GetMouseButton(0) : Input.GetMouseButtonDown(0);
        if (trigger && OrvalenExtensions.IsPointerOverUIObject()) trigger = false;
        if (trigger)
        {
            HideTutorial(saveFlag: true);
            if (isBang) return;
            isBang = true;
            gunAnim.aniGun?.SetBool(IsBang, true);
            gunAnim.fxSmoke?.GameObject.SetActive(false);
            isPlaySmoke = true;
            timeSmoke = SmokeDelaySeconds;
            return;
        }
        if (isBang)
        {
            isBang = false;
            gunAnim.aniGun?.SetBool(IsBang, false);
        }
        timeSmoke -= Time.DeltaTime;
        if (timeSmoke < 0f && isPlaySmoke)
        {
            isPlaySmoke = false;
            gunAnim.fxSmoke?.Play();
        }
    }

    /// <summary>One shot fired (the gun's clip says when).</summary>
    public void IncreaseBullet()
    {
        if (gunAnim == null) return;
        soundAll?.PlayFxSound(gunAnim.isPistol ? GunSounds.PistolShot : GunSounds.RifleShot);
        MiniGameSteps.SlideStripAway(uILeftMove);
        numBullet--;
        GameManager.Instance?.cameraShake?.Shake();
        ThrowShell();
        missionCount?.CheckMissionDone();
        Vibration.Vibrate(40);
        if (numBullet > 0) return;
        gunAnim.aniGun?.SetTrigger(GunAnim.ReloadTrigger);
        numBullet = gunAnim.numBullet;
        if (isChallenge) return;
        OrvalenAdManager.ShowInterstitialInGame(MiniGameSteps.InGamePlacement);
        MiniGameSteps.CountFirstPlay();
    }

    private void FillShellPool()
    {
        if (addForce == null) return;
        for (var i = shells.Count; i < ShellPoolSize; i++)
        {
            var shell = GameObject.Instantiate(addForce.GameObject, Transform).GetComponent<ButtletForce>()!;
            shell.GameObject.Name = addForce.GameObject.Name;
            shell.GameObject.SetActive(true);
            shell.Park();
            shells.Add(shell);
        }
    }

    private void ThrowShell()
    {
        if (shells.Count == 0 || gunAnim?.pointBullet == null) return;
        // The oldest shell goes again; with the pool bigger than a second and a half of fire it has landed by then.
        var shell = shells[nextShell];
        nextShell = (nextShell + 1) % shells.Count;
        var at = gunAnim.pointBullet.Position;
        if (shell.rbBullet != null) shell.rbBullet.Position = new Vector2(at.X, at.Y);
        else shell.Transform.Position = at;
        shell.Show();
        shell.AddRigidbody(random);
    }

    /// <summary>The challenge's shot target is reached.</summary>
    public void WinGame()
    {
        if (!TryEnd()) return;
        HandBackWin(() =>
        {
            missionCount?.GameObject.SetActive(false);
            if (isChallenge) variants?.SaveWinProgress(true);
        }, hideNormalBar: false);
    }

    /// <summary>The countdown ran out; it shows the lose screen itself.</summary>
    public void LoseGame() => TryEnd();

    public int LoadCurrentLevelChallenge() => variants?.LoadCurrentLevelChallenge() ?? 1;

    public void SaveLevelChallenge(int lvl) => variants?.SaveLevelChallenge(lvl);
}
