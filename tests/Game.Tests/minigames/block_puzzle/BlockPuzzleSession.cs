using System.Numerics;
using BlockPuzzle;
using Engine;
using Engine.Drawing;
using Engine.Storage;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>The block puzzle opened from the lobby on a store the test may fill first and keep afterwards.</summary>
public sealed class BlockPuzzleSession : IDisposable
{
    public BlockPuzzleSession(MemoryPreferenceStore? store = null, bool tutorialDone = true, int isPlaying = 1, double settle = 1.2, Action<Platform.Services.PlatformServices>? services = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        if (tutorialDone) Store.SetInt(GameController.BasicHelpKey, 1);
        Harness = new GameHarness(games: new MiniGameTable([BlockPuzzleGame.Entry()]), services: services, prefs: Store);
        BlockRandom.SceneSeed = 7;
        Harness.Manager.isPlaying = isPlaying;
        Harness.OpenLevel(LEVEL_NAME.LVL_BLOCK_BLAST);
        Host.Advance(settle);
    }

    public MemoryPreferenceStore Store { get; }
    public GameHarness Harness { get; }
    public Engine.Testing.HeadlessHost Host => Harness.Host;
    public GamePlay Play => GameObject.FindObjectOfType<GamePlay>()!;
    public BoardReader Reader { get; } = new();

    /// <summary>Drags the shape of a tray slot so its first cell lands on (row, column), then lets the drop settle.</summary>
    public void Drop(int slot, int row, int column, double settle = 0.6)
    {
        Reader.Read();
        var shape = Reader.Tray().Single(s => s.Slot == slot);
        var to = Camera.Main!.WorldToScreenPoint(BlockPuzzlePlayer.FingerFor(Reader, shape, row, column));
        Host.Drag(ScreenPoints.Of(shape.Slot_), to, 20);
        Host.Advance(settle);
    }

    /// <summary>Plays careful moves through the pointer until <paramref name="moves"/> drops have been taken.</summary>
    public void PlayMoves(int moves)
    {
        var runner = new GestureRunner(new BlockPuzzlePlayer(moves).Play());
        Host.RunUntil(() =>
        {
            Host.Step(runner);
            return runner.Finished;
        }, 60 * 60);
        Host.Advance(1);
    }

    public string[] Rows()
    {
        var board = Play.board!;
        return Enumerable.Range(0, board.Rows).Select(board.RowText).ToArray();
    }

    public void Dispose() => Harness.Dispose();
}
