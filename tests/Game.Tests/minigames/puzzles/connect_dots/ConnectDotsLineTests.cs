/*
 * Draws lines on the fixture level through the stage's real pointer input and checks the state
 * they leave behind: dots done, lines kept, marks shown, pointer collider and total length. Each
 * test builds its own ConnectDotsStage, calls UseFixture where fixed dot positions matter, then
 * draws and releases. Several read currentDrawing before the release, because that shows the game
 * ended the line itself and not the lifted finger. The last test leaves the game and checks that
 * the frame rate and camera are restored.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Orvalen;
using Skarnel;

namespace Game.Tests.minigames.puzzles.connect_dots;

/// <summary>Lines drawn with the real pointer on a fixture level: what links, what is lost, and what never starts.</summary>
public sealed class ConnectDotsLineTests
{
    public enum Ending { Linked, Lost }

    /// <summary>
    /// Counts the active AutoDestroyNoti objects: the tests expect one after a lost line and none
    /// after a link or a silent discard.
    /// </summary>
    private static int Marks() => GameObject.FindObjectsOfType<AutoDestroyNoti>().Count(m => m.GameObject.ActiveSelf);

    /// <summary>Ways from the top-left dot (kind 0), in world points; the fixture's twins sit three units either side of the middle.</summary>
    public static TheoryData<string, float[], Ending> Ways => new()
    {
        { "straight to its twin", [-3, 3, 3, 3], Ending.Linked },
        { "round a loop back over its own start dot, then to its twin", [-3, 3, -3, 4.2f, -4.2f, 4.2f, -4.2f, 3, 3, 3], Ending.Linked },
        { "into a dot of another kind", [-3, 3, -3, 0], Ending.Lost },
        { "let go on the paper", [-3, 3, 0, 3], Ending.Lost },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void ALineLinksOnlyWhenItsSamplesReachTheTwin(string way, float[] xy, Ending ending)
    {
        using var stage = new ConnectDotsStage();
        stage.UseFixture();
        // Unpacks the flat list into points: [-3, 3, 3, 3] becomes (-3, 3) and (3, 3).
        var points = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[(2 * i) + 1])).ToArray();
        stage.Draw(points);
        stage.Release();

        var start = stage.Dot(TypeDot.DOT_1, 0);
        var twin = stage.Dot(TypeDot.DOT_1, 1);
        Assert.True(stage.Manager.currentDrawing == null, way);
        Assert.Equal(ending == Ending.Linked, start.IsDone);
        Assert.Equal(ending == Ending.Linked, twin.IsDone);
        // The second kind stays open in each case, even when the line runs into its dot at (-3,
        // 0).
        Assert.False(stage.Dot(TypeDot.DOT_2, 0).IsDone);
        // The manager's list can still hold destroyed lines, so those are filtered out before
        // counting.
        var kept = stage.Manager.drawingList.Where(d => !d.IsDestroyed && !d.GameObject.IsDestroyed).ToList();
        if (ending == Ending.Lost)
        {
            Assert.Empty(kept);
            Assert.Equal(1, Marks());
            // A lost line must leave the pointer's collider a trigger again.
            Assert.True(stage.Manager.pointer!.circleCollider!.IsTrigger);
            return;
        }
        var line = Assert.Single(kept);
        Assert.Equal(0, Marks());
        Assert.Equal(DrawingLayers.Things, line.GameObject.Layer);
        // The line's foot is on its dot, not a point spacing away from it.
        var first = line.lineRenderer!.GetPosition(0) + line.startPosition;
        // Renderer points are relative to startPosition, which is added back before comparing with
        // world positions.
        Assert.InRange(Vector2.Distance(new Vector2(first.X, first.Y), new Vector2(-3, 3)), 0f, 0.2f);
        // The last point is set back one sample before the twin: inside the twin's reach, at most a tenth of a step short.
        var last = line.lineRenderer!.GetPosition(line.pointsCount - 1) + line.startPosition;
        Assert.InRange(Vector2.Distance(new Vector2(last.X, last.Y), new Vector2(3, 3)), 0.2f, ConnectDotsArt.DotRadius + 0.1f);
        // A solid body along the drawn strip, the loop's crossing included.
        Assert.True(line.polygonCollider!.LocalArea > 0);
        Assert.False(line.polygonCollider.IsTrigger);
        // The probe must lie on the drawn strip. For the loop it is the middle of the top edge,
        // between x = -3 and -4.2 at y = 4.2; for the straight line it is the midpoint.
        var along = points.Length > 2 ? new Vector2(-3.6f, 4.2f) : new Vector2(0, 3);
        var hit = Physics2D.OverlapPoint(along, 1 << DrawingLayers.Things);
        Assert.True(hit == line.polygonCollider, $"{hit?.GameObject.Name} layer {hit?.GameObject.Layer} bounds {line.polygonCollider.Bounds} at {line.Transform.Position} path {string.Join(" ", line.polygonCollider.Points.Take(6))}");
    }

    [Fact]
    public void ALineThatTouchesALinkedDotIsLostAndLeavesItsStartOpen()
    {
        using var stage = new ConnectDotsStage();
        stage.UseFixture();
        stage.Draw(new(-3, 3), new(3, 3));
        stage.Release();
        Assert.True(stage.Dot(TypeDot.DOT_1, 1).IsDone);

        // Goes from the second kind's dot at (3, 0) out to x = 4.3 and back in to (3, 3), the dot
        // linked just before.
        stage.Draw(new(3, 0), new(4.3f, 0), new(4.3f, 3), new(3, 3));
        // Read while the finger is still down: touching the linked dot ends the line, not the
        // release.
        Assert.Null(stage.Manager.currentDrawing);
        stage.Release();
        Assert.False(stage.Dot(TypeDot.DOT_2, 1).IsDone);
        Assert.Equal(1, Marks());
        // The earlier link's line survives the loss of the second.
        Assert.Single(stage.Manager.drawingList, d => !d.GameObject.IsDestroyed);
        Assert.Equal(4, stage.Level._numDot);
    }

    [Fact]
    public void ReleasingOverTheTwinWithoutASampleOnItDoesNotLink()
    {
        using var stage = new ConnectDotsStage();
        stage.UseFixture();
        // Points come every two and a half units: the last lands near x = 2, short of the twin's edge at 2.55.
        stage.Manager.minPointsDistance = 2.5f;
        // The finger stops at x = 2.8, within the twin's edge, while samples fall near -0.5 and 2,
        // so only a sample can count as reaching the dot.
        stage.Draw(new(-3, 3), new(2.8f, 3));
        // The line must still be open here, or the release would prove nothing.
        Assert.NotNull(stage.Manager.currentDrawing);
        stage.Release();
        Assert.False(stage.Dot(TypeDot.DOT_1, 0).IsDone);
        Assert.False(stage.Dot(TypeDot.DOT_1, 1).IsDone);
    }

    [Fact]
    public void ALineStartedOnADotWithABlockUnderItIsDiscardedAtOnceAndSilently()
    {
        using var stage = new ConnectDotsStage();
        stage.UseFixture();
        // This dot of the third kind is the one with a block under it.
        stage.Host.PointerDown(stage.Screen(new(-3, -4)));
        stage.Host.Step(2);
        Assert.Null(stage.Manager.currentDrawing);
        Assert.Empty(stage.Manager.drawingList);
        Assert.True(stage.Manager.pointer!.circleCollider!.IsTrigger);

        // Drags on to the twin's side with the finger still down, to show that no new line begins
        // partway through the same press.
        for (var x = -3f; x <= 3f; x += 0.1f)
        {
            stage.Host.PointerMove(stage.Screen(new(x, -4)));
            stage.Host.Step();
        }
        stage.Release();
        Assert.False(stage.Dot(TypeDot.DOT_3, 1).IsDone);
        Assert.Equal(0, Marks());
        // The discarded line must not use up any of the length allowance.
        Assert.Equal(0f, stage.Manager.totalLength);
    }

    [Fact]
    public void ATotalLengthLimitCutsTheLineWhereItIsReachedAndThenStartsNoMore()
    {
        using var stage = new ConnectDotsStage();
        stage.UseFixture();
        stage.Manager.maxTotalLength = 4f;
        // Five units are asked for with a limit of four, so the line is cut near x = 1, before the
        // finger stops.
        stage.Draw(new(-3, 3), new(2, 3));
        Assert.Null(stage.Manager.currentDrawing);
        // Cut at the first tenth of the last step that reaches the limit.
        Assert.InRange(stage.Manager.totalLength, 4f, 4f + (0.1f * 0.5f));
        stage.Release();
        Assert.False(stage.Dot(TypeDot.DOT_1, 1).IsDone);

        // The used length carries over between lines, so a press on an untouched dot of another
        // kind starts nothing.
        stage.Host.PointerDown(stage.Screen(new(-3, 0)));
        stage.Host.Step(3);
        Assert.Null(stage.Manager.currentDrawing);
        stage.Release();
    }

    [Fact]
    public void LeavingTheGameGivesBackTheFrameRateItFoundAndTheLobbyCamera()
    {
        var found = -1;
        // The rate is read in the stage's setup callback, since the game has set its own by the
        // time the constructor returns.
        using var stage = new ConnectDotsStage(run => found = run.Runtime.Clock.TargetFrameRate);
        Assert.Equal(Brask_DrawingManager.DrawingFrameRate, stage.Run.Runtime.Clock.TargetFrameRate);
        Assert.Equal(LinkDotGameplayController.CameraSize, MiniGameCamera.Main!.OrthographicSize);

        var home = stage.Run.GoHome();
        Assert.True(home.Succeeded, home.Detail);
        Assert.Equal(found, stage.Run.Runtime.Clock.TargetFrameRate);
        Assert.Equal(MiniGameCamera.LobbySize, MiniGameCamera.Main!.OrthographicSize);
    }
}
