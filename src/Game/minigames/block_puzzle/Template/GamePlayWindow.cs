using Engine;
using Engine.Content;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>
/// The play window of the stand-alone game: the block puzzle board made inside the home scene,
/// with the home screen hidden under it while it lives. Its windows join the home scene's stack
/// and its coins are the home scene's counter.
/// </summary>
public sealed class GamePlayWindow : Behaviour
{
    public const string WindowName = "GamePlay";

    public GameObject? board;
    public GameObject? hud;
    public List<GameObject> hidden = new();

    public static void Register(StackManager stack, IReadOnlyList<GameObject> hide)
    {
        var prefab = new Prefab(WindowName, parent => Make((RectTransform)parent!, stack, hide));
        stack.templates[StackManager.TemplatePrefix + WindowName] = parent => prefab.Instantiate(parent);
    }

    protected override void Awake()
    {
        foreach (var g in hidden) g.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // When the whole scene goes, the board and its screen may already be on their way out.
        if (board is { IsDestroyed: false }) GameObject.Destroy(board);
        if (hud is { IsDestroyed: false }) GameObject.Destroy(hud);
        foreach (var g in hidden)
            if (!g.IsDestroyed) g.SetActive(true);
    }

    /// <summary>Coins a classic game earns: one for every hundred points.</summary>
    public static int CoinReward(int score) => score / 100;

    private static void ShowLose(StackManager stack, GamePlayUI ui)
    {
        if (TemplateFlow.CurrentMode == GameMode.ADVANCE)
        {
            stack.loseScreen?.Activate();
            return;
        }
        var score = ui.scoreManager?.Score ?? 0;
        stack.gameOverScreen?.GetComponent<GameOver>()?.SetLevelScore(score, CoinReward(score));
        stack.gameOverScreen?.Activate();
    }

    private static GameObject Make(RectTransform parent, StackManager stack, IReadOnlyList<GameObject> hide)
    {
        var window = parent.AddChild(WindowName, Anchors.Stretch);
        var (root, hudStack) = BlockPuzzleScene.BuildBoard();
        var hudCanvas = hudStack.GameObject;
        stack.Adopt(hudStack);
        // One coin counter for the whole scene: the home scene's, which stays above every window.
        if (hudCanvas.GetComponent<CurrencyManager>() is { } wallet)
        {
            if (wallet.CoinBalance != null) GameObject.DestroyImmediate(wallet.CoinBalance.GameObject);
            GameObject.DestroyImmediate(wallet);
        }
        // The lobby's game hands its back button to the lobby's mode chooser; here it pauses, as the back key does.
        if (hudCanvas.GetComponent<GamePlayUI>() is { btnBack: { } back } ui)
        {
            ui.btnBack = null;
            back.OnClick.AddListener(() => stack.pauseSceen?.Activate());
        }
        if (hudCanvas.GetComponent<GamePlayUI>() is { } results)
        {
            results.showWin = () => stack.winScreen?.Activate();
            results.showLose = () => ShowLose(stack, results);
        }
        var own = window.GameObject.AddComponent<GamePlayWindow>();
        own.board = root;
        own.hud = hudCanvas;
        own.hidden.AddRange(hide);
        return window.GameObject;
    }
}
