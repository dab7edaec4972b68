/*
 * Drives the singing and tapping modes of the game with simulated loudness and pointer input, and
 * checks ball movement, the tutorial, theme offers and stored random layouts. Tests go through
 * Choose, which calls Open and then taps a mode button on the first panel. Preferences a test
 * needs are passed in as an action, because they must be stored before the level opens. After
 * that, tests work on the live manager directly, setting positions or calling its methods where
 * playing up to that point would take too long.
 */
using Engine;
using Engine.ThreeD;
using Orvalen;

namespace Game.Tests.minigames.music_voice.doremi;

public sealed class DoReMiGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own run
    /// and preferences, and Dispose ends it.
    /// </summary>
    private readonly MiniGameRun run = new(DoReMiGame.Entry());

    public void Dispose() => run.Dispose();

    private DoReMiManager Open(Action? prefs = null)
    {
        prefs?.Invoke();
        // Starts close to silence, so that no voice is heard before a test raises the loudness.
        run.Host.SetLoudness(0.001f);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_DOREMI);
        run.Host.Advance(1.5);
        return DoReMiManager.Ins!;
    }

    private DoReMiManager Choose(string button, Action? prefs = null)
    {
        var game = Open(prefs);
        run.Host.Tap(GameObject.Find(button)!);
        run.Host.Advance(0.3);
        return game;
    }

    /// <summary>
    /// Three bands of loudness: 0.02 holds the ball at 4, 0.25 throws it to the top at 8, and 0.005
    /// is too quiet and lets it fall to 0.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 4f)]
    [InlineData(0.25f, 8f)]
    [InlineData(0.005f, 0f)]
    public void TheVoiceHoldsTheAskedHeightThrowsToTheTopOrDrops(float loudness, float height)
    {
        var game = Choose(DoReMiPanels.VoiceButton);
        // Singing at a middle level first is what starts the game; only then is the loudness under
        // test applied.
        run.Host.SetLoudness(0.02f);
        run.Host.Advance(0.2);
        Assert.Equal(GameState.IN_GAME, game.GameState);
        run.Host.SetLoudness(loudness);
        run.Host.Advance(0.6);
        Assert.Equal(height, game.squereMove!.Height, 2);
    }

    /// <summary>
    /// 3.4 settles down to 3 and 3.6 up to 4. The lowest note is 1, so 0.3 rises to it instead of
    /// going to 0.
    /// </summary>
    [Theory]
    [InlineData(3.4f, 3f)]
    [InlineData(3.6f, 4f)]
    [InlineData(0.3f, 1f)]
    public void AHoldSettlesOnTheNearerNoteAndRingsIt(float from, float note)
    {
        // Marks the tutorial as done, since its panel would otherwise hold up the start of the
        // tapping mode.
        var game = Choose(DoReMiPanels.TapButton, () => run.Runtime.Prefs.SetInt(DoReMiManager.TutorialKey, 1));
        run.Host.Tap(new System.Numerics.Vector2(540, 900));
        run.Host.Step(2);
        Assert.Equal(GameState.IN_GAME, game.GameState);
        var ball = game.squereMove!;
        run.Host.SetPointer(new System.Numerics.Vector2(540, 900), true);
        run.Host.Advance(0.3);
        // Once the tap's push is over, the hold snaps to the note nearest where the ball is.
        ball.Pose.Position = new System.Numerics.Vector3(0f, from, 0f);
        run.Host.Advance(0.4);
        Assert.Equal(note, ball.Height, 3);
        // Sounds are numbered from 0 and heights from 1, so height 3 rings sound 2; -1 after the
        // release means that none is ringing.
        Assert.Equal((int)note - 1, ball.numSoundNow);
        run.Host.SetPointer(new System.Numerics.Vector2(540, 900), false);
        run.Host.Advance(0.2);
        Assert.Equal(-1, ball.numSoundNow);
    }

    [Fact]
    public void TheThirdTargetEndsTheTutorialHand()
    {
        var game = Choose(DoReMiPanels.TapButton);
        Assert.True(game.objTut!.GameObject.ActiveSelf);
        // While the tutorial panel is open the state is END_GAME; closing it leads to LOBBY.
        Assert.Equal(GameState.END_GAME, game.GameState);
        run.Host.Tap(GameObject.Find(DoReMiPanels.TutorialClose)!);
        run.Host.Step(2);
        Assert.Equal(GameState.LOBBY, game.GameState);
        var ball = game.squereMove!;
        var targets = GameObject.FindGameObjectsWithTag("Shape").Select(g => g.GetComponent<Collider3D>()!).ToList();
        Assert.Equal(3, targets.Count);
        // Hands the targets straight to the ball's trigger method, so no flight is needed. The
        // tutorial flag must still be set before each of the three and clear after the last.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(ball.isLevelTut);
            ball.OnTriggerEnter3D(targets[i]);
        }
        Assert.False(ball.isLevelTut);
        Assert.Equal(4, ball.numSoSanh);
        Assert.False(game.objTutTap!.ActiveSelf);
    }

    [Fact]
    public void TheSecondLevelOffersChristmasAndLimeFreeAndChristmasKeepsTheSky()
    {
        // Levels are stored from 0, so 1 is the second level.
        var game = Choose(DoReMiPanels.VoiceButton, () => run.Runtime.Prefs.SetInt(DoReMiManager.VoiceLevelKey, 1));
        var offer = game.UIChooseSkinDoReMi!;
        Assert.True(offer.IsShow);
        Assert.Equal((9, 2), (offer.numThemeOne, offer.numThemeTwo));
        Assert.False(offer.objVideo1!.ActiveSelf || offer.objVideo2!.ActiveSelf);
        // This fixed pair is not written to the offer history, which later offers read to avoid
        // repeats.
        Assert.False(run.Runtime.Prefs.HasKey(UIChooseSkinDoReMi.OfferOneKey));
        var sky = game.skinManager!.sky!;
        // A colour set by the test shows whether applying a theme repaints the sky: theme 9 must
        // leave it, while Halloween below must replace it with skyboxs[1].
        sky.SkyColor = Color.FromHex("#123456");
        run.Host.Tap(offer.btnSkinOne!.GameObject);
        run.Host.Step(2);
        Assert.Equal(9, game.numRd);
        Assert.Equal(Color.FromHex("#123456"), sky.SkyColor);
        Assert.All(game.objMapNow!.GetComponent<SkinMap>()!.skinNot, n => Assert.True(n.objSock!.ActiveSelf));
        game.skinManager.ChangeMatAll(SkinManager.Halloween);
        Assert.False(game.skinManager.objBallNormal!.ActiveSelf);
        Assert.Equal(game.skinManager.skyboxs[1], sky.SkyColor);
    }

    [Fact]
    public void LaterOffersAvoidTheCurrentAndTheLastTwoThemes()
    {
        var game = Choose(DoReMiPanels.VoiceButton, () => run.Runtime.Prefs.SetInt(DoReMiManager.VoiceLevelKey, 3));
        var offer = game.UIChooseSkinDoReMi!;
        // A fixed seed keeps the fifty draws the same on every run.
        offer.UseRandom(new Random(3));
        for (var i = 0; i < 50; i++)
        {
            var now = i % 10;
            // Read before Init, because this is the earlier pair that the new offer must avoid.
            // With theme 3 in use and 5 and 8 stored, neither new theme may be 3, 5 or 8.
            var last = (run.Runtime.Prefs.GetInt(UIChooseSkinDoReMi.OfferOneKey, 0), run.Runtime.Prefs.GetInt(UIChooseSkinDoReMi.OfferTwoKey, 0));
            offer.Init(now, false);
            int[] avoided = [now, last.Item1, last.Item2];
            Assert.DoesNotContain(offer.numThemeOne, avoided);
            Assert.DoesNotContain(offer.numThemeTwo, avoided);
            Assert.NotEqual(offer.numThemeOne, offer.numThemeTwo);
        }
    }

    [Fact]
    public void AnOwnedThemeIsOfferedWithoutAVideoAndAppliesAtOnce()
    {
        var game = Choose(DoReMiPanels.VoiceButton, () => run.Runtime.Prefs.SetInt(DoReMiManager.VoiceLevelKey, 3));
        var offer = game.UIChooseSkinDoReMi!;
        // Unlocks themes 0 to 9 before Init draws, so whichever pair comes up is already owned.
        for (var t = 0; t < 10; t++) PlayerDataManager.Instance!.SetUnlockSkin(TypeEquipment.DO_RE_MI, t);
        offer.Init(0, false);
        Assert.False(offer.objVideo1!.ActiveSelf);
        run.Host.Tap(offer.btnSkinTwo!.GameObject);
        run.Host.Step(2);
        Assert.Equal(offer.numThemeTwo, game.numRd);
        Assert.True(game.objTapToPlay!.ActiveSelf);
        Assert.False(game.isInChooseMode);
    }

    /// <summary>
    /// Counts 9 and 4 lie outside the accepted 5 to 7. The other two cases have a good count but
    /// one segment that points to no template.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(4, 0)]
    [InlineData(6, 17)]
    [InlineData(6, -1)]
    public void ABadStoredRandomLayoutIsDrawnAnewAndStored(int count, int template)
    {
        var game = Choose(DoReMiPanels.TapButton, () =>
        {
            run.Runtime.Prefs.SetInt(DoReMiManager.TapLevelKey, 40);
            run.Runtime.Prefs.SetInt(DoReMiManager.TutorialKey, 1);
            run.Runtime.Prefs.SetInt(MapRandom.CountKey, count);
            // Fills every segment with a usable template first, clamping 17 to 5 and -1 to 0. The
            // next line then spoils segment 1 alone, so a redraw can only be due to that one or to
            // the count.
            for (var i = 0; i < 7; i++) run.Runtime.Prefs.SetInt(MapRandom.SegmentKey + i, Math.Clamp(template, 0, 5));
            run.Runtime.Prefs.SetInt(MapRandom.SegmentKey + "1", template);
        });
        var stored = run.Runtime.Prefs.GetInt(MapRandom.CountKey, 0);
        Assert.InRange(stored, 5, 7);
        Assert.True(game.isMapRandom);
        Assert.Equal(stored, game.mapRandom!.listObjMap.Count);
        for (var i = 0; i < stored; i++) Assert.InRange(game.mapRandom.GetValueObjDo(i), 0, game.mapRandom.objMap.Length - 1);
    }

    [Fact]
    public void KaraokeWrapsToItsFirstTrackAndAWinPastTheDesignedTracksDrawsANewLayout()
    {
        // Starts on the last designed track, so that the win steps past the end.
        var game = Choose(DoReMiPanels.VoiceButton, () => run.Runtime.Prefs.SetInt(DoReMiManager.VoiceLevelKey, DoReMiContent.Current.Tracks.Count - 1));
        // 99 can't be a drawn count, so finding 5 to 7 after the win proves that a new layout was
        // stored.
        run.Runtime.Prefs.SetInt(MapRandom.CountKey, 99);
        game.WinGame();
        Assert.InRange(run.Runtime.Prefs.GetInt(MapRandom.CountKey, 0), 5, 7);
        Assert.Equal(DoReMiContent.Current.Tracks.Count, game.GetLevelNormalVoice());
        // One past the last karaoke index, which must wrap round to track 0.
        run.Runtime.Prefs.SetInt(DoReMiManager.KaraokeLevelKey, DoReMiContent.Current.Karaoke.Count);
        game.InitKaraoke();
        Assert.StartsWith("Track " + DoReMiContent.Current.Karaoke[0].Name, game.objMapNow!.Name, StringComparison.Ordinal);
    }
}
