/*
 * Checks the bars shown during play: the next, camera and favourite buttons of the normal bar and
 * the level text of the challenge bar. Tests open a level through the harness, show the bar over
 * it and then tap its buttons or call the controller. Results are read from the game manager, the
 * saved data and the recorded scene events. The level must be open before the bar is shown, since
 * the layout depends on the game in play.
 */
using Engine;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.ui.Kit;

public sealed class InGameBarTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private UIInGameNormal Normal => game.Manager.uiController!.UIInGameNormal_!;

    private UIInGameChallenge Challenge => game.Manager.uiController!.UIInGameChallenge_!;

    /// <summary>
    /// Leaves the bar open and ready for taps, so tests can press its buttons straight away.
    /// </summary>
    private void ShowNormalOver(LEVEL_NAME level)
    {
        game.OpenLevel(level);
        Normal.Show(true, true);
        // Past the loading overlay's close: until then it takes the taps.
        game.Host.Advance(1.5);
    }

    [Fact]
    public void TheNextButtonAtTheEndOfTheListLoadsTheFirstGameAndOnlyOncePerShowing()
    {
        // The lobby lists the built games: music box first, egg last.
        var list = game.Manager.uiController!.UIChooseLevel!.ListLevelChoose;
        Assert.Equal(LEVEL_NAME.LVL_EGG, list[^1]);
        ShowNormalOver(LEVEL_NAME.LVL_EGG);
        // Puts the player on the last entry of the list, from which a plain step forward would run
        // past the end.
        game.Manager.levelEnterChoose = list.Count - 1;
        // The bar is already open with its earlier target; hiding and showing it again makes it
        // work out the next game from the new position.
        Normal.Show(false, false);
        Normal.Show(true, false);
        // From the last index, count - 1, the next one wraps to 0 instead of becoming count.
        Assert.Equal(0, Normal.levelNext);

        game.Host.Tap(Normal.btnNextLevel!.GameObject);
        // The second tap comes before the first load has finished. The single load event below
        // shows that it started nothing.
        game.Host.Tap(Normal.btnNextLevel!.GameObject);
        game.WaitForLevel(list[0]);
        Assert.Equal(0, game.Manager.levelEnterChoose);
        Assert.Equal(1, game.SceneEvents.Count(e => e == "load " + list[0]));
        Assert.False(Normal.IsShown);
        Assert.Equal(TypeLevelPlay.NORMAL, game.Manager.typeLevelPlay);
    }

    /// <summary>
    /// The tooth game shows both buttons and the music box game neither, so one fixed layout would
    /// fail one of the cases.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_NAME.LVL_TOOTH, true, true)]
    [InlineData(LEVEL_NAME.LVL_MUSIC_BOX, false, false)]
    public void TheNormalBarLaysItsButtonsOutByTheGameInPlay(LEVEL_NAME level, bool next, bool camera)
    {
        ShowNormalOver(level);
        Assert.Equal(next, Normal.btnNextLevel!.GameObject.ActiveSelf);
        Assert.Equal(camera, Normal.btnCamera!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheChallengeBarShowsItsLevelAndTheEmojiHidesTheNextButtonUntilTheBarReopens()
    {
        // Set before the bar is shown, as the text is checked right after the show.
        game.Manager.LevelDisplay = 7;
        Challenge.Show(true, true);
        Assert.Equal("LEVEL 7", Challenge.txtLevel!.Value);
        Assert.True(Challenge.txtLevel.GameObject.ActiveSelf);

        ShowNormalOver(LEVEL_NAME.LVL_TOOTH);
        game.Manager.uiController!.UIEmoji!.TurnOnEmoji();
        Assert.True(game.Manager.uiController.UIEmoji.IsShown);
        Assert.False(Normal.btnNextLevel!.GameObject.ActiveSelf);
        // Hiding alone must not bring the button back; only the next show restores it.
        Normal.Show(false, false);
        game.Host.Step(2);
        Assert.False(Normal.btnNextLevel.GameObject.ActiveSelf);
        Normal.Show(true, false);
        Assert.True(Normal.btnNextLevel.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFavouriteButtonFlipsAndKeepsTheGamesFlag()
    {
        ShowNormalOver(LEVEL_NAME.LVL_TOOTH);
        // The first tap sets the flag and shows the text, the second undoes both, so a button that
        // could only set the flag would fail.
        game.Host.Tap(Normal.btnHeart!.GameObject);
        Assert.True(game.Data.GetIsHeartLevel((int)LEVEL_NAME.LVL_TOOTH));
        Assert.True(Normal.txtMoveTopList!.ActiveSelf);
        game.Host.Tap(Normal.btnHeart!.GameObject);
        Assert.False(game.Data.GetIsHeartLevel((int)LEVEL_NAME.LVL_TOOTH));
        Assert.False(Normal.txtMoveTopList.ActiveSelf);
    }
}
