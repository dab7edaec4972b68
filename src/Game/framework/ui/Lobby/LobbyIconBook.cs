using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>
/// The lobby picture of each mini-game. A game registers the recipe of its own icon, drawn from
/// the same pieces as its scene; a game that has none yet gets a bright tile with its initials.
/// </summary>
public static class LobbyIconBook
{
    public const float Size = 320f;

    // Games register their icon whenever the shipped table is made, from any runtime's thread.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<LEVEL_NAME, Func<SpriteRecipe>> recipes = new();

    private static readonly Color[] tileColors =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#FFB84D"), Color.FromHex("#4DD0A0"), Color.FromHex("#4DA6FF"),
        Color.FromHex("#A37CF0"), Color.FromHex("#FF7EB6"), Color.FromHex("#36C5F0"), Color.FromHex("#8BD346"),
    ];

    public static void Register(LEVEL_NAME level, Func<SpriteRecipe> recipe) => recipes[level] = recipe;

    public static bool HasOwnIcon(LEVEL_NAME level) => recipes.ContainsKey(level);

    public static Sprite IconFor(LEVEL_NAME level) =>
        UISprites.FromRecipe(recipes.TryGetValue(level, out var recipe) ? recipe() : Tile(level));

    /// <summary>A rounded tile in the game's colour with its initials, for games without an icon of their own.</summary>
    public static SpriteRecipe Tile(LEVEL_NAME level)
    {
        var color = tileColors[(int)level % tileColors.Length];
        var r = new SpriteRecipe(Size, Size);
        var body = new RoundedRectShape(new Rect(8, 8, Size - 16, Size - 16), 64);
        r.Fill(body, Paint.Vertical(RecipeLibrary.Shade(color, 1.25f), color, body.Rect));
        r.Fill(new CircleShape(new Vector2(Size * 0.72f, Size * 0.74f), 46), new Color(1, 1, 1, 0.22f));
        r.Fill(new CircleShape(new Vector2(Size * 0.26f, Size * 0.24f), 30), new Color(1, 1, 1, 0.16f));
        r.Text(Initials(GameDisplayNames.Of(level)), new Vector2(Size / 2, Size / 2), 128, Color.White);
        return r;
    }

    private static string Initials(string name)
    {
        var words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length >= 2 ? string.Concat(words[0][0], words[1][0]).ToUpperInvariant() : name[..Math.Min(2, name.Length)];
    }
}
