/*
 * Runs the block puzzle from its own home scene and opens one chosen screen or window. Boot sets
 * saved values, starts the scene load and creates a Director that survives it. The Director goes
 * through two steps: Open picks a mode or level once the home scene has faded in, and Window puts
 * a popup over the board later. The picture runs on its own timer beside these steps.
 */
using BlockPuzzle;
using Engine;

namespace Showcase;

/// <summary>
/// The stand-alone block puzzle on its own, without the lobby: its home screen, or a board with
/// one of its windows open: Showcase BlockHome|BlockPause|BlockWin|BlockGameOver --screenshot FILE;
/// BlockLevel opens level 4's board the way the level map's play does.
/// </summary>
internal static class BlockTemplateShowcase
{
    public static readonly string[] Shows = ["BlockHome", "BlockSelect", "BlockPlay", "BlockPause", "BlockWin", "BlockGameOver", "BlockLevel"];

    public static void Boot(Runtime runtime, string show, string? shot, double after)
    {
        RepositoryAssets.Lend(runtime, DataLevels.Folder);
        RepositoryAssets.Lend(runtime, "data/block_puzzle");
        runtime.Prefs.SetInt(GameController.BasicHelpKey, 1);
        runtime.Prefs.SetInt(GameController.MaxLevelKey, 6);
        runtime.Prefs.SetInt(CurrencyManager.CoinBalanceKey, 1320);
        // Best scores are kept per mode, with the mode's name appended to the key; this sets the
        // classic one.
        runtime.Prefs.SetInt(ScoreManager.BestScoreKey + GameMode.CLASSIC, 2860);
        if (show == "BlockWin") runtime.Prefs.SetInt(GameBoardGenerator.FirstAdvantureModeKey, 1);
        HomeScene.Register(runtime);
        SceneFader.LoadScene(HomeScene.Key);
        var director = new GameObject("Block template showcase").AddComponent<Director>();
        // The Director is created while the home scene is still being loaded, so it must not be
        // removed with the old scene.
        GameObject.DontDestroyOnLoad(director.GameObject);
        director.Show = show;
        director.ShotPath = shot;
        director.ShotAfter = (float)after;
    }

    private sealed class Director : Behaviour
    {
        public string Show = "";
        public string? ShotPath;
        public float ShotAfter;

        /// <summary>
        /// 0 waits for the home scene, 1 has run Open, 2 has run Window. It only goes up, so each
        /// step happens once.
        /// </summary>
        private int stage;
        private float waited;
        private bool shot;

        protected override void Update()
        {
            // Counts from the Director's first frame, fade included. A picture of a window
            // therefore needs a delay beyond the 2.5 seconds at which Window may run.
            waited += Time.UnscaledDeltaTime;
            if (stage == 0 && SceneFader.Instance is { IsFading: false, Current: not null } && StackManager.Instance is { } stack)
            {
                stage = 1;
                Open(stack);
            }
            else if (stage == 1 && waited >= 2.5f && StackManager.Instance is { } later)
            {
                stage = 2;
                Window(later);
            }
            if (!shot && ShotPath != null && waited >= ShotAfter)
            {
                shot = true;
                ShowcaseDirector.CaptureAndQuit(ShotPath);
            }
        }

        private void Open(StackManager stack)
        {
            if (Show is "BlockHome") return;
            if (Show is "BlockSelect")
            {
                GameObject.FindObjectOfType<MainScreen>()?.OnPlay();
                return;
            }
            if (Show is "BlockLevel")
            {
                TemplateFlow.PlayLevel(4);
                return;
            }
            // The mode is chosen before the board is activated. Only "BlockWin" uses ADVANCE here;
            // the play, pause and game over shows use CLASSIC.
            TemplateFlow.ChooseMode(Show == "BlockWin" ? GameMode.ADVANCE : GameMode.CLASSIC);
            stack.ActivateGamePlay();
        }

        /// <summary>
        /// Shows without a case here, such as "BlockPlay", keep the screen that Open left.
        /// </summary>
        private void Window(StackManager stack)
        {
            switch (Show)
            {
                case "BlockPause":
                    stack.pauseSceen?.Activate();
                    break;
                case "BlockWin":
                    // Replaces the rating offer with an empty action before the window activates,
                    // so that no offer covers it.
                    if (stack.winScreen?.GetComponent<WinPopup>() is { } win) win.rateOffer = () => { };
                    stack.winScreen?.Activate();
                    break;
                case "BlockGameOver":
                    // The values are handed over before activation, so the window opens with them
                    // already set.
                    stack.gameOverScreen?.GetComponent<GameOver>()?.SetLevelScore(1240, 30);
                    stack.gameOverScreen?.Activate();
                    break;
            }
        }
    }
}
