using Orvalen.UI;

namespace Orvalen.Phone;

/// <summary>The phone game's line in the mini-game table, and its lobby icon.</summary>
public static class PhoneGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_CHARGE_PHONE, static () => LobbyIcons.Framed(PhoneArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#39D98A")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_CHARGE_PHONE,
            DisplayName = "Phone charging",
            Scene = static () => new PhoneScene(),
            AutoPlayer = static () => new PhonePlayer(),
        };
    }
}
