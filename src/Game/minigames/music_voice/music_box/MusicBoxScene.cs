/*
 * Assembles the level in dependency order: theme entries are read, each becomes a stage template
 * and a menu row, and the three canvases are made before the manager that uses them. The manager
 * receives the stage canvas as its holder and the finished menu.
 */
using Engine;
using Engine.Scenes;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// The music box's level scene: its registering controller, the stage the themes are built under,
/// the theme menu and the cover of theme switches, all from the theme file.
/// </summary>
public sealed class MusicBoxScene(bool useButton = false) : SceneBuilder
{
    public const int StageOrder = 10;
    public const int MenuOrder = 12;
    public const int CoverOrder = 30;

    public override void Build(Scene scene)
    {
        new GameObject("MusicBoxLevel").AddComponent<LobbyManager>();

        var list = new MusicBoxThemeList();
        var themeFiles = ThemeFile.Load();
        var byName = new Dictionary<string, MusicBoxTheme>(StringComparer.Ordinal);
        // Filled in a pass of its own, so a theme can switch to one that comes later in the file.
        // Names compare by exact case, and the last entry with a repeated name wins.
        foreach (var entry in themeFiles) byName[entry.theme.themeName] = entry.theme;
        foreach (var entry in themeFiles)
        {
            // A name that is not in the table yields null, not an exception.
            entry.theme.playData = new ThemeStageBuilder(entry, name => byName.GetValueOrDefault(name)).ToPrefab();
            list.themes.Add(new MusicBoxThemeList.ThemeData
            {
                data = entry.theme,
                title = entry.title,
                isNew = entry.isNew,
                disable = entry.disable,
                selectionSprite = MusicBoxArt.ThemeIcon(entry.palette, entry.skyTop),
            });
        }

        var stage = Canvas.Create("MusicBoxStage", StageOrder);
        var menuCanvas = Canvas.Create("MusicBoxMenuCanvas", MenuOrder);
        var cover = Canvas.Create("MusicBoxCover", CoverOrder);

        var manager = new GameObject("MusicBoxManager").AddComponent<MusicBoxManager>();
        manager.useButton = useButton;
        manager.holder = stage.RectTransform;
        manager.menuUI = MusicBoxMenuBuilder.Build(menuCanvas.RectTransform, cover.RectTransform, list);
    }
}
