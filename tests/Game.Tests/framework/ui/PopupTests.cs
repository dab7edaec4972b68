/*
 * Exercises the settings screen, the waiting canvas, the dialog, the rating popup with its review
 * flow, and the lobby gift timer. xUnit builds a new instance of the class for each test case, so
 * the constructor boots a fresh game, swaps in a recording URL opener and steps two frames before
 * the test body runs. Taps go through the real pointer, and results are read from preferences, the
 * service journal, the log or the popup itself. Frames must be stepped between an action and its
 * check wherever the work is spread over frames.
 */
using Game.Tests.Harness;
using Orvalen.UI;
using Orvalen.Utilities;
using Platform.Services;

namespace Game.Tests.framework.ui;

public sealed class PopupTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly RecordingOpener opener = new();

    public PopupTests()
    {
        game.Services.UrlOpener = opener;
        game.Host.Step(2);
    }

    public void Dispose() => game.Dispose();

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public void Open(string url) => Opened.Add(url);
    }

    private UISetting Settings => game.Manager.UiController!.uISetting!;

    /// <summary>
    /// Borrows LobbyView's pointer tap, which hits the centre of the button's world rectangle, so a
    /// covered or misplaced button would not answer.
    /// </summary>
    private void Tap(Engine.UI.Button? button) => new LobbyView(game).Tap(button!);

    [Fact]
    public void SettingsSwitchesAreSavedAtOnceAndTwoTapsRestoreThem()
    {
        Settings.Open();
        game.Host.Advance(0.5);
        Tap(Settings.btnMusic);
        Tap(Settings.btnVibration);
        Tap(Settings.btnSound);

        var sound = Orvalen.SoundManager.Instance!;
        // The default passed is the opposite of the expected value, so a setting that was never
        // written fails the check. The same trick with default 0 is used after the second taps.
        Assert.Equal(0, game.Prefs.GetInt("MusicSetting", 1));
        Assert.Equal("OFF", Settings.txtMusic!.Value);
        Assert.True(sound.BgMusic.Mute);
        Assert.Equal(0, game.Prefs.GetInt("VibrationSetting", 1));
        Assert.False(game.Manager.isVibration);
        Assert.Equal("OFF", Settings.txtSound!.Value);
        Assert.True(sound.FxSound.Mute);
        Tap(Settings.btnMusic);
        Tap(Settings.btnSound);
        Assert.Equal(1, game.Prefs.GetInt("MusicSetting", 0));
        Assert.Equal("ON", Settings.txtMusic.Value);
        Assert.False(sound.BgMusic.Mute);
        Assert.Equal(1f, sound.BgMusic.Volume);
        Assert.False(sound.FxSound.Mute);
    }

    [Fact]
    public void SettingsLinksOpenTheAddressesFromTheLinksFile()
    {
        var links = ShellLinks.Load();
        Settings.Open();
        game.Host.Advance(0.5);
        Tap(Settings.btnFB);
        Tap(Settings.btnTK);
        Tap(Settings.btnRate);

        // The list keeps the order of the taps, so the expected addresses must stay in the order
        // Facebook, TikTok, store.
        Assert.Equal([links.FacebookUrl, links.TiktokUrl, links.StoreUrl], opener.Opened);
        Assert.All(opener.Opened, u => Assert.True(DesktopUrlOpener.IsAllowed(u), u));
    }

    /// <summary>
    /// Web and store schemes pass; a local file address, shell text and an empty string are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("market://details?id=x", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("", false)]
    public void OnlyWebAndStoreAddressesAreHandedToTheDesktop(string url, bool allowed) =>
        Assert.Equal(allowed, DesktopUrlOpener.IsAllowed(url));

    [Fact]
    public void ASecondWaitReplacesTheFirstTimeOut()
    {
        var timeouts = new List<string>();
        WaitingCanvas.Instance!.Show("", () => timeouts.Add("first"), 1f);
        game.Host.Advance(0.5);
        WaitingCanvas.Instance.Show("", () => timeouts.Add("second"), 1f);
        // Now 1.3 s have passed since the first wait began but only 0.8 s since the second, so a
        // surviving first timer would already have fired. The next 0.3 s take the second to 1.1 s,
        // past its one-second limit.
        game.Host.Advance(0.8);
        Assert.True(WaitingCanvas.Instance.isShow);
        Assert.Empty(timeouts);
        game.Host.Advance(0.3);

        Assert.Equal(["second"], timeouts);
        Assert.False(WaitingCanvas.Instance.isShow);
        Assert.False(WaitingCanvas.Instance.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDialogShowsItsTextAndItsButtonClosesIt()
    {
        var dialog = PopupDialogCanvas.Instance!;
        Assert.False(dialog.GameObject.ActiveSelf);
        dialog.Show("No Video!");
        game.Host.Step();
        Assert.Equal("No Video!", dialog.text!.Value);
        Tap(dialog.btnClose);

        Assert.False(dialog.isShow);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void OnlyFiveStarsAskForAReview(int stars, int reviewRequests)
    {
        var rate = PopupRateGame.Instance!;
        rate.Show();
        game.Host.Step(2);
        Assert.False(rate.btnConfirm!.GameObject.ActiveSelf);
        // Stars are counted from 1 and the list from 0, so five stars is index 4. Confirm stays
        // hidden until a star has been chosen.
        Tap(rate.listBtnStar[stars - 1]);
        Assert.True(rate.btnConfirm.GameObject.ActiveSelf);
        Tap(rate.btnConfirm);
        game.Host.Step(4);

        Assert.False(rate.isShow);
        Assert.Equal(reviewRequests, game.Services.Journal.Of(ReviewStandIn.Service, "call").Count(e => e.Name == "RequestReviewFlow"));
        Assert.Equal(reviewRequests, game.Services.Journal.Of(ReviewStandIn.Service, "call").Count(e => e.Name == "LaunchReviewFlow"));
        // Instantiated is asked first, so a waiting canvas that was never created counts as not
        // shown.
        Assert.False(WaitingCanvas.Instantiated && WaitingCanvas.Instance!.isShow);
    }

    [Fact]
    public void TheRatingPopupTakesTheMrecAdOffTheScreen()
    {
        var log = game.Host.LogSink.Lines;
        // The line count is taken before the popup opens, so Skip drops mrec messages logged
        // during boot. The query is lazy and runs in the assertion, after Show.
        var before = log.Count;
        PopupRateGame.Instance!.Show();
        var mrec = log.Skip(before).Where(l => l.Message.StartsWith("show mrec ---- ", StringComparison.Ordinal)).Select(l => l.Message);
        Assert.Equal(["show mrec ---- False"], mrec);
    }

    /// <summary>
    /// With no error the flow launches once and the callback stays silent; with an error there is
    /// no launch, one callback and one log line.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 0)]
    [InlineData("PlayStoreNotFound", 0, 1)]
    public void TheReviewControllerLaunchesTheFlowOrReportsTheError(string? error, int launches, int errors)
    {
        game.Services.Review.RequestError = error;
        var controller = new Engine.GameObject("Review").AddComponent<ReviewInAppController>();
        var reported = 0;
        controller.ShowReview(() => reported++);
        game.Host.Step(3);

        Assert.False(controller.IsRequestPending);
        Assert.Equal(launches, game.Services.Journal.Of(ReviewStandIn.Service, "call").Count(e => e.Name == "LaunchReviewFlow"));
        Assert.Equal(errors, reported);
        Assert.Equal(errors, game.Host.LogSink.Lines.Count(l => l.Message == "Erro Review Inapp PlayStoreNotFound"));
    }

    [Fact]
    public void AFailedReviewRequestClosesThePopupWithoutALaunch()
    {
        // The error must be in place before Confirm, since that tap starts the request. The popup
        // and the waiting canvas must both be gone afterwards, or the player would be stuck behind
        // them.
        game.Services.Review.RequestError = "PlayStoreNotFound";
        var rate = PopupRateGame.Instance!;
        rate.Show();
        game.Host.Step(2);
        Tap(rate.listBtnStar[4]);
        Tap(rate.btnConfirm);
        game.Host.Step(4);

        Assert.False(rate.isShow);
        Assert.DoesNotContain(game.Services.Journal.Of(ReviewStandIn.Service, "call"), e => e.Name == "LaunchReviewFlow");
        Assert.False(WaitingCanvas.Instance!.isShow);
    }

    /// <summary>
    /// The limit is inclusive: 599 s is too early and 600 s is enough. The stored time changes only
    /// when the gift is offered, so a refused check does not restart the wait.
    /// </summary>
    [Theory]
    [InlineData(599, false, false)]
    [InlineData(600, true, true)]
    public void TheGiftWaitsTenMinutesAfterTheLastOne(int secondsAgo, bool shown, bool restamped)
    {
        // The stamp comes from the wall clock, so advancing the host would not age it; the age is
        // built into the stored text instead.
        var stored = SavedTime.Format(DateTime.Now.AddSeconds(-secondsAgo));
        game.Data.SetTimeLoginOpenGift(stored);
        var lobby = new Engine.GameObject("Main").AddComponent<UiMainLobby>();

        Assert.Equal(shown, lobby.IsShowGift());
        Assert.Equal(restamped, game.Data.GetTimeLoginOpenGift() != stored);
        Assert.False(lobby.IsFirstGift);
    }

    /// <summary>
    /// Text that gives no time counts as no earlier gift, so the offer is made at once and flagged
    /// as the first.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    public void AnAbsentOrUnreadableGiftTimeOffersTheFirstGift(string stored)
    {
        game.Data.SetTimeLoginOpenGift(stored);
        var lobby = new Engine.GameObject("Main").AddComponent<UiMainLobby>();

        Assert.True(lobby.IsShowGift());
        Assert.True(lobby.IsFirstGift);
    }
}
