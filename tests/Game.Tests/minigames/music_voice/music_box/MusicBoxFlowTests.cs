/*
 * Drives the scene through its menu, tiles, singers and return button, mostly with simulated taps
 * and drags, and reads the outcome from the manager and its two UIs. Tests that need the rating
 * popup run inside the booted framework; the others use the scene alone. Opening a theme creates
 * the play UI and hides the menu, and returning to the menu clears the play UI, so tests read
 * playUIControl again after a stage change.
 */
using Engine;
using Minigame.Zirto;
using Orvalen;
using Orvalen.UI;
using static Minigame.Zirto.MusicBoxEntity;

namespace Game.Tests.minigames.music_voice.music_box;

/// <summary>From the menu to a stage and back, with the rating offer, the in-list ad and the drag of an instrument.</summary>
public sealed class MusicBoxFlowTests
{
    [Theory]
    [InlineData(59f, false)]
    [InlineData(61f, true)]
    public void ReturningToTheMenuOffersTheRatingOnceAfterAMinute(float seconds, bool offered)
    {
        using var stage = MusicBoxStage.InGame();
        stage.Open("sunny");
        // Play time counts from the manager's startTime, and RunTo stops on the first frame at or
        // past its target, so 59 and 61 leave a second on either side of the minute.
        stage.RunTo(stage.Manager.startTime + seconds);
        stage.Manager.ReturnToMenu();
        Assert.Equal(offered, stage.Prefs.HasKey(MusicBoxManager.RateKey));
        Assert.Equal(offered, PopupRateGame.Instance?.isShow == true);
        var menu = stage.Manager.menuUI!;
        Assert.True(menu.IsShown);
        Assert.Null(stage.Manager.playUIControl);
        // The popup hides the in-list ad while it is up.
        Assert.Equal(!offered, menu.transformImmersiveAds!.ActiveSelf);
        // Without an offer there is no popup to hide and no second visit to check.
        if (!offered) return;
        PopupRateGame.Instance!.Hide();
        Assert.True(menu.transformImmersiveAds.ActiveSelf);

        // Well past the minute still, but the offer was made once on this device.
        stage.Open("sunny");
        stage.Manager.ReturnToMenu();
        Assert.False(PopupRateGame.Instance.isShow);
    }

    [Fact]
    public void TheMenuListsEveryThemeWithRoomBelowAndTheAdAmongTheCells()
    {
        using var stage = MusicBoxStage.Alone();
        var menu = stage.Manager.menuUI!;
        Assert.Equal(4, menu.elements.Count);
        Assert.Equal(3, menu.transformImmersiveAds!.Transform.GetSiblingIndex());
        // The expected height works out as (8 + 2) × (200 + 20) + 30 + 40 = 2270, which is room
        // for two more cells than the eight.
        Assert.Equal(2270f, MusicBoxMenuUI.ContentHeight(200, 20, 8, 30, 40));
        // New themes carry the badge until their first visit writes their key.
        Assert.Equal(["robot", "candy"], menu.elements.Where(e => e.newNoti!.ActiveSelf).Select(e => e.targetTheme!.data.themeName));
        // The click goes through the menu cell itself, so the test also covers the step from a
        // cell to its loaded stage.
        menu.elements.Single(e => e.targetTheme!.data.themeName == "robot").OnClick();
        stage.WaitForStage();
        Assert.True(stage.Prefs.HasKey(MusicBoxManager.SaveKeyPrefix + "robot"));
        Assert.False(menu.IsShown);
    }

    [Theory]
    [InlineData("sunny")]
    [InlineData("night")]
    [InlineData("robot")]
    [InlineData("candy")]
    public void EveryInstrumentTileStandsWholeAboveTheBannerAndApartFromTheOthers(string theme)
    {
        const float banner = 165f;
        using var stage = MusicBoxStage.Alone();
        stage.Open(theme);
        // Hidden tiles are left out, as they take no room on the screen.
        var tiles = stage.Manager.playUIControl!.instElements.Where(e => e.GameObject.ActiveInHierarchy).Select(e => (e.GameObject.Name, Rect: ((Engine.UI.RectTransform)e.Transform).WorldRect)).ToList();
        // With an empty list the loop below would pass without checking a single tile.
        Assert.NotEmpty(tiles);
        foreach (var (name, rect) in tiles)
        {
            // Y is the tile's lower edge and grows upwards from the bottom of the screen, so a
            // tile clears the banner when its Y is 165 or more.
            Assert.True(rect.Y >= banner, $"{theme}: {name} reaches down to {rect.Y}, under the {banner} px banner");
            Assert.True(rect.X >= 0 && rect.X + rect.Width <= Screen.Width, $"{theme}: {name} at {rect} runs off the screen's side");
            Assert.True(rect.Width >= 120f, $"{theme}: {name} shrank to {rect.Width} px");
            Assert.DoesNotContain(tiles, other => other.Name != name && other.Rect.Overlaps(rect));
        }
    }

    [Fact]
    public void TheThemeSwitchCoverTakesTheTapsUntilTheNextStageStands()
    {
        using var stage = MusicBoxStage.Alone();
        stage.Open("sunny");
        var m = stage.Manager;
        var back = m.playUIControl!.returnButton!.GameObject;
        var switchTile = m.playUIControl.instElements.OfType<MBSwitchThemeElement>().Single();
        // The switch tile gives its instrument to the selected singer, so a singer has to be
        // selected first.
        m.SelectEntity(stage.Singers[2]);
        switchTile.Select(false);
        stage.Host.Step(3);

        // A tap on the return button through the cover, before the switch: it must not reach it.
        stage.Host.Tap(back);
        // The old stage still counts as loaded until the delay has passed, so WaitForStage alone
        // would return at once and the checks would see the old theme.
        stage.RunTo(stage.Now + MBSwitchThemeElement.SwitchDelay);
        stage.WaitForStage();
        Assert.Equal("night", m.currentTheme!.themeName);
        // Had the tap reached the return button, the menu would be up now.
        Assert.False(m.menuUI!.IsShown);

        stage.Host.Step(60);
        Assert.False(m.menuUI.transition!.IsCovering);
        // The same kind of tap works once the cover is gone, which shows that the cover stopped
        // the earlier one and that the tap did not simply miss.
        stage.Host.Tap(m.playUIControl!.returnButton!.GameObject);
        stage.Host.Step(2);
        Assert.True(m.menuUI.IsShown);
    }

