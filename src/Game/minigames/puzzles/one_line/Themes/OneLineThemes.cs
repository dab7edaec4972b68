/*
 * Holds the themes as rows of hex text and turns them into theme objects on request. A colour's
 * position in its row is its element type, so only the order ties the two together.
 */
using Engine;

namespace OnelineGame;

/// <summary>The three colour themes, each naming a colour for all 25 element types, in type order.</summary>
public static class OneLineThemes
{
    /// <summary>
    /// The strings of a theme are broken into lines of 7, 5, 6, 2 and 5, covering types 0-6, 7-11,
    /// 12-17, 18-19 and 20-24; in Night, position 17 is #2E3C66, the GP_CELL colour. The order of
    /// the themes is the order in which the theme button steps through them.
    /// </summary>
    private static readonly (string Name, string[] Colors)[] table =
    [
        ("Night",
        [
            "#16213E", "#16213E", "#1E2A4A", "#2B3A67", "#FFFFFF", "#FFFFFF", "#9FB3FF",
            "#3DDC97", "#4DA6FF", "#FF8A3D", "#FF4F79", "#C9CFE8",
            "#2B3A67", "#FFFFFF", "#4DA6FF", "#FFFFFF", "#C9D4FF", "#2E3C66",
            "#4DA6FF", "#FFB020",
            "#B37CFF", "#FFD23F", "#2EC4B6", "#FF6BD6", "#8AE65C",
        ]),
        ("Day",
        [
            "#FFFFFF", "#FFFFFF", "#F3F1EA", "#E4E0D4", "#3A3A4A", "#3A3A4A", "#6B6B80",
            "#2BB673", "#2E86DE", "#F0812B", "#E8345A", "#FFFFFF",
            "#E4E0D4", "#3A3A4A", "#3A3A4A", "#3A3A4A", "#6B6B80", "#DCD8CC",
            "#2E86DE", "#F0A500",
            "#8E5CE6", "#F2B705", "#16A596", "#E052B4", "#6CC04A",
        ]),
        ("Candy",
        [
            "#FF7EB6", "#FF7EB6", "#FFE3F0", "#FFC2DD", "#7A1F4B", "#7A1F4B", "#B0487D",
            "#3CCF91", "#5AA9FF", "#FF9E45", "#FF4F8B", "#FFFFFF",
            "#FFC2DD", "#7A1F4B", "#B0487D", "#7A1F4B", "#B0487D", "#FFD0E6",
            "#5AA9FF", "#FFB347",
            "#A77BFF", "#FFCF3F", "#35C7B8", "#F25FC2", "#8FDB5A",
        ]),
    ];

    /// <summary>
    /// Builds new lists and modules at each call, so a caller can change its result without
    /// altering the table or another caller's themes.
    /// </summary>
    public static List<GameElementColorModeDefine> All()
    {
        var themes = new List<GameElementColorModeDefine>();
        foreach (var (name, colors) in table)
        {
            var theme = new GameElementColorModeDefine { colorModeName = name };
            for (var i = 0; i < colors.Length; i++)
                theme.listColorModule.Add(new GameElementColorModule { type = (GameElementColorType)i, color = Color.FromHex(colors[i]) });
            themes.Add(theme);
        }
        return themes;
    }
}
