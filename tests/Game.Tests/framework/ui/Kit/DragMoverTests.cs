/*
 * Checks how a horizontally draggable object follows the pointer, where it stops and what blocks
 * it. The constructor opens a level through the game harness, adds the mover and steps once, so
 * each test starts with the object at x = 0. Pointer positions are given in world units and
 * converted through the main camera.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;
using Game.Tests.Harness;

namespace Game.Tests.framework.ui.Kit;

public sealed class DragMoverTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly MoveLeftRight mover;

    public DragMoverTests()
    {
        // In a level, with the lobby out of the way.
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        game.Host.Advance(2);
        mover = new GameObject("Paddle").AddComponent<MoveLeftRight>();
        game.Host.Step();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Needs the main camera of the opened level, so it can be used only after the harness has
    /// loaded.
    /// </summary>
    private static Vector2 ScreenOf(float x, float y) => Camera.Main!.WorldToScreenPoint(new Vector2(x, y));

    [Fact]
    public void ADragFarToTheRightStopsTheObjectAtFive()
    {
        // The drag asks for 9 but the object stops at 5. The press is at y = -2, yet y stays 0:
        // only the horizontal part is followed.
        game.Host.Drag(ScreenOf(0, -2), ScreenOf(9, -2));
        Assert.Equal(5f, mover.Transform.Position.X, 3);
        Assert.Equal(0f, mover.Transform.Position.Y, 3);
    }

    [Fact]
    public void APressThatStartsOnAButtonDragsNothing()
    {
        // The anchor is the screen's centre, so subtracting (540, 960) turns the press point into
        // an offset and puts the button right under it.
        var button = Canvas.Create("Bar").RectTransform.AddChild("Home", Anchors.Center, ScreenOf(0, -2) - new Vector2(540, 960), new Vector2(200, 200));
        button.AddButton("Home");
        game.Host.Step();
        game.Host.Drag(ScreenOf(0, -2), ScreenOf(4, -2));
        Assert.Equal(0f, mover.Transform.Position.X, 3);
    }

    /// <summary>
    /// One press lasts through the whole test. The object reaches 1, ignores the move to 3 while
    /// frozen, and still ignores the move to 4 after the release of the freeze.
    /// </summary>
    [Fact]
    public void AFreezeStopsADragAtOnceAndAFreeDoesNotResumeIt()
    {
        game.Host.PointerDown(ScreenOf(0, -2));
        game.Host.PointerMove(ScreenOf(1, -2));
        mover.SetStopMove(true);
        game.Host.PointerMove(ScreenOf(3, -2));
        Assert.Equal(1f, mover.Transform.Position.X, 2);
        mover.SetStopMove(false);
        game.Host.PointerMove(ScreenOf(4, -2));
        Assert.Equal(1f, mover.Transform.Position.X, 2);
        game.Host.PointerUp();
    }
}
