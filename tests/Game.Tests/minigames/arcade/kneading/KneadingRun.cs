using System.Numerics;
using Engine;
using Engine.UI;
using Orvalen;
using Orvalen.Kneading;

namespace Game.Tests.minigames.arcade.kneading;

/// <summary>The kneading scene opened in a play mode, with the moves a finger makes on its board.</summary>
public sealed class KneadingRun : IDisposable
{
    public static readonly MiniGame Entry = MiniGames.Shipped().Find(LEVEL_NAME.LVL_KNEANING)!;

    public KneadingRun(TypeLevelPlay mode = TypeLevelPlay.NORMAL, Action<Engine.Storage.IPreferenceStore>? before = null, Action<Platform.Services.PlatformServices>? services = null)
    {
        Run = new MiniGameRun(Entry, services);
        before?.Invoke(Run.Runtime.Prefs);
        var play = new PlayRun(Run.Runtime, Entry, mode, new IdlePlayer(), 30);
        while (!play.Playing)
        {
            play.BeforeFrame(Run.Host, (float)Run.Host.FrameStep);
            Run.Host.Step();
        }
        Run.Host.Advance(1.5);
    }

    public MiniGameRun Run { get; }
    public Engine.Testing.HeadlessHost Host => Run.Host;
    public LevelManagerPan Game => GameObject.FindObjectsOfType<LevelManagerPan>().Single();
    public LevelController Level => Game.currentLvl!;

    public Vector2 ScreenOf(Vector2 boardPoint) => ((RectTransform)Level.Transform).TransformPoint(boardPoint);

    /// <summary>Grabs the shape and moves it to a board point without letting go.</summary>
    public void DragAndHold(Shape shape, Vector2 to, int frames = 8)
    {
        var from = ScreenPoints.Of(shape.Rect);
        Host.PointerDown(from);
        Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, ScreenOf(to), i / (float)frames));
            Host.Step();
        }
    }

    /// <summary>Puts every shape onto its slot, one drag each, and waits for the bubbles.</summary>
    public void FillAllSlots()
    {
        foreach (var node in Level.listNodes)
        {
            var shape = Level.listShapes.First(s => s.Type == node.type && !s.isLocked);
            DragAndHold(shape, node.PosNode);
            Host.PointerUp();
            Host.Step();
        }
        Host.Advance(LevelController.WaitSeconds + 0.1);
    }

    /// <summary>A finger pressed at the first point and slid through the others, frame by frame.</summary>
    public void Slide(IReadOnlyList<Vector2> boardPoints, int framesPerLeg = 4, bool release = true)
    {
        Host.PointerDown(ScreenOf(boardPoints[0]));
        Host.Step();
        for (var i = 1; i < boardPoints.Count; i++)
            for (var f = 1; f <= framesPerLeg; f++)
            {
                Host.PointerMove(ScreenOf(Vector2.Lerp(boardPoints[i - 1], boardPoints[i], f / (float)framesPerLeg)));
                Host.Step();
            }
        if (!release) return;
        Host.PointerUp();
        Host.Step();
    }

    public void Dispose() => Run.Dispose();
}
