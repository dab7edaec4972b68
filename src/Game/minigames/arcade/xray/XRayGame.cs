using Orvalen.UI;

namespace Orvalen;

/// <summary>The x-ray game's line in the mini-game table, and its lobby icon.</summary>
public static class XRayGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_X_RAY, static () => LobbyIcons.Framed(XRayArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#36C5F0")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_X_RAY,
            DisplayName = "X-ray",
            Scene = static () => new XRayScene(),
            AutoPlayer = static () => new XRayPlayer(),
            CanBeLost = false,
        };
    }
}
