/*
 * Opens the block puzzle's level map alone, with saved progress set to level 14. Boot prepares
 * assets and saved values first, then loads the scene, and only when that has finished adds a
 * Director. The Director waits for the map, presses the button of the next level if asked, and
 * takes the picture when its time comes.
 */
using BlockPuzzle;
using Engine;

namespace Showcase;

/// <summary>
/// The stand-alone block puzzle's level map on its own: Showcase BlockMap (the drum at level 14)
/// or BlockMapStart (the same with the start popup of the level to play next).
/// </summary>
internal static class BlockMapShowcase
{
    public static readonly string[] Shows = ["BlockMap", "BlockMapStart"];

    private const int ReachedLevel = 14;

    public static void Boot(Runtime runtime, string show, string? shot, double after)
    {
        RepositoryAssets.Lend(runtime, DataLevels.Folder);
        runtime.Prefs.SetInt(GameController.MaxLevelKey, ReachedLevel);
        LevelMapScene.Register(runtime);
        runtime.Scenes.LoadAsync(LevelMapScene.Key).Completed += _ =>
        {
            var director = new GameObject("Level map showcase").AddComponent<Director>();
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

        private float waited;
        private bool opened;
        private bool shot;

        protected override void Update()
        {
            waited += Time.UnscaledDeltaTime;
            // Waits for both a short delay and the map itself. The flag is set before any button
            // is pressed, so this happens once.
            if (!opened && waited > 0.4f && MapBoard.Instance is { } map)
            {
                opened = true;
                if (Show == "BlockMapStart")
                    foreach (var button in map.LevelButtons)
                        if (button.currentLevel == LevelButton.TypeLevel.Avalable) button.OnPressButton();
            }
            // Without a path no picture is taken and the showcase stays open.
            if (!shot && ShotPath != null && waited >= ShotAfter)
            {
                shot = true;
                ShowcaseDirector.CaptureAndQuit(ShotPath);
            }
        }
    }
}
