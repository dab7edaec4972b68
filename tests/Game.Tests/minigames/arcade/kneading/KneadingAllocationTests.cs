using System.Numerics;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames.arcade.kneading;

/// <summary>Dragging a shape and sliding over bubbles allocate nothing per frame.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class KneadingAllocationTests
{
    [Fact]
    public void DraggingAShapeAndPoppingBubblesAllocateNothingPerFrame()
    {
        using var k = new KneadingRun(TypeLevelPlay.NORMAL, services: GameHarness.WithoutNativeAds);
        GameManager.Instance!.numChooseVertical = 5;
        k.Game.ChoosePan();
        k.Host.Advance(1);
        var level = k.Level;
        var shape = level.listShapes[0];
        k.DragAndHold(shape, new Vector2(-400f, -350f));
        // Where the finger goes is worked out first: the lookups are the test's, not the game's.
        var wiggle = Enumerable.Range(0, 40).Select(i => k.ScreenOf(new Vector2(-400f + i, -350f))).ToArray();
        var step = 0;
        Assert.Equal(0, FrameAllocations.Quietest(() =>
        {
            for (var i = 0; i < 60; i++, step++)
            {
                k.Host.PointerMove(wiggle[step % wiggle.Length]);
                k.Host.Step();
            }
        }));
        k.Host.PointerUp();
        k.Host.Advance(0.5);

        k.FillAllSlots();
        var bubbles = level.listTouchsPhase2.Select(b => ((Engine.UI.RectTransform)b.Transform).AnchoredPosition).ToArray();
        // The first pops fill the puff pool; the later ones reuse it.
        k.Slide(bubbles[..8], framesPerLeg: 6, release: false);
        var path = new List<Vector2>();
        for (var b = 8; b < bubbles.Length - 1; b++)
            for (var i = 1; i <= 6; i++) path.Add(k.ScreenOf(Vector2.Lerp(bubbles[b - 1], bubbles[b], i / 6f)));
        var next = 0;
        var popped = level.numberPopit;
        Assert.Equal(0, FrameAllocations.Quietest(() =>
        {
            for (var f = 0; f < 24 && next < path.Count; f++, next++)
            {
                k.Host.PointerMove(path[next]);
                k.Host.Step();
            }
        }));
        Assert.True(level.numberPopit > popped);
        k.Host.PointerUp();
    }
}
