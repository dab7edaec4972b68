using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.UI;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// The endless run: platforms placed one at a time at random distances, a point for each platform
/// reached and each pick-up collected, and the best score saved the moment it is beaten.
/// </summary>
public sealed class SBridge_EndlessManager : Behaviour
{
    public const string FirstTimeKey = "_IS_FIRST_TIME_SBRIDGE_ENDLESS";
    public const string InterstitialPlacement = "inter_ingame_stick_bridge_endless";

    /// <summary>Widths of the platform templates; the first is the plain one every run starts with.</summary>
    public float[] platformWidths = [1.5f, 1.1f, 0.9f, 1.3f];
    public float minDistance = 2f;
    public float maxDistance = 9.5f;
    public GameObject? objectScore;
    public Text? txtScore;
    public Text? txtBest;

    private SBridge_Platform? nextPlatform;
    private TypeInstrument currentInstrument;
    private SBridge_LevelManager? levelManager;
    private int currentScore;
    private int originBest;
    private int firstTimeCounter;
    private int spawned;

    public SBridge_Platform? NextPlatform => nextPlatform;
    public int Score => currentScore;
    public int LastBest => originBest;

    public void Initialize(SBridge_LevelManager manager)
    {
        levelManager = manager;
        currentInstrument = manager.InstrumentSound?.CurrentInstrument ?? TypeInstrument.PIANO;
        var first = SpawnPlatform(Vector3.Zero);
        manager.Player?.SetPlatform(first);
        SpawnNextPlatform();
        currentScore = 0;
        objectScore?.SetActive(true);
        originBest = ScreamChickenDataManager.GetHighScore();
        if (txtBest != null) txtBest.Value = originBest.ToString(CultureInfo.InvariantCulture);
        DisplayScore();
        firstTimeCounter = 0;
    }

    public SBridge_Platform SpawnNextPlatform()
    {
        var from = levelManager?.Player?.CurrentPlatform?.Transform.Position ?? Vector3.Zero;
        var distance = minDistance + ((float)Random.Shared.NextDouble() * (maxDistance - minDistance));
        var platform = SpawnPlatform(from + new Vector3(distance, 0f, 0f));
        nextPlatform = platform;
        platform.InitItem(Random.Shared.NextDouble() * 100.0 <= 40.0);
        return platform;
    }

    private SBridge_Platform SpawnPlatform(Vector3 position)
    {
        var width = platformWidths[ChooseTemplate()];
        var platform = StickBridgeWorld.Platform(Transform, "Endless" + spawned++, position.X, width, withItem: true);
        if (levelManager?.DataInstrument is { } data) platform.childBridge?.Initialize(data.dictInfos[currentInstrument].ingameSprite);
        if (IsFirstTimeEndless()) firstTimeCounter++;
        return platform;
    }

    /// <summary>
    /// The first endless run starts gently: plain platforms until four have been spawned, then any.
    /// Later runs mix the templates from their third platform on.
    /// </summary>
    private int ChooseTemplate()
    {
        if (platformWidths.Length <= 1 || spawned < 2) return 0;
        if (IsFirstTimeEndless() && firstTimeCounter <= 4) return 0;
        return Random.Shared.Next(platformWidths.Length);
    }

    public void SetInstrument(TypeInstrument type)
    {
        currentInstrument = type;
        if (levelManager?.DataInstrument is not { } data) return;
        var sprite = data.dictInfos[type].ingameSprite;
        levelManager.Player?.CurrentPlatform?.childBridge?.Initialize(sprite);
        nextPlatform?.childBridge?.Initialize(sprite);
    }

    public void DisplayScore()
    {
        if (txtScore != null) txtScore.Value = currentScore.ToString(CultureInfo.InvariantCulture);
        if (currentScore > ScreamChickenDataManager.GetHighScore())
        {
            if (txtBest != null) txtBest.Value = currentScore.ToString(CultureInfo.InvariantCulture);
            ScreamChickenDataManager.SetHighScore(currentScore);
        }
    }

    public void IncreaseScore()
    {
        currentScore++;
        DisplayScore();
    }

    /// <summary>After each settled arrival (not after a revive): a new platform, a point, and the capped in-game ad.</summary>
    public void OnArrivedSettled()
    {
        SpawnNextPlatform();
        IncreaseScore();
        OrvalenAdManager.ShowInterstitialInGameFruit(InterstitialPlacement);
    }

    public bool IsFirstTimeEndless() => Prefs.GetInt(FirstTimeKey, 0) == 0;

    public void SetFirstTimeEndless() => Prefs.SetInt(FirstTimeKey, 1);
}
