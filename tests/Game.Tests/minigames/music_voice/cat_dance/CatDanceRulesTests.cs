/*
 * Checks the rules of the cat dance one at a time by driving CatDanceRun frame by frame instead of
 * playing a whole dance. Scoring tests call Begin to start a later dance, then NoteAt to put a
 * single note at a known place and TapFloor to judge it. Level 0 is the tutorial dance, which
 * freezes by setting the global time scale to 0, so its tests wait for that value and check that
 * it returns to 1.
 */
using Engine;
using Engine.UI;
using Orvalen;
using Orvalen.CatRotate;

namespace Game.Tests.minigames.music_voice.cat_dance;

public sealed class CatDanceRulesTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    [InlineData(9, 1)]
    public void EachLevelPlaysItsDifficulty(int level, int difficulty)
    {
        // The level is stored before boot, so the lane already has its difficulty here and the
        // dance need not be started.
        using var run = new CatDanceRun(level);
        Assert.Equal(difficulty, run.Lane.numDifficulty);
    }

    /// <summary>
    /// The sign of x matters: at 0.48 the tap does nothing and the note stays, while at -0.48 the
    /// note has gone by and costs a heart.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "perfect")]
    [InlineData(-0.3f, "great")]
    [InlineData(0.48f, "not judged")]
    [InlineData(-0.48f, "missed")]
    public void ATapIsJudgedByWhereTheNoteStands(float x, string expected)
    {
        using var run = new CatDanceRun(1);
        run.Begin();
        run.NoteAt(x);
        var hearts = run.Game.uICatRotate!.numHeartNow;
        run.TapFloor();

        // Works because the score starts at 0 and only one note is tapped: 10 or 8 can only come
        // from that tap. The unjudged case is tested last, when neither score nor hearts have
        // moved, and "?" makes any other state fail.
        var outcome = run.Game.numScoreNow == 10 ? "perfect"
            : run.Game.numScoreNow == 8 ? "great"
            : run.Game.uICatRotate.numHeartNow < hearts ? "missed"
            : run.Lane.ListPointsTap.Count == 1 ? "not judged" : "?";
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void AStreakScoresMoreAndAMissEndsIt()
    {
        using var run = new CatDanceRun(1);
        run.Begin();
        var scores = new List<int>();
        var combos = new List<string>();
        foreach (var x in (float[])[0f, 0f, 0.3f])
        {
            run.NoteAt(x);
            run.TapFloor();
            scores.Add(run.Game.numScoreNow);
            combos.Add(run.Game.txtCombo!.GameObject.ActiveSelf ? run.Game.txtCombo.Value : "");
        }
        // The gains are 10, 15 and 14: the second perfect note earns more than the first, and the
        // streak lifts a great note from 8 to 14.
        Assert.Equal([10, 25, 39], scores);
        Assert.Equal(["", "x2", "x3"], combos);

        // No tap is made here; one frame with the note at -0.5 is enough to miss it. The next
        // perfect note then adds the plain 10, from 39 to 49.
        run.NoteAt(-0.5f);
        run.Host.Step();
        Assert.False(run.Game.txtCombo!.GameObject.ActiveSelf);
        run.NoteAt(0f);
        run.TapFloor();
        Assert.Equal(49, run.Game.numScoreNow);
        run.Host.Advance(1);
        Assert.Equal("49", run.Game.txtScoreNow!.Value);
    }

    [Fact]
    public void TheFirstDanceFreezesWithTheFirstNoteInTheRingAndTheResumingTapScores()
    {
        using var run = new CatDanceRun(0);
        run.TapFloor();
        run.Host.Advance(1.5);
        // This tap comes before the note reaches the ring, and in the first dance it must neither
        // score nor remove the note.
        run.TapFloor();
        Assert.Equal(0, run.Game.numScoreNow);
        Assert.Single(run.Lane.ListPointsTap);

        run.Host.RunUntil(() => Time.TimeScale == 0f, 120);
        var clock = run.Game.numTime;
        Assert.InRange(run.Lane.ListPointsTap[0].Transform.LocalPosition.X, -TapTapCat.PerfectWindow, TapTapCat.PerfectWindow);
        Assert.True(run.Game.objTut!.ActiveSelf);
        // The host keeps running for a second, but the dance clock must not move while time is
        // frozen.
        run.Host.Advance(1);
        Assert.Equal(clock, run.Game.numTime);

        run.TapFloor();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(run.Game.objTut.ActiveSelf);
        Assert.Equal(10, run.Game.numScoreNow);
        // The clock counts down from DanceSeconds, so the difference is the time danced before the
        // freeze, about 2.5 seconds.
        Assert.InRange(CatRotateController.DanceSeconds - clock, 2.4f, 2.6f);
    }

    [Fact]
    public void LeavingTheFrozenDanceRestoresTime()
    {
        using var run = new CatDanceRun(0);
        run.TapFloor();
        run.Host.RunUntil(() => Time.TimeScale == 0f, 300);

        run.Host.Tap(GameObject.Find("BtnHome")!);
        run.Host.RunUntil(() => run.Harness.LoadedLevel == null, 240);
        Assert.Equal(1f, Time.TimeScale);

        // Moves on to a second game in the same run, which is why CatDanceRun registers the rhythm
        // box as well.
        run.Harness.OpenLevel(LEVEL_NAME.LVL_RHYTHM_BOX);
        run.Host.RunUntil(() => run.Harness.Manager.UiController?.Loading is not { IsShown: true }, 240);
    }
}
