using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>
/// The flower game: pluck every petal to win. A challenge runs against the countdown with the
/// flower its level names; free play lets the player pick the flower from a vertical strip, and
/// the flowers follow each other after each win. There is no losing move.
/// </summary>
public sealed class FlowerManager : MiniGameController
{
    public const string LevelKey = "currentLevelFlower";
    public const string IndexKey = "index_flower";
    public const string TutKey = "TutFlower";

    private static readonly RuntimeLocal<FlowerManager> ins = new();

    public static FlowerManager? Ins => ins.Value;

    public UIChooseItem? UIChooseItem;
    public UILeftMove? UILeftMove;
    public FlowerPart? flowerNow;
    public FlowerKind[] flowerOrigins = FlowerArt.Kinds;
    public Sprite? fxTouch;
    public Vector2 flowerAt = new(0.8f, 2.6f);
    public VariantChoice? variants;

    protected override string? TutorialKey => TutKey;

    protected override void Awake() => ins.Value = this;

    protected override void Start()
    {
        variants = new VariantChoice(LevelKey, IndexKey, flowerOrigins.Length);
        StartByPlayMode(LoseGame);
        if (isChallenge)
        {
            MiniGameSteps.HideStrip(UIChooseItem);
            ChangeFlower(variants.ChooseChallenge());
        }
        else if (UIChooseItem != null)
        {
            UIChooseItem.Show(true);
            UIChooseItem.Init(ChangeFlower);
            ChangeFlower(variants.ChooseNormal(UIChooseItem));
        }
        else
        {
            ChangeFlower(0);
        }
    }

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    public void ChangeFlower(int numChange)
    {
        if (flowerNow != null) GameObject.Destroy(flowerNow.GameObject);
        var kind = flowerOrigins[Math.Clamp(numChange, 0, flowerOrigins.Length - 1)];
        flowerNow = FlowerBuilder.Build(kind, Transform, flowerAt);
    }

    /// <summary>The strip's callback: the chosen flower, and its place saved when it is not locked.</summary>
    public void ChangeFlower()
    {
        if (UIChooseItem == null || variants == null || isGameDone) return;
        ChangeFlower(variants.OnStripChoice(UIChooseItem));
    }

    public void TouchAt(Vector2 world)
    {
        if (fxTouch != null) PuffEffect.At(fxTouch, world, Transform);
    }

    public void TurnOffTut() => HideTutorial();

    public void WinGame()
    {
        if (!TryEnd()) return;
        SaveTutorialDone();
        HandBackWin(() => variants?.SaveWinProgress(isChallenge));
    }

    /// <summary>The countdown ran out: the game is over; the countdown shows the lose screen itself.</summary>
    public void LoseGame() => TryEnd();

    public int LoadCurrentLevelChallenge() => variants?.LoadCurrentLevelChallenge() ?? 1;

    public void SaveLevelChallenge(int lvl) => variants?.SaveLevelChallenge(lvl);
}
