/*
 * Covers three small interface pieces on a headless host: the scale correction for tall screens, a
 * toggle that swaps its picture, and the commands that set a runner's animation parameters. The
 * scale test is pure arithmetic, while the others build their objects in code and read back
 * sprites, events or animator flags.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.framework.ui.Kit;

public sealed class KitPiecesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A 1080 by 2340 screen has a ratio of 2.1667; divided by 16:9, or 1.7778, that gives 1.21875.
    /// Growing multiplies by it, so 2 becomes 2.4375, and shrinking divides by it, giving 0.820513.
    /// At exactly 16:9 both factors are 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, true, 1.21875f)]
    [InlineData(1080, 2340, false, 0.820513f)]
    [InlineData(1080, 1920, true, 1f)]
    [InlineData(1080, 1920, false, 1f)]
    public void ScalersAdaptOnlyToScreensTallerThanTheirRatio(float width, float height, bool grow, float factor)
    {
        var scale = ScreenScaler.Adapt(new Vector3(2, 2, 1), ScreenScaler.Ratio16By9, grow, width, height);
        Assert.Equal(2 * factor, scale.X, 3);
        Assert.Equal(2 * factor, scale.Y, 3);
    }

    /// <summary>
    /// Returns an active toggle whose image began with the editor sprite, so a test can see whether
    /// activation replaced it.
    /// </summary>
    private static (Toggle, UIToggle, Image) MakeToggle(bool startOn, Sprite on, Sprite off, Sprite editor)
    {
        var root = Canvas.Create().RectTransform;
        var rt = root.AddChild("Toggle", Anchors.Center, size: new(100, 100));
        // The object stays inactive while it is put together, so the start state and the sprites
        // are in place before it is switched on.
        rt.GameObject.SetActive(false);
        var image = rt.AddImage(editor);
        var toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        toggle.SetIsOnWithoutNotify(startOn);
        var ui = rt.GameObject.AddComponent<UIToggle>();
        // The order is on first, then off.
        ui.sprites = [on, off];
        rt.GameObject.SetActive(true);
        return (toggle, ui, image);
    }

    [Fact]
    public void ATogglePictureFollowsItsStateAndTheQuietSetRaisesNoEvent()
    {
        var on = UISprites.FromRecipe(RecipeLibrary.Disc(10, Color.White));
        var off = UISprites.FromRecipe(RecipeLibrary.Disc(12, Color.White));
        var editor = UISprites.FromRecipe(RecipeLibrary.Disc(14, Color.White));
        var (_, startsOff, offImage) = MakeToggle(false, on, off, editor);
        var (_, _, onImage) = MakeToggle(true, on, off, editor);
        // Activation swaps the picture only for a toggle that starts on; one that starts off keeps
        // the editor sprite until its state changes.
        Assert.Same(editor, offImage.Sprite);
        Assert.Same(on, onImage.Sprite);

        var events = new List<string>();
        startsOff.onValueChanged.AddListener(v => events.Add("changed " + v));
        startsOff.onEvent.AddListener(() => events.Add("on"));
        startsOff.offEvent.AddListener(() => events.Add("off"));
        startsOff.Set(true);
        Assert.Same(on, offImage.Sprite);
        // The quiet set still changes the picture to off. The event list below must end with the
        // two entries from the loud set, the general change first and then the specific one.
        startsOff.SetIsOnWithoutNotify(false);
        Assert.Same(off, offImage.Sprite);
        Assert.Equal(["changed True", "on"], events);
    }

    [Fact]
    public void TheRunnerCommandsSetTheirParametersAndWinLeavesLoseAlone()
    {
        var controller = new AnimatorController();
        // The controller starts without parameters, so the four names the test works with are
        // declared first.
        foreach (var name in new[] { "isRunFront", "isRunSide", "isWin", "isLose" }) controller.AddParameter(name, AnimatorParameterType.Bool);
        var go = new GameObject("Runner");
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        var squid = go.AddComponent<AniSquid>();
        squid.aniPlayer = animator;

        // Lose is set first on purpose: both flags must be true afterwards, which shows that
        // winning does not clear it.
        squid.SetIsLose();
        squid.SetIsWin();
        Assert.True(animator.GetBool("isLose"));
        Assert.True(animator.GetBool("isWin"));
        squid.SetIsRunSide();
        Assert.False(animator.GetBool("isRunFront"));
        Assert.True(animator.GetBool("isRunSide"));
        // Idle is called while the side run is on, so the false that follows is a real change and
        // not the starting value.
        squid.SetIsIdle();
        Assert.False(animator.GetBool("isRunSide"));
    }
}
