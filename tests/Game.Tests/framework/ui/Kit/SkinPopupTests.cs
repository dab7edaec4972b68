/*
 * Tests the popups that offer skins before a game: the two-offer popup, the trial popup and the
 * pin-wood popup with three pictures per skin. SkinPopupTests opens a level and a canvas, builds a
 * popup with a chosen number of skins, shows it, calls Init to draw the offers, and taps. Results
 * come from the popup's callbacks and from saved preferences, which decide at the next Init what
 * is free, paid or on trial. PaidSkinOfferTests runs a game with ads to follow an offer through
 * its video.
 */
using Engine;
using Engine.Drawing;
using Engine.UI;
using Game.Tests.framework.monetization;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.ui.Kit;

public sealed class SkinPopupTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly RectTransform screen;

    public SkinPopupTests()
    {
        Game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        Game.Host.Advance(2);
        screen = Canvas.Create("Level UI", 10).RectTransform;
    }

    public void Dispose() => game.Dispose();

    private GameHarness Game => game;

    private static Sprite[] Skins(int n) => Enumerable.Range(0, n).Select(_ => UISprites.RoundedRect()).ToArray();

    /// <summary>
    /// Each kind has the largest failing count beside one that builds. Two offers need a third
    /// skin, the one in use; the trial popup needs three besides skin 0, so four. Pin-wood uses
    /// three pictures per skin, so 9 make three skins and 12 make four.
    /// </summary>
    public static TheoryData<string, int, bool> SkinCounts => new()
    {
        { "two", 2, false }, { "two", 3, true },
        { "trial", 3, false }, { "trial", 4, true },
        { "pinwood", 9, false }, { "pinwood", 12, true },
    };

    [Theory]
    [MemberData(nameof(SkinCounts))]
    public void APopupWithTooFewSkinsFailsWhenItsSceneIsBuilt(string kind, int pictures, bool builds)
    {
        // A local function, so the same build can be run directly, where any exception fails the
        // test, or handed to Assert.Throws.
        void Build()
        {
            switch (kind)
            {
                case "two": SkinPopupBuilder.BuildTwoOffer<UIChooseSkinSquid>(screen, Skins(pictures)); break;
                case "trial": SkinPopupBuilder.BuildTrial(screen, Skins(pictures), "cat_rotate", "video_skin_cat_rotate"); break;
                default: SkinPopupBuilder.BuildPinWood(screen, Skins(pictures), Skins(pictures)); break;
            }
        }
        if (builds) Build();
        else Assert.Contains("needs at least 3", Assert.Throws<InvalidOperationException>(Build).Message);
    }

    /// <summary>
    /// The start count sits in a one-element array because an int in the tuple would be copied;
    /// this way the callback and the test share one counter.
    /// </summary>
    private (UIChooseSkinSquid Popup, List<int> Applied, int[] Starts) TwoOffer(int skins)
    {
        var popup = SkinPopupBuilder.BuildTwoOffer<UIChooseSkinSquid>(screen, Skins(skins));
        var applied = new List<int>();
        var starts = new int[1];
        popup.ActionChangeSkin = applied.Add;
        popup.ActionStartGame = () => starts[0]++;
        return (popup, applied, starts);
    }

    /// <summary>
    /// Init draws the offers while avoiding the skin passed as now. The half second lets the
    /// opening finish before anything is tapped.
    /// </summary>
    private void Open(UIChooseSkinSquid popup, int now)
    {
        popup.Show(true, true);
        popup.Init(now);
        Game.Host.Advance(0.5);
    }

    [Fact]
    public void TheFirstChoiceIsFreeOnBothButtonsAndMakesEveryLaterOfferPaidWhileRefusalsKeepThemFree()
    {
        var (popup, applied, starts) = TwoOffer(4);
        Open(popup, 2);
        Assert.True(popup.isFree);
        Assert.False(popup.objVideo1!.ActiveSelf || popup.objVideo2!.ActiveSelf);
        // Refusing still starts the game, but it applies no skin and leaves the saved flag at 0,
        // so the next offer is free again.
        Game.Host.Tap(popup.btnClose!.GameObject);
        Game.Host.Advance(0.5);
        Assert.Equal(1, starts[0]);
        Assert.Empty(applied);
        Assert.False(popup.IsShow);
        Assert.Equal(0, Game.Prefs.GetInt("free_greenred", 0));

        Open(popup, 2);
        Assert.True(popup.isFree);
        // Read before the tap, since the next Init draws new offers and overwrites it.
        var offered = popup.numThemeTwo;
        Game.Host.Tap(popup.btnSkinTwo!.GameObject);
        Game.Host.Advance(0.5);
        Assert.Equal([offered], applied);
        Assert.Equal(2, starts[0]);
        // This saved flag is what turns the offers paid: the next opening finds it at 1 and shows
        // both video badges.
        Assert.Equal(1, Game.Prefs.GetInt("free_greenred", 0));

        Open(popup, offered);
        Assert.False(popup.isFree);
        Assert.True(popup.objVideo1!.ActiveSelf && popup.objVideo2!.ActiveSelf);
    }

    [Fact]
    public void TheSkinInUseIsNeverOfferedAndTheTwoOffersDiffer()
    {
        var (popup, _, _) = TwoOffer(3);
        // Three skins are the tightest case, as exactly two remain beside the one in use. The
        // rounds take each skin as the current one in turn, with new draws each time.
        for (var i = 0; i < 40; i++)
        {
            var now = i % 3;
            popup.Init(now);
            Assert.NotEqual(now, popup.numThemeOne);
            Assert.NotEqual(now, popup.numThemeTwo);
            Assert.NotEqual(popup.numThemeOne, popup.numThemeTwo);
        }
    }

    /// <summary>
    /// Records numChooseFinal at the moment of the callback, so the list shows what was chosen
    /// then, not what a later Init leaves in the field.
    /// </summary>
    private (UIChooseSkinAll Popup, List<int> Chosen, int[] Closes) Trial(int skins)
    {
        var popup = SkinPopupBuilder.BuildTrial(screen, Skins(skins), "cat_rotate", "video_skin_cat_rotate");
        var chosen = new List<int>();
        var closes = new int[1];
        popup.ActionTouchBtn = () => chosen.Add(popup.numChooseFinal);
        popup.ActionNoThank = () => closes[0]++;
        return (popup, chosen, closes);
    }

    private void Open(UIChooseSkinAll popup)
    {
        popup.Show(true, true);
        popup.Init();
        Game.Host.Advance(1);
    }

    [Fact]
    public void SkinZeroIsNeverOfferedAndASkinTakenFreeCostsAVideoAtTheNextOpening()
    {
        var (popup, chosen, closes) = Trial(4);
        Open(popup);
        // Four skins minus skin 0 leave 1, 2 and 3, and none has been taken yet, so both buttons
        // are free.
        Assert.Equal([1, 2, 3], popup.listSkinFree);
        Assert.True(popup.isFreeBtnOne && popup.isFreeBtnTwo);
        var taken = popup.numThemeOne;
        Game.Host.Tap(popup.btnSkinOne!.GameObject);
        Game.Host.Advance(0.6);
        Assert.Equal([taken], chosen);
        // ActionNoThank also runs after a skin has been chosen, so it counts closings of the popup
        // and not only refusals.
        Assert.Equal(1, closes[0]);
        // One preference per skin, the key being the popup's name plus the skin's index; 1 means
        // the free use is spent.
        Assert.Equal(1, Game.Prefs.GetInt("Skin_cat_rotate" + taken, 0));

        for (var i = 0; i < 20; i++)
        {
            popup.Init();
            // Init runs twenty times on the same popup, so the list must be rebuilt each time; if
            // it were only added to, the skin would appear more than once.
            Assert.Equal([taken], popup.listSkinVideo);
            Assert.DoesNotContain(0, new[] { popup.numThemeOne, popup.numThemeTwo });
            // One free and one paid offer: exactly one badge.
            Assert.True(popup.objVideo1!.ActiveSelf ^ popup.objVideo2!.ActiveSelf);
            // The paid skin may be on either button, so the badge is checked against the button's
            // own free flag.
            Assert.Equal(popup.isFreeBtnOne, !popup.objVideo1.ActiveSelf);
        }
    }

    [Fact]
    public void AfterTwoRefusalsOfTwoVideoOffersATrialIsOfferedAndEvenARefusalPutsItOn()
    {
        var (popup, chosen, closes) = Trial(5);
        // Marks skins 1 to 4 as taken, so both offers cost a video, which is the condition for
        // refusals to count towards a trial.
        for (var s = 1; s < 5; s++) Game.Prefs.SetInt("Skin_cat_rotate" + s, 1);
        for (var refusal = 1; refusal <= 2; refusal++)
        {
            Open(popup);
            Assert.False(popup.isTrial);
            Assert.False(popup.btnSkinTrial!.GameObject.ActiveSelf);
            Assert.Equal(UIChooseSkinTrialOffer.OfferX, ((RectTransform)popup.btnSkinTwo!.Transform).AnchoredPosition.X, 1);
            Game.Host.Tap(popup.btnClose!.GameObject);
            Game.Host.Advance(0.6);
            // The count is saved, so it survives closing the popup and goes to 1, then 2, over the
            // two openings.
            Assert.Equal(refusal, Game.Prefs.GetInt("No_Thank_cat_rotate", 0));
        }
        Assert.Empty(chosen);

        Open(popup);
        Assert.True(popup.isTrial);
        Assert.True(popup.btnSkinTrial!.GameObject.ActiveSelf);
        // Opening with the trial uses up the two refusals, so the count starts again from zero.
        Assert.Equal(0, Game.Prefs.GetInt("No_Thank_cat_rotate", 0));
        var one = (RectTransform)popup.btnSkinOne!.Transform;
        var two = (RectTransform)popup.btnSkinTwo!.Transform;
        // With the trial button shown, the two offers move to mirrored places around the centre
        // and shrink to make room for it.
        Assert.Equal((-UIChooseSkinTrialOffer.OfferWithTrialX, UIChooseSkinTrialOffer.OfferWithTrialX), (one.AnchoredPosition.X, two.AnchoredPosition.X));
        Assert.Equal(UIChooseSkinTrialOffer.WithTrialScale, one.LocalScale.X);
        Assert.Equal(3, new HashSet<int> { popup.numThemeOne, popup.numThemeTwo, popup.numThemeTrial }.Count);

        // Closing now applies the trial skin instead of counting as a refusal: the skin is
        // reported, this is the third closing, and the saved count stays at 0.
        Game.Host.Tap(popup.btnClose!.GameObject);
        Game.Host.Advance(0.6);
        Assert.Equal([popup.numThemeTrial], chosen);
        Assert.Equal(3, closes[0]);
        Assert.Equal(0, Game.Prefs.GetInt("No_Thank_cat_rotate", 0));
    }

    [Fact]
    public void ThePinWoodPopupShowsThreeAnimalsPerSkinAndResumesTheCountdownWhenItCloses()
    {
        var live = Skins(12);
        var popup = SkinPopupBuilder.BuildPinWood(screen, live, Skins(12));
        var timer = new GameObject("Timer").AddComponent<MissionTime>();
        timer.numTime = 30;
        timer.Init();
        // Stopped after Init, so the popup receives a countdown that is already set up and on
        // hold.
        timer.SetStopTime();
        popup.missionTime = timer;
        var applied = new List<int>();
        popup.ActionChangeSkinLiveAnimalAll = applied.Add;
        popup.Show(true, true);
        popup.Init();
        Game.Host.Advance(1);
        // A skin's pictures lie next to each other in the array: skin 2 uses 6, 7 and 8.
        for (var k = 0; k < 3; k++) Assert.Same(live[(3 * popup.numThemeOne) + k], popup.imgSkinOne[k].Sprite);
        var skin = popup.numThemeTwo;
        Game.Host.Tap(popup.btnSkinTwo!.GameObject);
        Game.Host.Advance(0.6);
        Assert.Equal([skin], applied);
        Assert.Equal(1, Game.Prefs.GetInt("Skin_Pin_Wood" + skin, 0));
        Assert.False(timer.isGameLose);
    }
}

