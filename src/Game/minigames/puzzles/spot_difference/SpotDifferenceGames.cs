/*
 * Describes the colour and icon games to the mini-game table and draws their lobby icons. Color
 * and Icon each register an icon factory under the game's level, then return an entry whose scene
 * and auto player are also made by factories. The icons reuse ShadePairs and IconGlyphs, the
 * sources of shades and glyphs for the games.
 */
using Engine.Drawing.Recipes;
using Orvalen.UI;

namespace Orvalen.SpotDifference;

/// <summary>The two spot-the-difference games' lines in the mini-game table, and their lobby icons.</summary>
public static class SpotDifferenceGames
{
    /// <summary>
    /// The method's name hides the Color type inside this class, so the type is written
    /// Engine.Color here. The player's string must equal the grid object's name, which the scene
    /// forms as "Grid" plus its Name.
    /// </summary>
    public static MiniGame Color()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_GUESS_COLOR, static () => LobbyIcons.Framed(ColorIcon(LobbyIconBook.Size - 40), Engine.Color.FromHex("#8FD3FF")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_GUESS_COLOR,
            DisplayName = "Guess color",
            Scene = static () => new GuessColorScene(),
            AutoPlayer = static () => new SpotDifferencePlayer("GridGuessColor"),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }

    public static MiniGame Icon()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_GUESS_ICON, static () => LobbyIcons.Framed(GlyphIcon(LobbyIconBook.Size - 40), Engine.Color.FromHex("#FFC2E0")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_GUESS_ICON,
            DisplayName = "Guess icon",
            Scene = static () => new GuessIconScene(),
            AutoPlayer = static () => new SpotDifferencePlayer("GridGuessIcon"),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }

    /// <summary>Nine swatches of one shade, one a little lighter.</summary>
    private static SpriteRecipe ColorIcon(float size)
    {
        var r = new SpriteRecipe(size, size);
        var cell = size / 3.4f;
        var shade = ShadePairs.FromHsl(0.58f, 0.7f, 0.5f);
        for (var i = 0; i < 9; i++)
        {
            // Nine cells fit: the last starts at 0.2 + 2 x 1.05 = 2.3 cells and ends at 3.22 of
            // 3.4. Integer division gives the row, so i = 5 is column 2, row 1.
            var x = (0.2f * cell) + (i % 3 * cell * 1.05f);
            var y = (0.2f * cell) + (i / 3 * cell * 1.05f);
            r.Fill(new RoundedRectShape(new Engine.Rect(x, y, cell * 0.92f, cell * 0.92f), cell * 0.2f), i == 5 ? ShadePairs.FromHsl(0.58f, 0.7f, 0.62f) : shade);
        }
        return r;
    }

    /// <summary>Four keys, one missing a tooth.</summary>
    private static SpriteRecipe GlyphIcon(float size)
    {
        var r = new SpriteRecipe(size, size);
        var half = size / 2f;
        for (var i = 0; i < 4; i++)
        {
            var at = new System.Numerics.Vector2(i % 2 * half, i / 2 * half);
            r.Fill(new RoundedRectShape(new Engine.Rect(at.X + 6, at.Y + 6, half - 12, half - 12), 20), Engine.Color.White);
            // Glyph 1 has a missing-stroke index of 3, so its twin drops that stroke and is not
            // mirrored. The 10 px inset keeps the key 4 px inside its tile.
            r.Figure(IconGlyphs.Recipe(1, twin: i == 1, side: half - 20), at + new System.Numerics.Vector2(10, 10));
        }
        return r;
    }
}
