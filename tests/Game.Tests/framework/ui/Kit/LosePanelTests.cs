/*
 * Drives the challenge, normal and highscore lose panels, plus the win screen's buttons, inside a
 * booted game. The constructor opens a level through the lobby, lets it settle and makes the
 * canvas on which the builders place their panels. Tests then show a panel directly or let a
 * MissionTime countdown open it, and read the outcome from the harness: analytics events, saved
 * play counts, scene events and the loaded level. Dispose shuts the harness down after each test,
 * so counts start afresh.
 */
using Engine;
using Engine.UI;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.ui.Kit;

public sealed class LosePanelTests : IDisposable
{
    private readonly GameHarness game = new();
    /// <summary>
    /// Not readonly: a replay unloads the level together with this canvas, and the replay test has
    /// to put a new one here before it builds another panel.
    /// </summary>
    private RectTransform screen;

    public LosePanelTests()
    {
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        game.Host.Advance(2);
        screen = Canvas.Create("Level UI", 10).RectTransform;
    }

    public void Dispose() => game.Dispose();

    private int LossEvents => game.AnalyticsEvents.Count(e => e.StartsWith("level_lose", StringComparison.Ordinal));

    /// <summary>
    /// Hands the timer both panels, so the manager's typeLevelPlay alone decides which one the
    /// time-out opens. The fields are set before Init, which starts the countdown from numTime.
    /// </summary>
    private MissionTime TimerOpening(ILosePanel challenge, ILosePanel normal)
    {
        var timer = new GameObject("Timer").AddComponent<MissionTime>();
        timer.numTime = 0.5f;
        timer.uIGameLose = challenge;
        timer.uILoseNormal = normal;
        timer.Init();
        return timer;
    }

    [Fact]
    public void ATimeOutAndTheGamesOwnEndRoutineTogetherReportOneChallengeLoss()
    {
        game.Manager.typeLevelPlay = TypeLevelPlay.CHALLENGE;
        var panel = LosePanelBuilder.BuildChallenge(screen);
        TimerOpening(panel, LosePanelBuilder.BuildNormal(screen));
        // The half second runs out within this first second, but the panel follows about a second
        // after the time-out, near 1.5 s. It is therefore still hidden at 1 s and up at 2 s.
        game.Host.Advance(1);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(0, LossEvents);

        game.Host.Advance(1);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(1, LossEvents);

        // The game's own loss routine opens the panel that is already up.
        panel.Show(true);
        game.Host.Step();
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(1, LossEvents);

        // Hiding the panel ends the loss, so the next Show(true) counts as a new one and the total
        // goes from 1 to 2.
        panel.Show(false);
        Assert.False(panel.GameObject.ActiveSelf);
        panel.Show(true);
        Assert.Equal(2, LossEvents);
    }

    public static TheoryData<string> NormalPanels => new() { "normal", "highscore" };

    private LosePanel Build(string kind) =>
        kind == "normal" ? LosePanelBuilder.BuildNormal(screen) : LosePanelBuilder.BuildHighscore(screen);

    [Theory]
    [MemberData(nameof(NormalPanels))]
    public void OnlyTheFirstLossOfAMiniGameCountsAGamePlayed(string kind)
    {
        game.Manager.typeLevelPlay = TypeLevelPlay.NORMAL;
        // Compared with the count before the panel opens, so the test does not depend on how many
        // games the save already holds.
        var played = game.Data.GetNumberGamesPlayed();
        var panel = Build(kind);
        panel.Show(true);
        panel.Show(true);
        Assert.Equal(played + 1, game.Data.GetNumberGamesPlayed());
        Assert.True(game.Data.IsFireEventPlayedMinigames(game.Manager.CurrentMinigamePlaying));

        // Unlike a challenge loss, reopening does not count again: the minigame is already marked
        // as played.
        panel.Show(false);
        panel.Show(true);
        Assert.Equal(played + 1, game.Data.GetNumberGamesPlayed());
        Assert.Equal(0, LossEvents);
    }

    [Theory]
    [MemberData(nameof(NormalPanels))]
    public void KeepGoingReplaysTheSameGameAndNoThanksGoesHome(string kind)
    {
        game.Manager.typeLevelPlay = TypeLevelPlay.NORMAL;
        var panel = Build(kind);
        panel.Show(true);
        game.Host.Step();
        // Marks where the scene log stands, so only the events caused by the tap are compared; the
        // unload must come before the load.
        var before = game.SceneEvents.Count;
        game.Host.Tap(panel.btnKeepGoing!.GameObject);
        game.WaitForLevel(LEVEL_NAME.LVL_TOOTH);
        Assert.Equal(["unload LVL_TOOTH", "load LVL_TOOTH"], game.SceneEvents.Skip(before));

        // The replay took the old level's screen with it; the loading overlay fades first.
        game.Host.Advance(2);
        screen = Canvas.Create("Level UI", 10).RectTransform;
        // Set to a non-zero value so that the 0 read at the end can only come from the way home.
        game.Manager.isPlaying = 2;
        var home = Build(kind);
        home.Show(true);
        game.Host.Step();
        game.Host.Tap(home.btnNoThanks!.GameObject);
        game.Host.Advance(3);
        Assert.Equal(0, game.Manager.isPlaying);
        Assert.Null(game.LoadedLevel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheScorePanelCheersOnlyANewBest(bool isNewBest)
    {
        var panel = LosePanelBuilder.BuildHighscore(screen);
        panel.Show(true);
        // The arguments are the score, the best score and the new-best flag: 42 against 97 shows
        // both numbers and keeps the badge and confetti hidden.
        panel.Init(42, isNewBest ? 42 : 97, isNewBest);
        Assert.Equal("42", panel.txtYourScore!.Value);
        Assert.Equal(isNewBest ? "42" : "97", panel.txtBestScore!.Value);
        Assert.Equal(isNewBest, panel.objectNewBest!.ActiveInHierarchy);
        Assert.Equal(isNewBest, panel.objectConfetti!.ActiveInHierarchy);
    }

    [Fact]
    public void TheButtonsThatLeadOnStayClearOfTheBottomBanner()
    {
        // The banner's height is given in dp; times the density it becomes pixels, the unit of
        // WorldRect. Y is a button's lower edge, so it must be at least this value.
        var banner = Platform.Services.Ads.Native.NativeAdPluginStandIn.BannerHeightDp * Platform.Services.Ads.MediationStandIn.Density;
        var challenge = LosePanelBuilder.BuildChallenge(screen);
        var normal = LosePanelBuilder.BuildNormal(screen);
        var score = LosePanelBuilder.BuildHighscore(screen);
        var win = WinScreenBuilder.Build(screen);
        Button[] leadOn =
        [
            challenge.btnKeepGoing!, challenge.btnNoThanks!, normal.btnKeepGoing!, normal.btnNoThanks!,
            score.btnKeepGoing!, score.btnNoThanks!, win.btnNext!, win.btnReplay!,
        ];
        foreach (var button in leadOn)
        {
            var rect = ((RectTransform)button.Transform).WorldRect;
            Assert.True(rect.Y >= banner, $"{button.GameObject.Name} reaches down to {rect.Y}, under the {banner} px banner");
            Assert.True(rect.Y + rect.Height <= Screen.Height, $"{button.GameObject.Name} is off the screen");
        }
    }
}
