/*
 * Checks how pointer presses, moves and releases reach the registered layers, and how key edges
 * are reported, by feeding raw input to a headless host. Each test sets host.Input, steps frames
 * and then reads either the Seen list of a recording Layer or the static Engine.Input. Input set
 * between steps is only asserted on after the next step, so the order of set, step and assert
 * matters.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Input;

public sealed class PointerDispatchTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Layer(int order, bool ui, Rect area) : IPointerLayer
    {
        public readonly List<string> Seen = new();
        public int Order => order;
        public bool IsUI => ui;
        public bool IsOver(Vector2 p) => area.Contains(p);
        public bool TryPress(in Touch t)
        {
            // A refused press is not recorded, so Seen shows only what the layer really took.
            if (!area.Contains(t.Position)) return false;
            Seen.Add("press");
            return true;
        }
        public void Move(in Touch t) => Seen.Add(t.Phase.ToString());
        public void Release(in Touch t) => Seen.Add("release");
        public void Hover(Vector2 mouse, float wheel) { }
    }

    [Fact]
    public void TheUIIsAskedFirstAndTheLayerThatTakesAPressKeepsThePointer()
    {
        // The world layer covers the UI's area too, is added first and has the larger Order, so
        // only IsUI can explain the UI winning at (100, 100).
        var world = new Layer(100, false, new Rect(0, 0, 1080, 1920));
        var ui = new Layer(0, true, new Rect(0, 0, 540, 960));
        host.Runtime.Input.Pointers.Add(world);
        host.Runtime.Input.Pointers.Add(ui);

        // The drag ends outside the UI's 540 by 960 area, yet the moves and the release must still
        // go to the layer that took the press.
        host.Drag(new Vector2(100, 100), new Vector2(900, 1500), frames: 3);
        Assert.Equal(["press", "Moved", "Moved", "Moved", "release"], ui.Seen);
        Assert.Empty(world.Seen);

        host.Tap(new Vector2(900, 1500));
        Assert.Equal(["press", "release"], world.Seen);

        host.Input.PointerPosition = new Vector2(10, 10);
        host.Step();
        Assert.True(Engine.Input.IsPointerOverUI());
        host.Input.PointerPosition = new Vector2(1000, 10);
        host.Step();
        Assert.False(Engine.Input.IsPointerOverUI());
    }

    [Fact]
    public void ARemovedLayerHearsNothingMoreFromAnyOfTheFingersItHeld()
    {
        var layer = new Layer(0, true, new Rect(0, 0, 1080, 1920));
        host.Runtime.Input.Pointers.Add(layer);
        host.Input.SetTouches([new RawTouch(1, new Vector2(100, 100)), new RawTouch(2, new Vector2(800, 900))]);
        host.Step();
        Assert.Equal(["press", "press"], layer.Seen);

        host.Runtime.Input.Pointers.Remove(layer);
        host.Input.SetTouches([new RawTouch(1, new Vector2(150, 150)), new RawTouch(2, new Vector2(850, 950))]);
        host.Step();
        // An empty touch list lifts both fingers, which a layer still holding them would record as
        // releases.
        host.Input.SetTouches([]);
        host.Step();

        Assert.Equal(["press", "press"], layer.Seen);
        Assert.Null(host.Runtime.Input.Pointers.OwnerOf(1));
        Assert.Null(host.Runtime.Input.Pointers.OwnerOf(2));
    }

    [Fact]
    public void KeysAndTheBackKeyReportEdgesForOneFrame()
    {
        var downs = 0;
        host.Input.SetKey(Key.Escape, true);
        host.Step();
        if (Engine.Input.BackPressed) downs++;
        // Escape is still held in this second frame, so GetKey stays true while BackPressed must
        // not count again.
        host.Step();
        if (Engine.Input.BackPressed) downs++;
        Assert.True(Engine.Input.GetKey(Key.Escape));
        host.Input.SetKey(Key.Escape, false);
        host.Step();
        Assert.True(Engine.Input.GetKeyUp(Key.Escape));
        Assert.Equal(1, downs);
    }
}
