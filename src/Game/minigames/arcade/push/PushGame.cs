using Orvalen.UI;

namespace Orvalen;

/// <summary>The push game's line in the mini-game table, and its lobby icon.</summary>
public static class PushGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_PUSH, static () => LobbyIcons.Framed(PushArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#5CC8F5")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_PUSH,
            DisplayName = "Push",
            Scene = static () => new PushScene(),
            AutoPlayer = static () => new PushPlayer(),
            CanBeLost = false,
        };
    }
}
