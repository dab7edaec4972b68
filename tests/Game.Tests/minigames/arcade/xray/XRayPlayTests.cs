/*
 * Checks when the scanner of the LVL_X_RAY mini-game makes progress, read from the fill amount of
 * the X-ray image. One test drags the scanner with the pointer on and off the spot, the other sets
 * its position directly to probe the box's edges. Both open the level and wait 1.5 s before
 * reading the spot.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Orvalen;

namespace Game.Tests.minigames.arcade.xray;

public sealed class XRayPlayTests
{
    private static readonly MiniGame XRay = MiniGames.Shipped().Find(LEVEL_NAME.LVL_X_RAY)!;

    private static XRayManager Game() => GameObject.FindObjectsOfType<XRayManager>().Single();

    /// <summary>
    /// Starts the drag at the scanner's present place on the screen, so it can be called again
    /// after earlier drags.
    /// </summary>
    private static void DragScannerTo(MiniGameRun run, Vector2 world)
    {
        var scanner = Game().machineScan!.GameObject;
        run.Host.Drag(ScreenPoints.Of(scanner), ScreenPoints.FromWorld(world, Camera.Main), 6);
    }

    private static float Progress() => Game().XRayPart!.imgXRay!.FillAmount;

    [Fact]
    public void LeavingTheSpotJustBeforeTheEndStartsTheScanOver()
    {
        using var run = new MiniGameRun(XRay);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_X_RAY);
        run.Host.Advance(1.5);
        var spot = Game().XRayPart!.pointCheck!.Position;
        DragScannerTo(run, new Vector2(spot.X, spot.Y));
        // After 3.1 s the scan is nearly full but not done, the moment at which losing it matters
        // most.
        run.Host.Advance(3.1);
        Assert.InRange(Progress(), 0.85f, 0.999f);

        // Three units up is outside the box's half height of 0.75, so the fill drops to 0 instead
        // of pausing.
        DragScannerTo(run, new Vector2(spot.X, spot.Y + 3f));
        Assert.Equal(0f, Progress());
        Assert.False(Game().isGameDone);

        // One unit sideways is within the half width of 3, so scanning starts again, from nothing:
        // a low fill after 0.5 s proves it.
        DragScannerTo(run, new Vector2(spot.X + 1f, spot.Y));
        run.Host.Advance(0.5);
        Assert.InRange(Progress(), 0.05f, 0.3f);
        run.Host.Advance(3.2);
        Assert.True(Game().isGameDone);
        Assert.False(Game().machineScan!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The rows sit 0.01 on either side of the half sizes: 0.75 up and 3 sideways.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.74f, true)]
    [InlineData(2.99f, 0f, true)]
    [InlineData(0f, 0.76f, false)]
    [InlineData(3.01f, 0f, false)]
    public void TheScanBoxIsOneAndAHalfHighAndSixWide(float dx, float dy, bool scans)
    {
        using var run = new MiniGameRun(XRay);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_X_RAY);
        run.Host.Advance(1.5);
        var game = Game();
        var spot = game.XRayPart!.pointCheck!.Position;
        // Placed exactly, as a drag cannot: the box's edges are what is checked.
        game.machineScan!.Transform.Position = new Vector3(spot.X + dx, spot.Y + dy, 0f);
        run.Host.Step(5);
        Assert.Equal(scans, Progress() > 0f);
    }
}
