/*
 * Starts the game with the block puzzle as its only mini game and brings one screen of its level
 * mode into view. Boot writes the saved values before the game starts, then hands over to a
 * Director once booting completes. Its Update moves through fixed steps, each waiting for the
 * last: open the level when the manager and its UI exist, stage the screen when the board has its
 * goals, then count down to the picture.
 */
using BlockPuzzle;
using Engine;
using Orvalen;

namespace Showcase;

/// <summary>
/// Boots the real game, opens the block puzzle's level mode and stages one of its screens:
/// Showcase bp-level --screenshot FILE --after 2 (level 14, with gems on the board and two gem goals).
/// </summary>
internal static class BlockPuzzleShowcase
{
    public static readonly string[] Shows = ["bp-level", "bp-target", "bp-rescue", "bp-win", "bp-getmore"];

    private const int GemLevel = 14;

    public static void Boot(Runtime runtime, string show, string? shot, double after)
    {
        runtime.ClearColor = Color.FromHex("#2A1F5E");
        RepositoryAssets.Lend(runtime, DataLevels.Folder);
        Platform.Services.PlatformServices.For(runtime).MobileAds.ServeCollapsible = false;
        runtime.Prefs.SetInt(GameController.BasicHelpKey, 1);
        runtime.Prefs.SetInt(GameController.MaxLevelKey, GemLevel);
        runtime.Prefs.SetInt(CurrencyManager.CoinBalanceKey, 1320);
        // The target popup shows once per install on its own; the other shows open past it.
        if (show != "bp-target") runtime.Prefs.SetInt(GameBoardGenerator.FirstAdvantureModeKey, 1);
        GameBoot.Register(runtime, new MiniGameTable([BlockPuzzleGame.Entry()]));
        GameBoot.Start(runtime, 0.3f).Completed += _ =>
        {
            var director = new GameObject("Block puzzle showcase").AddComponent<Director>();
            // Opening the level can change scenes, and the Director has to outlive that to stage
            // the screen.
            GameObject.DontDestroyOnLoad(director.GameObject);
            director.Show = show;
            director.ShotPath = shot;
            director.ShotAfter = (float)after;
        };
    }

    private sealed class Director : Behaviour
    {
        public string Show = "";
        public string? ShotPath;
        public float ShotAfter;

        private bool opened;
        private bool staged;
        private float waited;
        private bool shot;

        protected override void Update()
        {
            if (GameManager.Instance is not { } manager) return;
            if (!opened)
            {
                if (manager.uiController == null) return;
                opened = true;
                manager.isPlaying = 2;
                manager.typeLevelPlay = TypeLevelPlay.NORMAL;
                manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_BLOCK_BLAST);
                // The level is only requested here; later frames look for its board.
                return;
            }
            // A board without its target level is not ready yet, so staging waits.
            if (GameObject.FindObjectOfType<GamePlay>() is not { targetLevel: not null } play) return;
            if (!staged)
            {
                staged = true;
                Stage(play);
            }
            // Counts only from the frame the board is staged, so the delay before the picture does
            // not include booting or loading.
            waited += Time.UnscaledDeltaTime;
            if (!shot && ShotPath != null && waited >= ShotAfter)
            {
                shot = true;
                ShowcaseDirector.CaptureAndQuit(ShotPath);
            }
        }

        /// <summary>
        /// The names not listed, "bp-level" and "bp-target", leave the board as it opened.
        /// </summary>
        private void Stage(GamePlay play)
        {
            switch (Show)
            {
                case "bp-rescue":
                    foreach (var cell in play.blockGrid)
                    {
                        // Emptying the diagonal leaves a gap in each row the diagonal crosses. The
                        // other cells cycle through the values 1 to 7: row 3, column 5 gives 1 + 8
                        // % 7 = 2.
                        if (cell.rowID == cell.columnID) cell.SetEmpty();
                        else cell.ConvertToFilledBlock(1 + ((cell.rowID + cell.columnID) % 7));
                    }
                    // Has to follow the refill, as it checks the shapes against the board as it
                    // now stands.
                    play.spawner!.CheckOnBoardShapeStatus();
                    break;
                case "bp-getmore":
                    play.gamePlayUI!.ShowGetMorePopup(true, GetmorePopup.TypeButton.Rotate);
                    break;
                case "bp-win":
                    play.scoreManager!.AddScore(420, 2, false);
                    // The score is added first, so it is already in place when the win sequence
                    // begins.
                    play.StartCoroutine(play.ShowWinScreen(GamePlay.WinDelay));
                    break;
            }
        }
    }
}
