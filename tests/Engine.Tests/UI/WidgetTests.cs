/*
 * Drives toggles, a slider and buttons with simulated pointer input and checks their values,
 * events and visuals. Each test places rects on the fixture's canvas, adds a TestBox as the
 * graphic that takes hits, then the widget. Positions are canvas units from the bottom-left, and
 * time passes only when the host steps or advances.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly UIFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Makes a 150 x 150 toggle with its bottom-left at (x, 100). Joining the group comes last,
    /// once the component exists.
    /// </summary>
    private Toggle MakeToggle(string name, float x, ToggleGroup? group)
    {
        var rt = ui.Place(name, new Rect(x, 100, 150, 150));
        UIFixture.Add<TestBox>(rt);
        var t = UIFixture.Add<Toggle>(rt);
        t.Group = group;
        return t;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AToggleGroupKeepsOneOnUnlessSwitchingOffIsAllowed(bool allowOff)
    {
        var group = ui.Root.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowOff;
        var a = MakeToggle("A", 100, group);
        var b = MakeToggle("B", 300, group);
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add($"A {v}"));
        b.OnValueChanged.AddListener(v => changes.Add($"B {v}"));

        // A covers x 100..250 and B 300..450, so these taps hit A, then B.
        ui.Host.Tap(new Vector2(150, 150));
        ui.Host.Tap(new Vector2(350, 150));
        Assert.False(a.IsOn);
        Assert.True(b.IsOn);
        // The order matters: A reports switching off before B reports switching on.
        Assert.Equal(["A True", "A False", "B True"], changes);

        // Tapping the toggle that is already on turns it off only when the group allows it;
        // otherwise B stays on.
        ui.Host.Tap(new Vector2(350, 150));
        Assert.Equal(!allowOff, b.IsOn);
        Assert.Equal(allowOff, !group.AnyTogglesOn());
    }

    [Fact]
    public void ASliderFollowsTheFingerAcrossItsTrackInWholeSteps()
    {
        var rt = ui.Place("Slider", new Rect(100, 100, 800, 100));
        UIFixture.Add<TestBox>(rt);
        var handle = UIFixture.Place(rt, "Handle", new Rect(0, 0, 60, 100));
        handle.Pivot = new Vector2(0.5f, 0);
        var fill = UIFixture.Place(rt, "Fill", default);
        fill.SizeDelta = Vector2.Zero;
        // The fill starts at zero width on the left edge and spans the track's height, so its
        // width comes from the slider alone.
        fill.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        var slider = UIFixture.Add<Slider>(rt);
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        slider.HandleRect = handle;
        slider.FillRect = fill;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // Press on the track: the value jumps there. Drag: it follows, clamped at the ends.
        ui.Host.PointerDown(new Vector2(100 + 240, 150));
        // The track runs from x 100 to 900, so 240 of 800 on a 0..10 range gives 3. The next move,
        // 620 of 800, is 7.75 and rounds to 8; x 1050 is past the end and clamps to 10.
        Assert.Equal(3, slider.Value);
        ui.Host.PointerMove(new Vector2(100 + 620, 150));
        ui.Host.PointerMove(new Vector2(1050, 150));
        ui.Host.PointerUp();
        Assert.Equal(10, slider.Value);
        Assert.Equal([3f, 8f, 10f], seen);
        Assert.Equal(900, handle.WorldRect.Center.X, 1);
        Assert.Equal(800, fill.Rect.Width, 1);

        slider.Value = 5;
        Assert.Equal(400, fill.Rect.Width, 1);
        Assert.Equal(500, handle.WorldRect.Center.X, 1);

        // Grabbing the handle off its centre does not jump: the value moves only as far as the finger.
        seen.Clear();
        // The handle is centred on 500 and 60 wide, so 520 grabs it 20 off centre. One step is 80
        // units, so moving 160 takes 5 to 7.
        ui.Host.PointerDown(new Vector2(520, 150));
        Assert.Equal(5, slider.Value);
        ui.Host.PointerMove(new Vector2(520 + 160, 150));
        ui.Host.PointerUp();
        Assert.Equal(7, slider.Value);
        Assert.Equal([7f], seen);
    }

    [Fact]
    public void APressShrinksFromTheScaleTheButtonHasNowAndReturnsToIt()
    {
        // Scaled after it woke, as a pop-in does: the press must not snap it back to its first scale.
        var rt = ui.Place("Button", new Rect(100, 100, 300, 120));
        UIFixture.Add<TestBox>(rt);
        var button = UIFixture.Add<Button>(rt);
        ui.Host.Step();
        rt.LocalScale = new Vector3(0.5f, 0.5f, 1);
        ui.Host.Step();

        ui.Host.PointerDown(new Vector2(150, 120));
        // Long enough for the press easing to finish before the scale is read.
        ui.Host.Advance(0.3);
        // The pressed scale multiplies the current 0.5, not the scale of 1 the button woke with.
        Assert.Equal(0.5f * button.PressedScale, rt.LocalScale.X, 3);

        ui.Host.PointerUp();
        ui.Host.Advance(0.3);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), rt.LocalScale);
    }

    [Fact]
    public void AButtonShowsItsPressedStateAndEasesBack()
    {
        var rt = ui.Place("Button", new Rect(100, 100, 300, 120));
        var image = UIFixture.Add<TestBox>(rt);
        var button = UIFixture.Add<Button>(rt);
        ui.Host.Step();

        ui.Host.PointerDown(new Vector2(200, 150));
        ui.Host.Advance(0.3);
        Assert.Equal(Selectable.SelectionState.Pressed, button.CurrentState);
        Assert.Equal(button.Colors.Pressed, image.Tint);
        Assert.Equal(button.PressedScale, rt.LocalScale.X, 3);

        ui.Host.PointerUp();
        // Moves the pointer well off the button, so the normal tint is checked with nothing over
        // it.
        ui.Host.PointerMove(new Vector2(900, 900));
        ui.Host.Advance(0.3);
        Assert.Equal(button.Colors.Normal, image.Tint);
        Assert.Equal(1f, rt.LocalScale.X, 3);

        button.Interactable = false;
        ui.Host.Advance(0.3);
        Assert.Equal(button.Colors.Disabled, image.Tint);
    }
}
