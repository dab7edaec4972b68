/*
 * Follows MissionTime from its countdown through the warning to the lost game, and checks how
 * MissionClock writes the time. MakeTimer wires a timer to a text and two panels that count their
 * openings; the test then sets flags and handlers, calls Init and moves the host's clock. Most
 * cases need only a headless host, but the challenge case boots the whole game, because the mode
 * and the warning sound come from its managers.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.ui.Kit;

public sealed class MissionTimeTests
{
    /// <summary>
    /// Counts openings only: hiding adds nothing, so a panel opened twice reads 2 even if it was
    /// closed in between.
    /// </summary>
    private sealed class LosePanel : ILosePanel
    {
        public int Opened { get; private set; }
        public void Show(bool isShow) => Opened += isShow ? 1 : 0;
    }

    /// <summary>
    /// Needs a running host, as it creates scene objects. Init is left to the caller, so that
    /// handlers and flags can be in place before the countdown starts.
    /// </summary>
    private static (MissionTime Timer, Text Text, LosePanel Normal, LosePanel Challenge) MakeTimer(float seconds)
    {
        var root = Canvas.Create().RectTransform;
        var text = root.AddChild("Time", Anchors.Center, size: new(200, 80)).GameObject.AddComponent<Text>();
        var timer = new GameObject("Timer").AddComponent<MissionTime>();
        var normal = new LosePanel();
        var challenge = new LosePanel();
        timer.numTime = seconds;
        timer.txtTime = text;
        timer.uILoseNormal = normal;
        timer.uIGameLose = challenge;
        return (timer, text, normal, challenge);
    }

    /// <summary>
    /// 65 gives one minute and five seconds, and 9.9 is cut to 9, not rounded. The zero before the
    /// minutes stays even with two digits, hence 010:00, and negative times are held at 00:00.
    /// </summary>
    [Theory]
    [InlineData(10f, "00:10")]
    [InlineData(65f, "01:05")]
    [InlineData(9.9f, "00:09")]
    [InlineData(600f, "010:00")]
    [InlineData(-0.5f, "00:00")]
    [InlineData(-1.5f, "00:00")]
    [InlineData(-75f, "00:00")]
    public void TheTimeReadsAsMinutesAndTwoDigitSecondsAndNeverBelowZero(float seconds, string shown)
    {
        Assert.Equal(shown, MissionClock.Format(seconds));
    }

    [Fact]
    public void TheWarningFiresWhenUnderSixAndTheLosePanelOpensASecondAfterTheTimeOutFrame()
    {
        using var host = new HeadlessHost();
        var (timer, text, normal, _) = MakeTimer(7f);
        var losses = 0;
        timer.ActionLoseGame += () => losses++;
        timer.Init();
        Assert.Equal("00:07", text.Value);

        // Checked before each step, so a warning that came even one frame early would fail here.
        while (timer.numTimeNow >= MissionTime.WarningSeconds)
        {
            Assert.False(timer.isOnly5s);
            Assert.NotEqual(Color.Red, text.Color);
            host.Step();
        }
        Assert.True(timer.isOnly5s);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), text.Color);

        // The frame that takes the time below zero only shows it; the next one finds it and ends the game.
        while (timer.numTimeNow >= 0f) host.Step();
        Assert.Equal("00:00", text.Value);
        Assert.Equal(0, losses);
        host.Step();
        Assert.True(timer.isGameLose);
        Assert.Equal(1, losses);
        Assert.Equal(0, normal.Opened);

        // 0.9 s after the loss the panel is still closed, and at 1.1 s it is open, which pins the
        // delay to about one second.
        host.Advance(0.9);
        Assert.Equal(0, normal.Opened);
        host.Advance(0.2);
        Assert.Equal(1, normal.Opened);
        // The three extra seconds prove that neither the action nor the panel repeats.
        host.Advance(3);
        Assert.Equal(1, losses);
        Assert.Equal(1, normal.Opened);
    }

    /// <summary>
    /// A plain timer warns, calls the action and opens the panel. One that only counts still warns
    /// but does neither of the others, and one without the warning calls the action and leaves the
    /// panel closed.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 1, 1)]
    [InlineData(true, false, true, 0, 0)]
    [InlineData(false, true, false, 1, 0)]
    public void TheTimerFlagsDecideWarningActionAndPanel(bool onlyCount, bool notOnly5s, bool warned, int actions, int panels)
    {
        using var host = new HeadlessHost();
        // Starts above the warning limit so that it is crossed while running; nine seconds cover
        // the 6.5, the panel's one-second delay and a margin.
        var (timer, _, normal, challenge) = MakeTimer(6.5f);
        var losses = 0;
        timer.ActionLoseGame += () => losses++;
        if (onlyCount) timer.SetOnlyCout();
        if (notOnly5s) timer.SetNotOnly5s();
        timer.Init();
        host.Advance(9);

        Assert.True(timer.isGameLose);
        Assert.Equal(warned, timer.isOnly5s);
        Assert.Equal(actions, losses);
        Assert.Equal(panels, normal.Opened);
        Assert.Equal(0, challenge.Opened);
    }

    [Fact]
    public void AStoppedTimerHoldsItsTimeAndRunsOnWhenResumed()
    {
        using var host = new HeadlessHost();
        var (timer, _, normal, _) = MakeTimer(3f);
        timer.NoAction();
        timer.Init();
        // About two seconds remain after this. The five seconds spent stopped would have used them
        // up, and the four after resuming cover the rest plus the panel's delay.
        host.Advance(1);
        timer.SetStopTime();
        var held = timer.GetTimeRemaining();
        host.Advance(5);
        Assert.Equal(held, timer.GetTimeRemaining());
        Assert.Equal(0, normal.Opened);

        timer.SetResumeTime();
        host.Advance(4);
        Assert.True(timer.isGameLose);
        Assert.Equal(1, normal.Opened);
    }

    [Fact]
    public void InChallengeModeTheChallengeLosePanelOpens()
    {
        using var game = new GameHarness();
        game.Manager.typeLevelPlay = TypeLevelPlay.CHALLENGE;
        // One second is already inside the warning range, so the warning clip is loaded into
        // FxSound2 before the time runs out.
        var (timer, _, normal, challenge) = MakeTimer(1f);
        timer.Init();
        game.Host.Advance(3);
        Assert.Equal(1, challenge.Opened);
        Assert.Equal(0, normal.Opened);
        var sound = SoundManager.Instance!;
        Assert.Same(sound.SoundData.Audio5sOnly, sound.FxSound2.Clip);
    }
}
