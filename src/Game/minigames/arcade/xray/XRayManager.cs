using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>
/// The x-ray game: drag the scanner over the object; held over the hidden spot it fills the scan,
/// and a full scan shows the inside and wins. Moving off the spot starts the scan over. A challenge
/// runs against the countdown; free play picks the object from a horizontal strip.
/// </summary>
public sealed class XRayManager : MiniGameController
{
    public const string LevelKey = "currentLevelXRay";
    public const string IndexKey = "index_xray";
    public const float SpotHalfHeight = 0.75f;
    public const float SpotHalfWidth = 3f;
    public const float ScanSpeed = 0.3f;

    public MoveAll? machineScan;
    public XRayPart? XRayPart;
    public XRayKind[] XRayOrigins = XRayArt.Kinds;
    public UIChooseItem? uIChooseXRay;

    /// <summary>The x-ray film behind the inside, seen only through the scanner until the win shows it whole.</summary>
    public SpriteRenderer? spriteXRay;

    /// <summary>Where the scanner's mask hangs: the insides go under it.</summary>
    public Transform? scannerMask;
    public Engine.UI.Image? imgProgress;
    public Vector2 objectAt = new(0f, 0.6f);
    public VariantChoice? variants;

    private float progress;

    protected override void Start()
    {
        variants = new VariantChoice(LevelKey, IndexKey, XRayOrigins.Length);
        StartByPlayMode(LoseGame);
        if (isChallenge)
        {
            MiniGameSteps.HideStrip(uIChooseXRay);
            ChangeXRay(variants.ChooseChallenge());
        }
        else if (uIChooseXRay != null)
        {
            uIChooseXRay.Init(ChangeXRayChoose);
            ChangeXRay(variants.ChooseNormal(uIChooseXRay));
        }
        else
        {
            ChangeXRay(0);
        }
    }

    public void ChangeXRay(int numChange)
    {
        if (XRayPart != null) GameObject.Destroy(XRayPart.GameObject);
        progress = 0f;
        var kind = XRayOrigins[Math.Clamp(numChange, 0, XRayOrigins.Length - 1)];
        XRayPart = XRayBuilder.Build(kind, Transform, objectAt, scannerMask ?? Transform, imgProgress!);
    }

    public void ChangeXRayChoose()
    {
        if (uIChooseXRay == null || variants == null || isGameDone) return;
        ChangeXRay(variants.OnStripChoice(uIChooseXRay));
    }

    protected override void Update()
    {
        if (isGameDone || XRayPart?.pointCheck == null || machineScan == null) return;
        var spot = XRayPart.pointCheck.Position;
        var scanner = machineScan.Transform.Position;
        if (MathF.Abs(spot.Y - scanner.Y) < SpotHalfHeight && MathF.Abs(spot.X - scanner.X) < SpotHalfWidth)
        {
            if (progress == 0f)
            {
                soundAll?.PlayFxSound(0);
                Vibration.Vibrate(40);
            }
            progress = Math.Min(1f, progress + (ScanSpeed * Time.DeltaTime));
            ShowProgress();
            if (progress >= 1f) WinGame();
        }
        else if (progress != 0f)
        {
            progress = 0f;
            ShowProgress();
        }
    }

    private void ShowProgress()
    {
        if (XRayPart?.imgXRay != null) XRayPart.imgXRay.FillAmount = progress;
    }

    public void WinGame()
    {
        if (isGameDone) return;
        if (spriteXRay != null)
        {
            spriteXRay.MaskInteraction = SpriteMaskInteraction.None;
            // The film leaves the mask with the scanner; shown whole, it covers the room.
            spriteXRay.Transform.SetParent(Transform, true);
            spriteXRay.Transform.Position = new Vector3(0f, 0f, 0f);
        }
        XRayPart?.ScanDone();
        machineScan?.GameObject.SetActive(false);
        TryEnd();
        MiniGameSteps.HideStrip(uIChooseXRay);
        HandBackWin(() => variants?.SaveWinProgress(isChallenge));
    }

    /// <summary>The countdown ran out: input off and done; the countdown shows the lose screen.</summary>
    public void LoseGame()
    {
        if (!TryEnd()) return;
        machineScan?.SetStopMove(true);
    }

    public int LoadCurrentLevelChallenge() => variants?.LoadCurrentLevelChallenge() ?? 1;

    public void SaveLevelChallenge(int lvl) => variants?.SaveLevelChallenge(lvl);
}
