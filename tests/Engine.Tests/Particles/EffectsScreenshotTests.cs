/*
 * Draws the effects showcase scene, saves a picture of it at frame 140 and checks that the picture
 * is varied and that Sunny wore both skins.
 */
using Engine.Rigs;
using Engine.Tests.Drawing;

namespace Engine.Tests.Particles;

[Collection(TestWindow.Collection)]
public sealed class EffectsScreenshotTests
{
    [Fact]
    public void RigsAndParticlesDrawARealPicture()
    {
        var skins = new HashSet<string>();
        SceneScreenshot.Take(EffectsShowcaseScene.Key, () => new EffectsShowcaseScene(), "effects-showcase.png", captureFrame: 140,
            afterEachFrame: _ =>
            {
                // Skins are gathered after each frame because a single frame can show only one of
                // them.
                if (GameObject.Find("Sunny")?.GetComponent<SkeletonAnimation>()?.Rig?.Skin?.Name is { } skin) skins.Add(skin);
            },
            check: shot =>
            {
                Assert.Equal(["berry", "sunny"], skins.Order());
                Assert.True(shot.DistinctColours > 500, $"Expected a varied picture, got {shot.DistinctColours} distinct colours");
            });
    }
}
