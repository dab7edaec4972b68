using System.Numerics;
using Engine;
using Engine.Testing;
using OnelineGame;
using GameManager = OnelineGame.GameManager;
using Orvalen;

namespace Game.Tests.minigames.puzzles.one_line;

/// <summary>The puzzle opened from the lobby on a headless host, with taps on its cells and buttons by what is on screen.</summary>
internal sealed class OneLineRun : IDisposable
{
    public static readonly MiniGame Game = MiniGames.Shipped().Find(LEVEL_NAME.LVL_ONELINE)!;

    public OneLineRun(Action<Runtime>? beforeBoot = null, Action<Platform.Services.PlatformServices>? services = null)
    {
        Run = new MiniGameRun(Game, services);
        beforeBoot?.Invoke(Run.Runtime);
    }

    public MiniGameRun Run { get; }
    public HeadlessHost Host => Run.Host;

    public static OneLineGameplayControl Board => OneLineGameplayControl.instance!;

    /// <summary>Opens the puzzle and waits for the pack list to be on.</summary>
    public OneLineRun Open()
    {
        Run.Harness.OpenLevel(LEVEL_NAME.LVL_ONELINE);
        Host.RunUntil(() => Shown("GW_LEVEL_PACK"), 240);
        // Past the loading overlay's fade, which takes the touches while it shows.
        Host.Advance(2);
        return this;
    }

    /// <summary>Taps a pack button (0 Beginner ... 3 Master) and waits until its level is in play.</summary>
    public OneLineRun OpenPack(int pack)
    {
        Host.Tap(GameObject.Find("Pack_" + pack)!);
        Host.RunUntil(() => GameManager.gameState == OnelineGame.GameState.PLAYING && Shown("GW_GAME_PLAY"), 240);
        return this;
    }

    public static bool Shown(string name) => GameObject.Find(name) != null;

    public static OneLineBlock Cell(int id) => Board.listBlocks[id];

    public static Vector2 PointOf(int id) => ScreenPoints.FromWorld(Cell(id).Centre, OneLineCamera.Main);

    public void Tap(int id) => Host.Tap(PointOf(id));

    public void Drag(int from, int to, int frames = 12) => Host.Drag(PointOf(from), PointOf(to), frames);

    /// <summary>A drag through several cells' centres in one press.</summary>
    public void DragThrough(params int[] ids)
    {
        Host.SetPointer(PointOf(ids[0]), true);
        Host.Step();
        for (var i = 1; i < ids.Length; i++)
        {
            var from = PointOf(ids[i - 1]);
            var to = PointOf(ids[i]);
            for (var f = 1; f <= 4; f++)
            {
                Host.SetPointer(Vector2.Lerp(from, to, f / 4f), true);
                Host.Step();
            }
        }
        Host.SetPointer(PointOf(ids[^1]), false);
        Host.Step();
    }

    public static int[] Drawn() => Board.listCurrentBlocks.Select(c => c.id).ToArray();

    public static int HintsLeft() => GameDefine.instance!.GetAmountHint(GameManager.currentPackType);

    public void Dispose() => Run.Dispose();
}
