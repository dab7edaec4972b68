using System.Numerics;
using Engine;
using Orvalen;
using Skarnel;

namespace Game.Tests.minigames.puzzles.connect_dots;

/// <summary>The game opened headless, on a shipped level or a small fixture level, and a finger that draws through world points.</summary>
public sealed class ConnectDotsStage : IDisposable
{
    public ConnectDotsStage(Action<MiniGameRun>? beforeOpen = null)
    {
        Run = new MiniGameRun(ConnectDotsGame.Entry());
        beforeOpen?.Invoke(Run);
        Run.Harness.OpenLevel(LEVEL_NAME.LVL_CONNECT_DOT);
        // Until the loading cover has gone: it lies over the panel's buttons while it fades.
        Host.RunUntil(() => LinkDotGameplayController.Ins is { levelClone: not null } && GameObject.Find("objParent") == null, 900);
        Host.Advance(0.1);
    }

    public MiniGameRun Run { get; }
    public Engine.Testing.HeadlessHost Host => Run.Host;
    public LinkDotGameplayController Game => LinkDotGameplayController.Ins!;
    public Brask_DrawingManager Manager => Brask_DrawingManager.Instance!;
    public LevelLinkDotController Level => LevelLinkDotController.Ins!;

    /// <summary>
    /// Three pairs side by side (kind 0 on top, kind 1 in the middle, kind 2 below), a block between
    /// the middle pair, and a block lying under the first dot of kind 2.
    /// </summary>
    public static LinkDotLevel Fixture() => new("fixture",
        [
            new(TypeDot.DOT_1, new(-3, 3)), new(TypeDot.DOT_1, new(3, 3)),
            new(TypeDot.DOT_2, new(-3, 0)), new(TypeDot.DOT_2, new(3, 0)),
            new(TypeDot.DOT_3, new(-3, -4)), new(TypeDot.DOT_3, new(3, -4)),
        ],
        [new(new(0, 0), new(1, 1)), new(new(-3, -4), new(0.6f, 0.6f))],
        [
            new(TypeDot.DOT_1, [new(-3, 3), new(3, 3)]),
            new(TypeDot.DOT_2, [new(-3, 0), new(-3, 1.5f), new(3, 1.5f), new(3, 0)]),
            new(TypeDot.DOT_3, [new(-3, -4), new(3, -4)]),
        ]);

    /// <summary>Swaps the level in play for the fixture.</summary>
    public void UseFixture()
    {
        Game.levelNew = [Fixture()];
        Game.LoadLevel(0);
        Host.Step(2);
    }

    public DotElement Dot(TypeDot kind, int twin) => Level._dotElement.Where(d => d.TypeDot == kind).ElementAt(twin);

    public Vector2 Screen(Vector2 world) => ScreenPoints.FromWorld(world, MiniGameCamera.Main);

    /// <summary>Presses at the first point and moves through the others in small steps, a frame each, holding on at the end.</summary>
    public void Draw(params Vector2[] through)
    {
        Host.PointerDown(Screen(through[0]));
        Host.Step();
        for (var i = 1; i < through.Length; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(through[i - 1], through[i]) / 0.08f));
            for (var s = 1; s <= steps; s++)
            {
                Host.PointerMove(Screen(Vector2.Lerp(through[i - 1], through[i], s / (float)steps)));
                Host.Step();
            }
        }
        Host.Step(10);
    }

    public void Release()
    {
        Host.PointerUp();
        Host.Step(2);
    }

    public void Dispose() => Run.Dispose();
}
