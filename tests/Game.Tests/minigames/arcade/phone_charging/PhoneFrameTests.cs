/*
 * Holds a plug mid-drag in the phone-charging level and measures the bytes allocated while the
 * pointer keeps moving, which must be zero.
 */
using System.Numerics;
using Engine;
using Game.Tests.Harness;
using Orvalen;
using Orvalen.Phone;

namespace Game.Tests.minigames.arcade.phone_charging;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps their
/// allocation counts apart.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class PhoneFrameTests
{
    [Fact]
    public void FramesWhileDraggingAPlugAllocateNothing()
    {
        using var run = new MiniGameRun(MiniGames.Shipped().Find(LEVEL_NAME.LVL_CHARGE_PHONE)!, GameHarness.WithoutNativeAds);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_CHARGE_PHONE);
        run.Host.Advance(2);
        var game = GameObject.FindObjectsOfType<LevelController>().Single();
        var plug = GameObject.Find(PhoneLayout.PlugName("Phone3"))!;
        var from = ScreenPoints.Of(plug);
        run.Host.PointerDown(from);
        run.Host.PointerMove(from + new Vector2(0, 40));
        Assert.Same(plug.GetComponent<BaseCharger>(), game.chargerSelected);
        var frame = 0;
        var bytes = FrameAllocations.Quietest(() =>
        {
            // Sweeps the plug from 0 to 156 pixels right in steps of 4, then starts over.
            for (var i = 0; i < 120; i++) run.Host.PointerMove(from + new Vector2((frame++ % 40) * 4, 40));
        });
        Assert.Equal(0, bytes);
        // Proves the drag was still going, so zero bytes cannot come from a dropped plug.
        Assert.True(game.isDragging);
    }
}
