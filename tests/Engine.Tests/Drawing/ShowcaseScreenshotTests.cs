/*
 * Renders the showcase scene to a picture and fails if it has 500 distinct colours or fewer, as a
 * blank one would.
 */
namespace Engine.Tests.Drawing;

[Collection(TestWindow.Collection)]
public sealed class ShowcaseScreenshotTests
{
    [Fact]
    public void ShowcaseDrawsARealPicture() =>
        SceneScreenshot.Take(SpriteShowcaseScene.Key, () => new SpriteShowcaseScene(), "sprite-showcase.png",
            check: shot => Assert.True(shot.DistinctColours > 500, $"Expected a varied picture, got {shot.DistinctColours} distinct colours"));
}
