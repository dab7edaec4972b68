using Orvalen;
using Orvalen.UI;

namespace Minigame.Zirto;

/// <summary>The stage's line in the mini-game table: normal mode only, and nobody can lose it.</summary>
public static class AnimalSoundGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_ANIMALSOUND, AnimalSoundArt.LobbyIcon);
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_ANIMALSOUND,
            DisplayName = GameDisplayNames.Of(LEVEL_NAME.LVL_ANIMALSOUND),
            Scene = () => new AnimalSoundScene(),
            AutoPlayer = () => new AnimalSoundAutoPlayer(),
            CanBeLost = false,
        };
    }
}
