/*
 * Tests MissionCount, which draws a target, counts towards it and raises an action once it is
 * reached. The constructor wires one counter to three texts: the target, the count in challenge
 * style and the plain count. Init draws the target and shows the challenge count, while OnlyCount
 * hides the target and sends the count to the normal text; CheckMissionDone then adds one per
 * call.
 */
using Engine;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.framework.ui.Kit;

public sealed class MissionCountTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MissionCount counter;
    private readonly Text target;
    private readonly Text challengeCount;
    private readonly Text normalCount;

    public MissionCountTests()
    {
        var root = Canvas.Create().RectTransform;
        Text MakeText(string name) => root.AddChild(name, Anchors.Center, size: new(100, 50)).GameObject.AddComponent<Text>();
        target = MakeText("Target");
        challengeCount = MakeText("Count");
        normalCount = MakeText("Normal");
        counter = new GameObject("Mission").AddComponent<MissionCount>();
        counter.txtMission = target;
        counter.txtNumNowMission = challengeCount;
        counter.txtNumNowNormal = normalCount;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheTargetIsDrawnFromTheRangeWithoutItsUpperEnd()
    {
        counter.numMin = 3;
        counter.numMax = 6;
        var drawn = new HashSet<int>();
        // With three possible values, 300 draws make it practically impossible to miss one, and a
        // 6 would show that the upper end is included.
        for (var i = 0; i < 300; i++)
        {
            counter.Init(false);
            drawn.Add(counter.numMission);
        }
        Assert.Equal([3, 4, 5], drawn.Order());
    }

    [Theory]
    [InlineData(false, "/ 3")]
    [InlineData(true, "3")]
    public void TheDoneActionFiresAtTheTargetAndAtEveryLaterCount(bool isCustom, string targetText)
    {
        // A range from 3 to 4 leaves 3 as the only possible target, which makes the expected texts
        // and counts fixed.
        counter.numMin = 3;
        counter.numMax = 4;
        var done = new List<int>();
        counter.ActionMissionDone += () => done.Add(counter.numNow);
        counter.Init(isCustom);
        Assert.Equal(targetText, target.Value);
        Assert.False(normalCount.GameObject.ActiveSelf);
        Assert.True(challengeCount.GameObject.ActiveSelf);

        // Five counts against a target of 3: the first two stay silent, then the action fires at
        // 3, 4 and 5.
        for (var i = 0; i < 5; i++) counter.CheckMissionDone();
        Assert.Equal([3, 4, 5], done);
        Assert.Equal("5", challengeCount.Value);
    }

    [Fact]
    public void PlainCountingShowsTheCountInTheNormalTextAndNeverFailsWithoutAHandler()
    {
        // Nothing subscribes to ActionMissionDone and Init is not called, so counting must work
        // without either.
        counter.OnlyCount();
        counter.CheckMissionDone();
        counter.CheckMissionDone();
        Assert.Equal("2", normalCount.Value);
        Assert.Equal("", challengeCount.Value);
        Assert.False(target.GameObject.ActiveSelf);
    }
}
