using Engine.Tests.Drawing;
using Engine.Tests.UI.Gallery;

namespace Engine.Tests.UI;

[Collection(TestWindow.Collection)]
public sealed class GalleryScreenshotTests
{
    [Fact]
    public void TheWidgetGalleryDrawsAFullScreenOfWidgets()
    {
        var gallery = new WidgetGalleryScene();
        SceneScreenshot.Take(WidgetGalleryScene.Key, () => gallery, "widget-gallery.png", check: shot =>
        {
            // The leaderboard made rows only for what it shows, and the picture is a varied one.
            Assert.InRange(gallery.Leaderboard.RowCount, 5, 12);
            Assert.True(shot.DistinctColours > 500, $"Expected a varied picture, got {shot.DistinctColours} distinct colours");
        });
    }
}
