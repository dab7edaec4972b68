using System.Numerics;
using Engine;
using Game.Tests.minigames.arcade.shared;
using Orvalen;

namespace Game.Tests.minigames.arcade.chop_screw;

public sealed class ChopScrewPlayTests
{
    private static readonly MiniGame ChopScrew = MiniGames.Shipped().Find(LEVEL_NAME.LVL_CHOP_SCREW)!;
    private static readonly Vector2 TapAt = new(Screen.Width / 2f, Screen.Height * 0.62f);

    // The target is drawn at the start, so a drawn target marks the moment the nine seconds begin.
    private static ChopScrewManager Open(MiniGameRun run, TypeLevelPlay mode) =>
        LevelInMode.Open<ChopScrewManager>(run, mode, g => g.missionCount?.numMission > 0);

    [Theory]
    [InlineData(TypeLevelPlay.CHALLENGE, 8.85, true)]
    [InlineData(TypeLevelPlay.NORMAL, 8.85, true)]
    [InlineData(TypeLevelPlay.CHALLENGE, 9.1, false)]
    [InlineData(TypeLevelPlay.NORMAL, 9.1, false)]
    public void TheTargetWinsOnlyWithinNineSeconds(TypeLevelPlay mode, double reachedAt, bool wins)
    {
        using var run = new MiniGameRun(ChopScrew);
        var game = Open(run, mode);
        run.Host.Advance(reachedAt);
        var counter = game.missionCount!;
        while (counter.numNow < counter.numMission) counter.CheckMissionDone();
        run.Host.Advance(2);
        Assert.Equal(wins ? LevelResult.Win : LevelResult.Lose, ResultWatch.Shown());
        Assert.Equal(!wins && mode == TypeLevelPlay.CHALLENGE, game.uIGameLose!.GameObject.ActiveSelf);
        Assert.Equal(!wins && mode == TypeLevelPlay.NORMAL, game.uILoseNormal!.GameObject.ActiveSelf);
        Assert.True(game.isGameDone);
    }

    [Fact]
    public void ATapStrikesOnlyTheFirstNailInReachAndNothingWhileTheHammerSwings()
    {
        using var run = new MiniGameRun(ChopScrew);
        var game = Open(run, TypeLevelPlay.NORMAL);
        // The loading cover fades out first and takes the touches meanwhile.
        run.Host.Advance(1);
        var nails = game.dadNails!.pointNails;
        var strike = game.pointCheckNails!.Position;
        var standY = nails[0].LocalPosition.Y;
        // The plank keeps sliding, so the nails are put in reach in the frame of each tap.
        void PutInReach(int index, float dx) => nails[index].Position = new Vector3(strike.X + dx, strike.Y, 0f);

        void TapWhenInReach(int index, float dx)
        {
            PutInReach(index, dx);
            run.Host.PointerDown(TapAt);
            run.Host.PointerUp();
        }

        PutInReach(1, 0.1f);
        TapWhenInReach(2, -0.1f);
        run.Host.Advance(0.1);
        Assert.Equal(1, game.missionCount!.numNow);
        Assert.True(nails[1].LocalPosition.Y < standY - 2f, "the first nail in list order sinks");
        Assert.Equal(standY, nails[2].LocalPosition.Y, 3);

        // Still swinging (0.1 s down, 0.2 s back): the nail now in reach is left alone.
        TapWhenInReach(2, 0f);
        Assert.Equal(1, game.missionCount.numNow);

        run.Host.Advance(0.3);
        TapWhenInReach(2, 0f);
        Assert.Equal(2, game.missionCount.numNow);
    }
}
