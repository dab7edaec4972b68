/*
 * Tests small shared helpers: time formatting, calendar-day checks, the third-day login, ground
 * angles, random list operations and saved times. The login checks keep their state in the
 * harness's preferences, under "TimeLoginFireEvent" and "FiredEventLoginD3". Wherever possible the
 * current time or the random source is passed in, which keeps the results repeatable.
 */
using System.Numerics;
using Engine.Storage;
using Game.Tests.Harness;
using Orvalen.Utilities;

namespace Game.Tests.framework.core;

public sealed class HelperTests
{
    [Theory]
    [InlineData(5, 9, false, "05:09")]
    [InlineData(12, 30, true, "12M 30S")]
    [InlineData(0, 10, false, "00:10")]
    [InlineData(9, 0, true, "09M 00S")]
    public void TimesAreFormattedWithTwoDigits(int minute, int second, bool special, string expected) =>
        Assert.Equal(expected, Helper.FormatTime(minute, second, special));

    /// <summary>
    /// The date decides, not the hours between: one minute across midnight is a new day, while
    /// almost 24 hours within one date are not. An empty or unreadable stored time counts as a new
    /// day.
    /// </summary>
    [Theory]
    [InlineData("2026-03-09T23:59:00", "2026-03-10T00:00:00", true)]
    [InlineData("2026-03-10T00:01:00", "2026-03-10T23:59:59", false)]
    [InlineData("", "2026-03-10T12:00:00", true)]
    [InlineData("not a time", "2026-03-10T12:00:00", true)]
    public void ANewDayIsACalendarDayChange(string stored, string now, bool expected)
    {
        using var game = new GameHarness(boot: false);
        Assert.Equal(expected, Helper.CheckNewDay(stored, false, DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void TheThirdDayLoginFiresOnceOnDayThreeOnly()
    {
        using var game = new GameHarness();
        var first = new DateTime(2026, 3, 1, 22, 0, 0);
        // Removes any first start saved during boot, so the first call below stores its own date
        // as the start.
        game.Prefs.DeleteKey("TimeLoginFireEvent");
        Assert.False(Helper.CheckLoginD3(first));
        Assert.False(Helper.CheckLoginD3(first.AddDays(1)));
        // Only two days and two and a half hours after the start, but three dates later, so days
        // are counted by the calendar. The next call the same day is held back by the saved flag.
        Assert.True(Helper.CheckLoginD3(new DateTime(2026, 3, 4, 0, 30, 0)));
        Assert.False(Helper.CheckLoginD3(new DateTime(2026, 3, 4, 1, 0, 0)));
        Assert.Equal(1, game.Prefs.GetInt("FiredEventLoginD3"));

        game.Prefs.DeleteKey("FiredEventLoginD3");
        // With the flag gone, day four still gives false: the event belongs to day three alone and
        // is not made up later.
        Assert.False(Helper.CheckLoginD3(new DateTime(2026, 3, 5, 9, 0, 0)));
        Assert.Equal(0, game.Prefs.GetInt("FiredEventLoginD3"));
    }

    [Fact]
    public void AnUnreadableFirstStartIsCountedAgainFromNow()
    {
        using var game = new GameHarness();
        game.Prefs.SetString("TimeLoginFireEvent", "garbled");
        var now = new DateTime(2026, 3, 1, 10, 0, 0);
        // The unreadable text is replaced by this call's time, which is why the call three days
        // later returns true.
        Assert.False(Helper.CheckLoginD3(now));
        Assert.False(Helper.CheckLoginD3(now));
        Assert.True(Helper.CheckLoginD3(now.AddDays(3)));
    }

    /// <summary>
    /// The angle runs from the x axis towards z, in degrees from 0 up to 360: z = -1 gives -90,
    /// wrapped to 270. The zero vector has no direction and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, 270f)]
    [InlineData(1, 0, 0, 0f)]
    [InlineData(0, 0, 2, 90f)]
    [InlineData(0, 0, 0, 0f)]
    public void AnglesAreMeasuredOnTheGroundPlane(float x, float y, float z, float expected) =>
        Assert.Equal(expected, OrvalenExtensions.GetAngleFromVector(new Vector3(x, y, z)), 3);

    private sealed class FixedRandom(int value) : Random
    {
        /// <summary>
        /// Returns the same index whatever the limit, so the helper must draw through this overload
        /// for the test to choose the element.
        /// </summary>
        public override int Next(int maxValue) => value;
    }

    /// <summary>
    /// Index 1 takes "b". Without keeping the order, the last element fills the gap and leaves
    /// "adc"; with it, the rest move up and leave "acd".
    /// </summary>
    [Theory]
    [InlineData(false, "b", "adc")]
    [InlineData(true, "b", "acd")]
    public void TakingARandomElementFillsTheGapAsAsked(bool retainOrder, string taken, string left)
    {
        var list = new List<string> { "a", "b", "c", "d" };
        Assert.Equal(taken, list.GetRandomAndRemove(retainOrder, new FixedRandom(1)));
        Assert.Equal(left, string.Concat(list));
    }

    [Fact]
    public void ShufflesKeepTheElementsAndLeaveAOneElementListAlone()
    {
        var one = new List<int> { 7 };
        ShuffleList.Shuffle(one);
        Assert.Equal([7], one);
        var many = Enumerable.Range(0, 50).ToList();
        // The fixed seed repeats the same shuffle on every run, so the check for a changed order
        // cannot fail by chance.
        many.Shuffle(new Random(3));
        Assert.NotEqual(Enumerable.Range(0, 50), many);
        Assert.Equal(Enumerable.Range(0, 50), many.Order());
    }

    [Fact]
    public void SavedTimesRoundTripInTheInvariantForm()
    {
        var t = new DateTime(2026, 12, 27, 14, 5, 6, DateTimeKind.Utc);
        Assert.True(SavedTime.TryParse(SavedTime.Format(t), asUtc: true, out var back));
        Assert.Equal(t, back);
        // Text that is no date must come back as false and not as an exception.
        Assert.False(SavedTime.TryParse("31/31/31", asUtc: true, out _));
    }
}
