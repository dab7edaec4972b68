using Orvalen;
using Orvalen.UI;

/// <summary>DoReMi's line in the mini-game table: normal mode only, nobody can lose; the table's player sings.</summary>
public static class DoReMiGame
{
    public static MiniGame Entry() => Entry(DoReMiManager.TypeLevelDoReMi.SING_NORMAL);

    public static MiniGame Entry(DoReMiManager.TypeLevelDoReMi mode)
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_DOREMI, DoReMiArt.LobbyIcon);
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_DOREMI,
            DisplayName = GameDisplayNames.Of(LEVEL_NAME.LVL_DOREMI),
            Scene = () => new DoReMiScene(),
            AutoPlayer = () => new DoReMiAutoPlayer(mode),
            CanBeLost = false,
        };
    }
}
