using BlockPuzzle;
using Engine;
using Engine.Storage;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>The stand-alone block puzzle faded in onto its home screen, on a store the test may fill first.</summary>
public sealed class BlockTemplateSession : IDisposable
{
    public BlockTemplateSession(MemoryPreferenceStore? store = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        Store.SetInt(GameController.BasicHelpKey, 1);
        Harness = new GameHarness(games: new MiniGameTable([BlockPuzzleGame.Entry()]), prefs: Store, boot: false);
        BlockRandom.SceneSeed = 7;
        HomeScene.Register(Harness.Runtime);
        SceneFader.LoadScene(HomeScene.Key);
        Host.RunUntil(() => SceneFader.Instance is { IsFading: false, Current: not null } && Find("BtnPlay") != null);
        Assert.DoesNotContain(Host.LogSink.Lines, l => l.Level >= Engine.Diagnostics.LogLevel.Error);
    }

    public MemoryPreferenceStore Store { get; }
    public GameHarness Harness { get; }
    public Engine.Testing.HeadlessHost Host => Harness.Host;
    public StackManager Stack => StackManager.Instance!;

    /// <summary>An object by name, shown or hidden.</summary>
    public static GameObject? Find(string name) => GameObject.FindObjectsOfType<Engine.Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;

    /// <summary>Taps a button by its object's name, found within a window when one is named.</summary>
    public void Tap(string name, GameObject? within = null, double settle = 0.6)
    {
        var target = within == null ? Find(name) : within.Transform.Find(name)?.GameObject ?? FindIn(within, name);
        Assert.NotNull(target);
        Host.Tap(target);
        Host.Advance(settle);
    }

    /// <summary>Home, then play, then the named mode: the board's window opens over the hidden home.</summary>
    public GamePlay OpenBoard(string modeButton = "btn-classic")
    {
        Tap("BtnPlay");
        Tap(modeButton, Find("SelectMode"), 1.5);
        Host.RunUntil(() => GameObject.FindObjectOfType<GamePlay>() is { boardGen: not null });
        Host.Advance(1);
        return GameObject.FindObjectOfType<GamePlay>()!;
    }

    /// <summary>Jams the board so no shape fits and turns down the rescue: the mode's end window comes up.</summary>
    public void EndStuck(GamePlay play)
    {
        BlockPuzzleLevelTests.Jam(play);
        play.spawner!.CheckOnBoardShapeStatus();
        Host.Advance(0.4);
        Tap("CancelBtn", Stack.recueScreen, 1);
    }

    private static GameObject? FindIn(GameObject root, string name)
    {
        foreach (var t in root.GetComponentsInChildren<Engine.Transform>(true))
            if (t.GameObject.Name == name) return t.GameObject;
        return null;
    }

    public void Dispose() => Harness.Dispose();
}
