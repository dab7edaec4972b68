using Engine;
using Engine.Drawing;

namespace BlockPuzzle;

/// <summary>Colours and pictures of the blocks: a theme is a list of pictures named by block id.</summary>
public sealed class ShapeThemeData
{
    public List<Color> colors = new(BlockArt.Colors);
    public List<Color> glowColors = new();
    public List<List<(string Name, Sprite Sprite)>> blockThemes = new();
    public int currentTheme;
    public Dictionary<Sprite, Sprite> gemIcons = new();

    /// <summary>The built-in theme: pictures "0" to "10" drawn by code.</summary>
    public static ShapeThemeData Glossy()
    {
        var data = new ShapeThemeData();
        var theme = new List<(string, Sprite)>();
        for (var id = 0; id <= 10; id++) theme.Add((id.ToString(System.Globalization.CultureInfo.InvariantCulture), BlockArt.Block(id)));
        for (var id = LevelFile.FirstGem; id <= LevelFile.LastGem; id++)
        {
            var gem = GemArt.Gem(id);
            theme.Add((id.ToString(System.Globalization.CultureInfo.InvariantCulture), gem));
            data.gemIcons[gem] = gem;
        }
        data.blockThemes.Add(theme);
        foreach (var c in BlockArt.Colors) data.glowColors.Add(Color.Lerp(c, Color.White, 0.45f));
        return data;
    }

    public Sprite? GetSpriteCurrentTheme(string name)
    {
        if (currentTheme < 0 || currentTheme >= blockThemes.Count) return null;
        foreach (var (n, sprite) in blockThemes[currentTheme])
            if (n == name) return sprite;
        return null;
    }

    public Sprite? GetSpriteCurrentTheme(int id) => id >= 0 && id <= 10 ? ById(id) : GetSpriteCurrentTheme(id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public Color GetColor(int id) => id >= 0 && id < colors.Count ? colors[id] : Color.White;

    public Color GetGlowColor(int id) => id >= 0 && id < glowColors.Count ? glowColors[id] : Color.White;

    public Sprite? GetGemIcon(Sprite gem) => gemIcons.GetValueOrDefault(gem);

    /// <summary>The target icon of the gem picture named by <paramref name="id"/>.</summary>
    public Sprite? GetGemIcon(int id) => GetSpriteCurrentTheme(id) is { } gem ? GetGemIcon(gem) : null;

    // The pictures 0-10 sit at their own index in the built-in theme: no text is made per lookup.
    private Sprite? ById(int id)
    {
        if (currentTheme < 0 || currentTheme >= blockThemes.Count) return null;
        var theme = blockThemes[currentTheme];
        return id < theme.Count && theme[id].Name.Length > 0 ? theme[id].Sprite : GetSpriteCurrentTheme(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
