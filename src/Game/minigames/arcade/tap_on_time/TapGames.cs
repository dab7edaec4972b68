/*
 * Describes the tap-on-time games as MiniGame entries, pairing a level with its scene and its auto
 * player. Building an entry also registers the level's lobby icon, so these methods have a side
 * effect besides their result. Icons, scenes and players are passed as delegates, so none of them
 * is built while the table is being filled.
 */
using Orvalen.UI;

namespace Orvalen.TapCorrect;

/// <summary>The tap-on-time family's lines in the mini-game table, with their lobby icons.</summary>
public static class TapGames
{
    /// <summary>
    /// Serves any star look: the icon and scene delegates capture look, so one method covers all
    /// the star levels.
    /// </summary>
    public static MiniGame Star(TapStarLook look)
    {
        LobbyIconBook.Register(look.Level, () => LobbyIcons.Framed(look.Icon(LobbyIconBook.Size - 40), look.Tile));
        return new MiniGame
        {
            Level = look.Level,
            DisplayName = look.DisplayName,
            Scene = () => new TapStarScene(look),
            AutoPlayer = static () => new TapTimingPlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }

    public static MiniGame Drill()
    {
        // The picture is asked for 40 smaller than the book's Size, which leaves room for the
        // frame.
        LobbyIconBook.Register(LEVEL_NAME.LVL_TAP_DRILl, static () => LobbyIcons.Framed(TapDrillArt.Icon(LobbyIconBook.Size - 40), Engine.Color.FromHex("#FF9A3D")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_TAP_DRILl,
            DisplayName = "Drill Tap",
            Scene = static () => new TapDrillScene(),
            AutoPlayer = static () => new TapTimingPlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }

    /// <summary>
    /// Unlike the other entries, this one leaves NormalPlayEnds at its default. It also needs
    /// TapPartsPlayer, which waits for a fresh tool after a hit.
    /// </summary>
    public static MiniGame Parts()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_TAP_ALL, static () => LobbyIcons.Framed(TapPartsIcon.Recipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#3DDC84")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_TAP_ALL,
            DisplayName = "Tap Them All",
            Scene = static () => new TapPartsScene(),
            AutoPlayer = static () => new TapPartsPlayer(),
            CanBeLost = false,
        };
    }

    public static MiniGame Bomb()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_TAP_BOMB, static () => LobbyIcons.Framed(TapBombArt.Icon(LobbyIconBook.Size - 40), Engine.Color.FromHex("#FF6B6B")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_TAP_BOMB,
            DisplayName = "Bomb Tap",
            Scene = static () => new TapBombScene(),
            AutoPlayer = static () => new TapBombPlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }

    /// <summary>
    /// An iterator, so an icon is registered as its entry is reached: a caller that stops early
    /// leaves the later levels unregistered, and a second pass registers them again. The yield
    /// order is the table's order.
    /// </summary>
    public static IEnumerable<MiniGame> All()
    {
        foreach (var look in TapStarLooks.All) yield return Star(look);
        yield return Drill();
        yield return Parts();
        yield return Bomb();
    }
}
