/*
 * Checks how a strip of choice buttons numbers its variants, decides which are locked, and reports
 * a tap. Strip builds the object with its buttons as children, and each test calls Init only where
 * numbering or taps matter; the lock query is used without it. The harness supplies the
 * preferences and the manager that the strip reads and writes.
 */
using Engine;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.ui.Kit;

public sealed class UIChooseItemTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The locked flags are matched to variants by index and may be left out, which leaves an empty
    /// array.
    /// </summary>
    private static UIChooseItem Strip(int buttons, bool vertical, string videoKey, params bool[] locked)
    {
        var strip = new GameObject("Strip").AddComponent<UIChooseItem>();
        strip.isVertical = vertical;
        strip.stringDataVideo = videoKey;
        strip.isVideo = locked;
        strip.spriteItem = new Engine.Drawing.Sprite?[buttons];
        strip.itemChoose = new ItemChoose[buttons];
        for (var j = 0; j < buttons; j++) strip.itemChoose[j] = new GameObject("Item" + j, strip.Transform).AddComponent<ItemChoose>();
        return strip;
    }

    [Fact]
    public void AVerticalStripListsItsVariantsFromTheLastAndAHorizontalOneFromTheFirst()
    {
        var vertical = Strip(4, true, "");
        vertical.Init(static () => { });
        Assert.Equal([3, 2, 1, 0], vertical.itemChoose.Select(i => i.numChoose));
        var horizontal = Strip(4, false, "");
        horizontal.Init(static () => { });
        Assert.Equal([0, 1, 2, 3], horizontal.itemChoose.Select(i => i.numChoose));
    }

    [Fact]
    public void AStripWithoutAVideoKeyNeverLocksAndAKeyUnlocksForGood()
    {
        var open = Strip(2, false, "", true, true);
        Assert.False(open.GetIsVideo(0));
        Assert.False(open.GetIsVideo(1));
        var locked = Strip(2, false, "video_test", false, true);
        Assert.False(locked.GetIsVideo(0));
        Assert.True(locked.GetIsVideo(1));
        // The unlock is stored under the video key followed by the variant index, so variant 1 of
        // "video_test" reads "video_test1".
        game.Prefs.SetInt("video_test1", 1);
        Assert.False(locked.GetIsVideo(1));
        // A variant number the strip does not know is not locked.
        Assert.False(locked.GetIsVideo(5));
    }

    [Fact]
    public void AFreeChoiceWritesTheChosenIndexAndCallsTheGameOnceEvenAfterASecondInit()
    {
        var strip = Strip(3, true, "");
        var calls = 0;
        strip.Init(() => calls++);
        strip.Init(() => calls++);
        // In a vertical strip of three the first button carries variant 2, so the tap must write 2
        // to the vertical choice and leave the horizontal one at 0.
        strip.itemChoose[0].OnClickBtnChoose();
        Assert.Equal(1, calls);
        Assert.Equal(2, game.Manager.numChooseVertical);
        Assert.Equal(0, game.Manager.numChooseHorizontal);
    }
}
