/*
 * Checks the order of the lobby list and what its cells show for different sets of built games,
 * favourites and badges. Each test starts its own harness with the games it needs, changes the
 * saved data, then calls ResetListLevelChoose and steps the host so that the cells catch up with
 * the list. The order is pinned games, then favourites, then the rest, with each group kept in
 * asset order.
 */
using Game.Tests.Harness;
using Orvalen;
using static LEVEL_NAME;

namespace Game.Tests.framework.ui;

public sealed class LobbyListOrderTests
{
    // Built games, favourites, and the order after the rebuild.
    public static TheoryData<LEVEL_NAME[], LEVEL_NAME[], LEVEL_NAME[]> Orders => new()
    {
        { [LVL_EGG, LVL_SCREAMCHICKEN, LVL_MUSIC_BOX, LVL_DOREMI, LVL_TOOTH], [], [LVL_SCREAMCHICKEN, LVL_DOREMI, LVL_MUSIC_BOX, LVL_TOOTH, LVL_EGG] },
        { [LVL_EGG, LVL_SCREAMCHICKEN, LVL_MUSIC_BOX, LVL_DOREMI, LVL_TOOTH], [LVL_EGG, LVL_TOOTH], [LVL_SCREAMCHICKEN, LVL_DOREMI, LVL_TOOTH, LVL_EGG, LVL_MUSIC_BOX] },
        // A pinned game marked favourite stays pinned and is not listed twice.
        { [LVL_SCREAMCHICKEN, LVL_DOREMI, LVL_MUSIC_BOX], [LVL_DOREMI], [LVL_SCREAMCHICKEN, LVL_DOREMI, LVL_MUSIC_BOX] },
        // Without the pinned games no other game is lost from the top of the list.
        { [LVL_MUSIC_BOX, LVL_RHYTHM_BOX, LVL_TOOTH], [LVL_TOOTH], [LVL_TOOTH, LVL_MUSIC_BOX, LVL_RHYTHM_BOX] },
    };

    /// <summary>
    /// In the second case the favourites are given as egg, tooth but come out as tooth, egg:
    /// neither the order of marking nor that of the built array counts, only that of the asset.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void TheRebuildPutsThePinnedGamesFirstThenFavouritesThenTheRest(LEVEL_NAME[] built, LEVEL_NAME[] favourites, LEVEL_NAME[] expected)
    {
        using var game = new GameHarness(built);
        foreach (var level in favourites) game.Data.SetHeartLevel((int)level, true);
        var list = game.Manager.UiController!.UIChooseLevel!;
        list.ResetListLevelChoose();
        game.Host.Step(2);

        Assert.Equal(expected, list.ListLevelChoose);
        // The list and the cells are compared separately, since a correct list could still be
        // drawn in the wrong order.
        Assert.Equal(expected.Select(l => (int)l), new LobbyView(game).Cells().Select(c => c.numChoose));
    }

    [Fact]
    public void TappingTheLastHeartPutsThatGameBackInAssetOrder()
    {
        using var game = new GameHarness([LVL_MUSIC_BOX, LVL_TOOTH, LVL_EGG]);
        // Egg is last in asset order, so its place in the first cell can only come from the heart.
        game.Data.SetHeartLevel((int)LVL_EGG, true);
        var lobby = new LobbyView(game);
        lobby.List.ResetListLevelChoose();
        game.Host.Step(2);
        var egg = lobby.Cells()[0];
        Assert.Equal((int)LVL_EGG, egg.numChoose);
        Assert.True(egg.btnHeart!.GameObject.ActiveSelf);

        // Tapping the heart of a favourite clears it and rebuilds the list without a call from the
        // test, which sends egg back to the end.
        lobby.Tap(egg.btnHeart);
        game.Host.Step(2);

        Assert.False(game.Data.GetIsHeartLevel((int)LVL_EGG));
        Assert.Equal([LVL_MUSIC_BOX, LVL_TOOTH, LVL_EGG], lobby.List.ListLevelChoose);
        Assert.All(lobby.Cells(), c => Assert.False(c.btnHeart!.GameObject.ActiveSelf));
        // The heart sits on a cell that starts a game when tapped; an empty scene log shows that
        // the tap did not do that too.
        Assert.Empty(game.SceneEvents);
    }

    [Fact]
    public void AnEmptyLobbyShowsItsNoteAndNoRowsOrChallengeButton()
    {
        // An empty array means that no game is built, which leaves nothing for a challenge to draw
        // from either.
        using var game = new GameHarness([]);
        game.Host.Step(3);
        var lobby = new LobbyView(game);

        Assert.True(lobby.List.IsShow);
        Assert.Empty(lobby.Cells());
        Assert.True(lobby.List.objEmpty!.ActiveInHierarchy);
        Assert.False(lobby.List.btnPlayChallenge!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void ACellShowsTheHotBadgeOverTheNewOne()
    {
        using var game = new GameHarness([LVL_MUSIC_BOX, LVL_TOOTH]);
        // Both games are marked as new, so the music box can only lose its new badge because the
        // hot one takes precedence.
        game.Data.DataLevel.ListLevelNew.Add(LVL_MUSIC_BOX);
        game.Data.DataLevel.ListLevelNew.Add(LVL_TOOTH);
        var lobby = new LobbyView(game);
        lobby.List.ResetListLevelChoose();
        game.Host.Step(2);
        var cells = lobby.Cells();

        // The music box is in both lists in this build; the tooth game only in the new one.
        Assert.Equal([true, false], cells.Select(c => c.objHot!.ActiveSelf));
        Assert.Equal([false, true], cells.Select(c => c.objNew!.ActiveSelf));
    }
}
