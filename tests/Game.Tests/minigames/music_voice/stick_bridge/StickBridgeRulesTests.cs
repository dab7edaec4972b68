/*
 * Pins the numbers of the bridge rules: growth speed, tile notes, landing limits, the revive
 * countdown and the reach of the endless camera. StickBridgeRun boots the game with optional
 * seeded preferences and loudness; a test starts a mode, calls WaitUntilReady, and then presses
 * TouchPoint to grow a bridge. The landing tests skip the press and set the height directly on the
 * platforms of a started level. The revive tests make a short press and wait for the offer to
 * open, since the fall takes several frames.
 */
using Engine;
using Engine.Audio;
using Engine.Storage;
using Orvalen;
using Pexund.Minigame.HoriEndless;
using Pexund.Minigame.StickBridge;
using UiRevive = Pexund.Minigame.StickBridge.UiRevive;

namespace Game.Tests.minigames.music_voice.stick_bridge;

/// <summary>The bridge's growth, its tiles, where its tip lands and the revive that follows a fall.</summary>
public sealed class StickBridgeRulesTests
{
    /// <summary>
    /// With this flag stored the instrument screen can open on entry, so tests that use it have to
    /// close that screen before play.
    /// </summary>
    private static void FirstEntryDone(IPreferenceStore prefs) => prefs.SetInt(SBridge_LevelManager.FirstTimeKey, 1);

    [Fact]
    public void HoldingOneSecondInTapModePlaysTheFirstThreeNotesAsTheTargetPassesEachUnit()
    {
        using var run = new StickBridgeRun();
        run.StartTap();
        var sound = run.Manager.InstrumentSound!;
        var clips = Enumerable.Range(0, 24).Select(i => AudioClip.Create("n" + i, 10, 1, 44100)).ToArray();
        // Swapped in before the press, so that a clip's position in this array is the note number.
        // 24 clips are more than one second of growth can reach.
        sound.arrPianoNote = clips;
        run.WaitUntilReady();
        var heard = new List<(int Note, double At)>();
        var start = run.Host.Runtime.Clock.Time;
        run.Host.PointerDown(run.TouchPoint);
        AudioClip? last = null;
        for (var i = 0; i < 60; i++)
        {
            run.Host.Step();
            // A note is recorded when LastPlayed changes, so the same clip played twice in a row
            // would be recorded once.
            if (sound.LastPlayed != last && sound.LastPlayed != null) heard.Add((Array.IndexOf(clips, sound.LastPlayed), run.Host.Runtime.Clock.Time - start));
            last = sound.LastPlayed;
        }
        run.Host.PointerUp();
        Assert.Equal([0, 1, 2], heard.Select(h => h.Note));
        // The bridge starts at 0.1 and grows 2 units a second, so it reaches 1 after 0.9 / 2 =
        // 0.45 s and 2 after 1.9 / 2 = 0.95 s. The margin of 0.034 is about two frames at 60 per
        // second.
        Assert.InRange(heard[1].At, 0.45 - 0.034, 0.45 + 0.034);
        Assert.InRange(heard[2].At, 0.95 - 0.034, 0.95 + 0.034);
    }

    [Fact]
    public void AReleaseOnTheFirstGrowthFrameLaysOnlyTheSilentEndTile()
    {
        using var run = new StickBridgeRun();
        run.StartTap();
        run.WaitUntilReady();
        var bridge = run.Player.CurrentPlatform!.childBridge!;
        run.Host.PointerDown(run.TouchPoint);
        // One frame of growth stays well under the first whole unit, so no sounding tile is due
        // and the end tile with index -1 stands alone.
        run.Host.Step();
        run.Host.PointerUp();
        run.Host.Step();
        Assert.NotNull(bridge.arrNotes);
        var tile = Assert.Single(bridge.arrNotes!);
        Assert.Equal(-1, tile.soundIndex);
        Assert.False(tile.IsAbleToPop);
        Assert.True(bridge.VisualHeight < 0.41f);
    }

    [Fact]
    public void AVoiceAtOrBelowTheThresholdNeverGrowsTheBridge()
    {
        using var run = new StickBridgeRun(FirstEntryDone, loudness: 0.05f);
        run.Tap("BtnVoice");
        run.Host.Step(2);
        run.Tap("BtnClose");
        run.WaitUntilReady();
        run.Host.PointerDown(run.TouchPoint);
        run.Host.Advance(2);
        // Shows that the hold was registered, so the missing growth comes from the low loudness
        // and not from a touch that missed.
        Assert.True(run.Player.isTouching);
        Assert.Equal(0.1f, run.Player.bridgeHeightValue);
        Assert.True(run.Player.CurrentPlatform!.childBridge!.VisualHeight <= 0.1f);
        run.Host.PointerUp();
    }