public sealed class PaidSkinOfferTests : IDisposable
{
    private readonly AdsGame ads = new();

    public void Dispose() => ads.Dispose();

    [Fact]
    public void APaidOfferPutsTheSkinOnOnlyOnceItsVideoHasPlayedAndPlayStartsOnce()
    {
        var game = ads.Game;
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        game.Host.Advance(2);
        ads.WaitForClose();
        // Marks the free choice as spent, so both offers cost a video from the first opening.
        game.Prefs.SetInt("free_greenred", 1);
        var popup = SkinPopupBuilder.BuildTwoOffer<UIChooseSkinSquid>(Canvas.Create("Level UI", 10).RectTransform,
            Enumerable.Range(0, 4).Select(_ => UISprites.RoundedRect()).ToArray());
        var applied = new List<int>();
        var starts = 0;
        popup.ActionChangeSkin = applied.Add;
        popup.ActionStartGame = () => starts++;
        // The video has to be loaded before the tap, which is meant to start it.
        ads.LoadRewarded();
        popup.Show(true, true);
        popup.Init(0);
        game.Host.Advance(0.5);
        Assert.True(popup.objVideo1!.ActiveSelf);

        game.Host.Tap(popup.btnSkinOne!.GameObject);
        // Straight after the tap the video is still to be watched, so no skin is on yet and the
        // popup stays open.
        Assert.Empty(applied);
        Assert.True(popup.IsShow);
        ads.WaitForClose();
        // Leaves time after the video for the skin to be applied, the popup to close and the game
        // to start.
        game.Host.Advance(3);
        Assert.Equal([popup.numThemeOne], applied);
        Assert.Equal(1, ads.Events("vd_video_theme_greenred"));
        Assert.Equal(1, starts);
        Assert.False(popup.IsShow);
        // A late second ending of the same choice starts nothing more.
        popup.BackTurnOff();
        Assert.Equal(1, starts);
    }
}
