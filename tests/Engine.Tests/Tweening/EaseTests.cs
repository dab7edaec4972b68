/*
 * Checks the easing curves as plain functions of time, with no host or tween involved. One theory
 * holds every curve except Custom to its two ends, another pins chosen curves to exact values, and
 * the last test measures how far the back eases go past their range.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EaseTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested at both ends without a change here.
    /// </summary>
    public static TheoryData<Ease> EveryEase()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
            if (e != Ease.Custom) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryEase))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The values follow from the formulas: InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125. An In
    /// curve mirrors its Out curve, so InBounce at 0.5 is 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void EasesPassThroughTheirKnownPoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    [Fact]
    public void BackEasesOvershootByAboutTenPercentAndTheOvershootIsSettable()
    {
        float max = float.MinValue, min = float.MaxValue;
        // Samples 1001 points, both ends included. A curve is flat around its peak, so missing the
        // exact top by under 0.001 in time hardly changes the result.
        for (var i = 0; i <= 1000; i++)
        {
            max = MathF.Max(max, EaseFunctions.Evaluate(Ease.OutBack, i / 1000f));
            min = MathF.Min(min, EaseFunctions.Evaluate(Ease.InBack, i / 1000f));
        }
        Assert.InRange(max, 1.0995f, 1.1005f);
        Assert.InRange(min, -0.1005f, -0.0995f);

        // With no overshoot the back ease is a plain cubic.
        Assert.Equal(EaseFunctions.Evaluate(Ease.OutCubic, 0.3f), EaseFunctions.Evaluate(Ease.OutBack, 0.3f, overshoot: 0f), 5);
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.7f, overshoot: 3f) > EaseFunctions.Evaluate(Ease.OutBack, 0.7f));
    }
}
