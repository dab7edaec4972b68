/*
 * Turns the two JSON texts under assets into the themes and levels that the stage plays. Load
 * reads the themes first, because each level names its answers by id and these are looked up in
 * the theme of its mode. A failure in either file is logged and that part is replaced as a whole,
 * so half-read data is dropped. Code that wants the shared result goes through Current, while Load
 * builds a fresh instance with each call.
 */
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>
/// The stage's answer lists per theme and its designed levels, read once per run from
/// assets/levels/animal_sound. A damaged file logs one line and leaves a small colour set and one
/// level, so the stage still plays.
/// </summary>
public sealed class AnimalSoundContent
{
    public const string ThemesKey = "levels/animal_sound/themes.json";
    public const string LevelsKey = "levels/animal_sound/levels.json";

    private static readonly RuntimeLocal<AnimalSoundContent> current = new();

    public Dictionary<ASGameMode, List<AnimalSoundData>> Themes { get; } = new();
    public List<AnimalSoundLevel> Levels { get; } = new();

    public static AnimalSoundContent Current => current.GetOrCreate(Load);

    public static AnimalSoundContent Load()
    {
        var content = new AnimalSoundContent();
        var assets = Runtime.Current.Assets;
        var themes = assets.ReadText(ThemesKey);
        var error = "the file is missing";
        // The error text set beforehand covers a null themes text, where the reader is not run;
        // otherwise the reader supplies its own reason.
        if (themes == null || !SafeJson.TryRead(themes, root => { content.ReadThemes(root); return true; }, out _, out error))
        {
            Log.Warn($"The stage's themes ({ThemesKey}) are unusable ({error}); only colours are played");
            // ReadThemes stores each theme as it goes, so some may already be present when a later
            // one fails. They are dropped to leave the colours alone.
            content.Themes.Clear();
            content.Themes[ASGameMode.Color] = FallbackColours();
        }
        var levels = assets.ReadText(LevelsKey);
        // After a themes failure, a level of another mode finds no answers here and throws, so the
        // colour level below replaces the list.
        if (levels == null || !SafeJson.TryRead(levels, root => { content.ReadLevels(root); return true; }, out _, out _))
        {
            Log.Warn($"The stage's levels ({LevelsKey}) are missing or damaged; one colour level is played");
            content.Levels.Clear();
        }
        // This also catches a readable file with an empty level list. The three walls use the
        // first three of the five gauge colours, so each wall has its answer in the gauge. Without
        // a colour theme of five answers, Levels stays empty.
        if (content.Levels.Count == 0 && content.Themes.TryGetValue(ASGameMode.Color, out var colours) && colours.Count >= 5)
            content.Levels.Add(new AnimalSoundLevel { gameMode = ASGameMode.Color, levelData = [colours[0], colours[1], colours[2]], gaugeData = [.. colours.Take(5)] });
        return content;
    }

    /// <summary>The theme's answers (empty for a theme the files lack).</summary>
    public List<AnimalSoundData> Answers(ASGameMode mode) => Themes.TryGetValue(mode, out var list) ? list : [];

    private void ReadThemes(JsonElement root)
    {
        foreach (var theme in root.GetProperty("themes").EnumerateArray())
        {
            var mode = Enum.Parse<ASGameMode>(theme.GetProperty("mode").GetString()!);
            var list = new List<AnimalSoundData>();
            foreach (var a in theme.GetProperty("answers").EnumerateArray()) list.Add(ReadAnswer(a));
            if (list.Count < 5) throw new JsonException($"the theme {mode} has {list.Count} answers, fewer than a gauge holds");
            // A mode listed twice keeps its last list.
            Themes[mode] = list;
        }
    }

    private static AnimalSoundData ReadAnswer(JsonElement a)
    {
        var data = new AnimalSoundData
        {
            id = a.GetProperty("id").GetString() ?? "",
            dataType = Enum.Parse<SoundDataType>(a.GetProperty("dataType").GetString()!),
            useId = a.TryGetProperty("useId", out var u) && u.GetBoolean(),
            usePanel = a.TryGetProperty("usePanel", out var p) && p.GetBoolean(),
            index = a.TryGetProperty("index", out var i) ? i.GetInt32() : 0,
        };
        if (a.TryGetProperty("color", out var c)) data.color = Color.FromHex(c.GetString()!);
        if (a.TryGetProperty("sprite", out var s))
        {
            data.spriteName = s.GetString() ?? "";
            data.sprite = UISprites.FromRecipe(AnimalSoundArt.Picture(data.spriteName));
        }
        return data;
    }

    private void ReadLevels(JsonElement root)
    {
        foreach (var level in root.GetProperty("levels").EnumerateArray())
        {
            var mode = Enum.Parse<ASGameMode>(level.GetProperty("gameMode").GetString()!);
            var answers = Answers(mode);
            // Returns the very object held in the theme's list. AnimalSoundLevelCheck depends on
            // that, since answers have no equality of their own and are compared by reference.
            AnimalSoundData Named(JsonElement e) =>
                answers.FirstOrDefault(x => x.id == e.GetString()) ?? throw new JsonException($"{mode} has no answer {e.GetString()}");
            Levels.Add(new AnimalSoundLevel
            {
                gameMode = mode,
                levelData = [.. level.GetProperty("levelData").EnumerateArray().Select(Named)],
                gaugeData = [.. level.GetProperty("gaugeData").EnumerateArray().Select(Named)],
            });
        }
    }

    private static List<AnimalSoundData> FallbackColours()
    {
        (string Id, string Hex)[] colours = [("RED", "#F0453A"), ("BLUE", "#3D7BFF"), ("GREEN", "#35B956"), ("YELLOW", "#FFC91F"), ("PURPLE", "#9B4FE0")];
        return [.. colours.Select(c => new AnimalSoundData { id = c.Id, dataType = SoundDataType.Color, color = Color.FromHex(c.Hex) })];
    }
}
