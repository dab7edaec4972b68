/*
 * Checks that the fill moves in whole parts: the cases fit (ceil(rate × parts) − 1) / (parts − 1),
 * so 0.3 with 4 parts gives 1/3 and 0 gives −1/3.
 */
using Minigame.Zirto;

namespace Game.Tests.minigames.music_voice.music_box;

public sealed class MusicBoxIndicatorTests
{
    [Theory]
    [InlineData(0f, 4, -1f / 3f)]
    [InlineData(0.1f, 4, 0f)]
    [InlineData(0.3f, 4, 1f / 3f)]
    [InlineData(0.6f, 4, 2f / 3f)]
    [InlineData(0.9f, 4, 1f)]
    public void ThePartIndicatorFillsByWholeParts(float rate, int parts, float fill) =>
        Assert.Equal(fill, MBThemeCompCtrl.FillFor(rate, parts), 5);
}
