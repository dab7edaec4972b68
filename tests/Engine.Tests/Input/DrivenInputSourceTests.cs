/*
 * Puts a DrivenInputSource in front of the input source that the runtime already has and checks
 * which of the two the game obeys. While driving, a callback supplies the pointer and keys for
 * each frame and keys held on the wrapped device still count; after Release the wrapped device has
 * the pointer back. Clicks on a button show whose pointer got through.
 */
using System.Numerics;
using Engine.Tests.UI;

namespace Engine.Tests.Input;

public sealed class DrivenInputSourceTests : IDisposable
{
    private readonly UIFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void DrivenGesturesReachTheGameOverTheDeviceWhoseKeysStillCount()
    {
        var clicks = new List<string>();
        var button = UIFixture.MakeButton(ui.Root, "Play", new Rect(100, 100, 200, 200), clicks);
        var runtime = ui.Host.Runtime;
        var runner = new GestureRunner([Gesture.Tap(ScreenPoints.Of(button.GameObject)), Gesture.Press(Key.Escape)]);
        // The current source is passed in before it is replaced, so the device stays reachable
        // behind the driven one.
        runtime.Input.Source = new DrivenInputSource(runtime, runtime.Input.Source, runner.Frame);
        // The real pointer is elsewhere and pressed: the driven one wins.
        ui.Host.Input.PointerPosition = new Vector2(900, 1800);
        ui.Host.Input.PointerDown = true;
        ui.Host.Input.SetKey(Key.Space, true);

        var backs = 0;
        for (var i = 0; i < 6; i++)
        {
            ui.Host.Step();
            // Six steps outlast the tap and the key press. The count of one shows that Escape acts
            // as back only in the frame it goes down.
            if (runtime.Input.BackPressed) backs++;
            Assert.True(runtime.Input.GetKey(Key.Space));
        }
        Assert.Equal(["Play"], clicks);
        Assert.Equal(1, backs);
        Assert.True(runner.Finished);
    }

    [Fact]
    public void AReleasedSourceLeavesTheRealPointerInCharge()
    {
        var clicks = new List<string>();
        var button = UIFixture.MakeButton(ui.Root, "Next", new Rect(100, 100, 200, 200), clicks);
        var runtime = ui.Host.Runtime;
        var frames = 0;
        var driven = new DrivenInputSource(runtime, runtime.Input.Source, (_, _) => frames++);
        runtime.Input.Source = driven;
        // Released before the first step, so the callback must not run even once.
        driven.Release();
        var at = ScreenPoints.Of(button.GameObject);
        ui.Host.Input.PointerPosition = at;
        ui.Host.Input.PointerDown = true;
        ui.Host.Step();
        // A click takes two steps, one with the pointer down and one with it up.
        ui.Host.Input.PointerDown = false;
        ui.Host.Step();
        Assert.Equal(["Next"], clicks);
        Assert.Equal(0, frames);
    }
}