    [Fact]
    public void AnInstrumentDraggedOntoASingerIsGivenAndOneDroppedElsewhereIsNot()
    {
        using var stage = MusicBoxStage.Alone();
        stage.Open("sunny");
        var tiles = stage.Manager.playUIControl!.instElements;
        // Switch tiles carry an instrument type too, so matching on the type alone could pick one
        // of them.
        var kick = tiles.First(t => t.targetInstrumentType == InstrumentType.KICK && t is not MBSwitchThemeElement);
        stage.Host.Drag(kick.GameObject, new System.Numerics.Vector2(540, 1400), frames: 12);
        stage.Host.Step(2);
        Assert.All(stage.Singers, s => Assert.Null(s.currentInstrument));
        // A failed drop leaves nothing behind: no singer stays selected and the dragged picture is
        // back at its tile's origin.
        Assert.Null(stage.Manager.currentEntity);
        Assert.Equal(System.Numerics.Vector3.Zero, kick.displayElement!.LocalPosition);

        stage.Host.Drag(kick.GameObject, stage.Singers[1].GameObject, frames: 12);
        stage.Host.Step(2);
        Assert.Equal(InstrumentType.KICK, stage.Singers[1].currentInstrument?.type);
        Assert.Same(stage.Singers[1], kick.currentEntity);
        Assert.True(kick.toggle!.toggle!.IsOn);
        Assert.Null(stage.Manager.currentEntity);

        // An instrument already on a singer stays there until it is taken away.
        stage.Host.Drag(kick.GameObject, stage.Singers[2].GameObject, frames: 12);
        stage.Host.Step(2);
        Assert.Null(stage.Singers[2].currentInstrument);
        // Tile and singer are linked both ways, so stripping the singer also turns the tile off
        // and frees it for another singer.
        stage.Singers[1].StripInstrument();
        Assert.False(kick.toggle.toggle.IsOn);
        Assert.Null(kick.currentEntity);
    }

    [Fact]
    public void TheFirstGiftEndsTheTutorialForGood()
    {
        using var stage = MusicBoxStage.Alone();
        Assert.True(stage.Manager.showTutorial);
        stage.Open("sunny");
        stage.Host.Step(10);
        // The pointer is still up after ten frames, so it is the gift below that ends the tutorial
        // and not the passing of time.
        Assert.False(stage.Manager.playUIControl!.handPointer!.fading);
        stage.Give(0, InstrumentType.KICK);
        Assert.False(stage.Manager.showTutorial);
        Assert.Equal(1, stage.Prefs.GetInt(MusicBoxManager.TutorialKey));
    }
}

/// <summary>
/// Covers taps in both input modes: the first test turns button mode on, the second leaves it off.
/// </summary>
public sealed class MusicBoxButtonModeTests
{
    [Fact]
    public void InButtonModeATapSelectsASingerAndATileGivesItAndMovesOn()
    {
        using var stage = MusicBoxStage.Alone(useButton: true);
        stage.Open("sunny");
        var singers = stage.Singers;
        stage.Host.Tap(singers[1].GameObject);
        stage.Host.Step(2);
        Assert.Same(singers[1], stage.Manager.currentEntity);
        // Locked tiles and the theme switch do more than hand over an instrument, so the test
        // picks a plain tile.
        var tile = stage.Manager.playUIControl!.instElements.First(t => !t.locked && t is not MBSwitchThemeElement);
        stage.Host.Tap(tile.GameObject);
        stage.Host.Step(2);
        Assert.Equal(tile.targetInstrumentType, singers[1].currentInstrument?.type);
        Assert.True(tile.toggle!.toggle!.IsOn);
        // The gift moves the selection to the nearest empty singer, the lower one first.
        Assert.Same(singers[0], stage.Manager.currentEntity);

        // A second tap on the lit tile takes the instrument back.
        stage.Host.Tap(tile.GameObject);
        stage.Host.Step(2);
        // The instrument leaves singer 1 although singer 0 is selected by now: a lit tile acts on
        // the singer that holds its instrument, not on the selection.
        Assert.Null(singers[1].currentInstrument);
        Assert.False(tile.toggle.toggle.IsOn);
    }

    [Fact]
    public void PanelsShowOnATouchAndFadeThreeSecondsAfterIt()
    {
        using var stage = MusicBoxStage.Alone();
        stage.Open("sunny");
        stage.Give(0, InstrumentType.KICK);
        var panel = stage.Singers[0].ctrlPanel!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(panel.fading);
        // A touch away from the singers counts as well, and the three seconds run from it: the
        // panel is still up after 2.5 s and fading after 3.5 s.
        stage.Host.Tap(new System.Numerics.Vector2(540, 1500));
        stage.Host.Advance(2.5);
        Assert.False(panel.fading);
        stage.Host.Advance(1);
        Assert.True(panel.fading);
        Assert.False(stage.Singers[0].selectBtn!.Interactable);
        Assert.Null(stage.Singers[1].currentInstrument);
        Assert.False(stage.Singers[1].ctrlPanel!.GameObject.ActiveSelf);
    }
}