    /// <summary>
    /// Both edges of the platform still count as landed. Short of it, the ALMOST band reaches 0.6 /
    /// 2 + 0.25 = 0.55 before the start, limit included, so 0.56 fails. Past the end there is no
    /// such band: 0.1 too far fails in both modes.
    /// </summary>
    public static TheoryData<float, bool, bool, TypeBridgeFall> Landings => new()
    {
        // tip from the next platform's start (or from its end), endless?, outcome
        { 0f, false, false, TypeBridgeFall.SUCCESS },
        { 0f, true, false, TypeBridgeFall.SUCCESS },
        { -(0.6f / 2f) - 0.25f, false, false, TypeBridgeFall.ALMOST },
        { -(0.6f / 2f) - 0.26f, false, false, TypeBridgeFall.FAILED },
        { 0.1f, true, false, TypeBridgeFall.FAILED },
        { 0.1f, true, true, TypeBridgeFall.FAILED },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void TheTipDecidesTheLanding(float tip, bool fromEnd, bool endless, TypeBridgeFall expected)
    {
        using var run = new StickBridgeRun();
        run.StartTap();
        var map = run.Manager.LevelMap!;
        // This platform is not the last of the map, so overshooting it is a failure and outOfLast
        // stays false.
        var target = map.arrPlatforms[1];
        var bridge = map.arrPlatforms[0].childBridge!;
        // A fallen bridge reaches as far as it is high, so the wanted tip position minus the
        // bridge's own x is the height. With the bridge at 1 and a start edge at 3, a tip of -0.55
        // needs 1.45.
        bridge.ApplyHeight((fromEnd ? target.EndX : target.StartX) + tip - bridge.Transform.Position.X);
        // Only the flag is changed, by reflection, so the endless row is judged on the same tap
        // map as the others.
        if (endless) typeof(SBridge_LevelManager).GetProperty(nameof(SBridge_LevelManager.IsEndless))!.SetValue(run.Manager, true);
        var type = bridge.GetTypeBridgeFall(target, run.Player.BodySize, SBridge_Player.AlmostOffset, out _, out var outOfLast);
        Assert.Equal(expected, type);
        Assert.False(outOfLast);
    }

    [Fact]
    public void OvershootingTheLastPlatformWinsTheLevel()
    {
        using var run = new StickBridgeRun();
        run.StartTap();
        var map = run.Manager.LevelMap!;
        var last = map.arrPlatforms[^1];
        var bridge = map.arrPlatforms[^2].childBridge!;
        // Half a unit past the end would fail on any earlier platform. On the last one it
        // succeeds, and outOfLast tells the caller that the tip lies beyond the map.
        bridge.ApplyHeight(last.EndX + 0.5f - bridge.Transform.Position.X);
        Assert.Equal(TypeBridgeFall.SUCCESS, bridge.GetTypeBridgeFall(last, run.Player.BodySize, SBridge_Player.AlmostOffset, out _, out var outOfLast));
        Assert.True(outOfLast);
    }

    [Fact]
    public void ALevelIndexPastTheMapsPlaysARepeatMapAndTheLabelKeepsCounting()
    {
        // The stored index counts from 0, so 25 is shown as level 26. The test holds as long as
        // the file has at most 25 tap maps; with more, index 25 would be an ordinary map.
        using var run = new StickBridgeRun(p => p.SetInt(SBridge_LevelManager.TapLevelKey, 25));
        run.StartTap();
        var data = run.Manager.dataLevel!;
        var platforms = run.Manager.LevelMap!.arrPlatforms.Select(p => p.GetCenterPoint().X).ToArray();
        // The centres are compared without a tolerance, so a map must be laid out at exactly the x
        // values in its data.
        Assert.Contains(data.GetRepeatMaps(SC_TypeLevel.TAP), m => m.platforms.Select(p => p.x).SequenceEqual(platforms));
        Assert.Equal("LEVEL 26", run.Manager.txtLevel!.Value);
    }

    [Fact]
    public void AShortBridgeFallsAndTheFreeReviveReturnsTheWalkerThenDecliningShowsTheLosePanel()
    {
        using var run = new StickBridgeRun();
        run.StartTap();
        run.WaitUntilReady();
        var start = run.Player.CurrentPlatform!;
        // 0.2 s of growth gives about 0.1 + 0.2 * 2 = 0.5 units, too short to reach the next
        // platform.
        run.Host.Hold(run.TouchPoint, 0.2);
        run.Host.RunUntil(() => run.Manager.uiRevive!.IsShow, 900);
        Assert.True(run.Player.isDead);
        Assert.Contains(run.Harness.AnalyticsEvents, e => e.StartsWith("level_lose_stickBridges_tap_", StringComparison.Ordinal));

        run.Tap("BtnRevive");
        run.WaitUntilReady();
        // The revive puts the walker back on the platform it fell from and clears that bridge's
        // tiles, so the next press starts a new bridge. The stored 1 records that the free revive
        // has been used.
        Assert.Same(start, run.Player.CurrentPlatform);
        Assert.Equal(start.GetCenterPoint().X, run.Player.Transform.Position.X, 3);
        Assert.Null(start.childBridge!.arrNotes);
        Assert.Equal(1, run.Harness.Prefs.GetInt(UiRevive.FreeReviveKey, 0));

        run.Host.Hold(run.TouchPoint, 0.2);
        run.Host.RunUntil(() => run.Manager.uiRevive!.IsShow, 900);
        run.Tap("BtnNoThanks");
        run.Host.RunUntil(() => run.Manager.uiLose!.GameObject.ActiveSelf, 120);
    }

    [Fact]
    public void TheReviveCountdownShowsFiveToOneASecondApartThenZeroBeforeTheEndScreen()
    {
        using var run = new StickBridgeRun();
        run.StartTap();
        run.WaitUntilReady();
        run.Host.Hold(run.TouchPoint, 0.2);
        run.Host.RunUntil(() => run.Manager.uiRevive!.IsShow, 900);
        var digits = new List<(string Digit, double At)>();
        var opened = run.Host.Runtime.Clock.Time;
        string? last = null;
        // The seven seconds keep the loop from running on if the lose panel does not open; the
        // countdown needs a little over five.
        while (!run.Manager.uiLose!.GameObject.ActiveSelf && run.Host.Runtime.Clock.Time - opened < 7)
        {
            var now = run.Manager.uiRevive!.txtCountdownTime!.Value;
            if (now != last) digits.Add((now, run.Host.Runtime.Clock.Time - opened));
            last = now;
            run.Host.Step();
        }
        Assert.Equal(["5", "4", "3", "2", "1", "0"], digits.Select(d => d.Digit));
        for (var i = 1; i < 6; i++) Assert.InRange(digits[i].At - digits[i - 1].At, 0.98, 1.04);
        // The loop ended when the lose panel appeared, so this measures how long the zero stays
        // visible: about a tenth of a second.
        Assert.InRange(run.Host.Runtime.Clock.Time - opened - digits[5].At, 0.09, 0.15);
    }

    [Fact]
    public void LateReviveVideoPaysNothing()
    {
        // The free revive is marked as used, so this offer is the kind that a video has to pay
        // for. It is left unanswered until the countdown opens the lose panel.
        using var run = new StickBridgeRun(p => p.SetInt(UiRevive.FreeReviveKey, 1));
        run.StartTap();
        run.WaitUntilReady();
        run.Host.Hold(run.TouchPoint, 0.2);
        run.Host.RunUntil(() => run.Manager.uiRevive!.IsShow, 900);
        run.Host.RunUntil(() => run.Manager.uiLose!.GameObject.ActiveSelf, 600);
        // The video the player asked for pays out only now, behind the lose panel.
        run.Manager.uiRevive!.GrantRevive();
        // Gives anything the late grant might have started time to show before the state is
        // checked.
        run.Host.Step(30);
        Assert.True(run.Player.isDead);
        Assert.True(run.Manager.isEndgame);
        Assert.True(run.Manager.uiLose!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFarthestEndlessPlatformIsStillOnScreen()
    {
        using var run = new StickBridgeRun(FirstEntryDone);
        run.Tap("BtnEndless");
        run.Host.Step(2);
        // The instrument screen may or may not open here, and tapping a button that is missing
        // would not work, so it is looked up first.
        if (GameObject.Find("UiChooseInstrument") != null) run.Tap("BtnClose");
        run.WaitUntilReady();
        run.Host.Advance(0.5);
        var endless = run.Manager.EndlessManager!;
        var camera = GameObject.Find("StickBridgeCamera")!.GetComponent<Engine.Drawing.Camera>()!;
        // An orthographic size is half the view's height, so multiplying by the aspect gives half
        // its width. Size 5 with aspect 0.5 shows 2.5 units on either side of the centre.
        var halfWidth = camera.OrthographicSize * camera.Aspect;
        var centre = camera.Transform.Position.X;
        var here = run.Player.CurrentPlatform!.Transform.Position.X;
        // Pairs the largest distance with the widest platform, so the check covers the worst spawn
        // even if this run did not produce it.
        var widest = endless.platformWidths.Max() / 2f;

        Assert.True(here - (endless.platformWidths[0] / 2f) >= centre - halfWidth, "the walker's own platform is cut off on the left");
        Assert.True(here + endless.maxDistance + widest <= centre + halfWidth,
            $"a platform {endless.maxDistance} units on ends at {here + endless.maxDistance + widest:0.00}, past the screen's edge at {centre + halfWidth:0.00}");
    }
}
