/*
 * Loads the mode list and links from a JSON asset and offers them through a static instance. Awake
 * publishes the instance and reads the asset; Start then publishes the Google link as ReviewURL,
 * so that value is not ready during Awake. Read fills in the two default modes whenever no usable
 * mode was found.
 */
using System.Text.Json;
using Engine;
using Engine.Diagnostics;

namespace BlockPuzzle;

/// <summary>
/// The stand-alone game's modes and links, read from its settings file; a missing or broken
/// file leaves both modes on and the links empty.
/// </summary>
public sealed class GameInfo : Behaviour
{
    public const string AssetKey = "data/block_puzzle/game_info.json";

    private static readonly RuntimeLocal<GameInfo> instance = new();
    private static readonly RuntimeLocal<string> reviewUrl = new();

    public List<GameModesInfo> gameModesInfo = new();
    public string ReviewURL_Google = "";
    public string ReviewURL_iOS = "";
    public string AboutURL = "";

    public static GameInfo? Instance => instance.Value;

    /// <summary>The store page to rate the game on, published when the game's info starts.</summary>
    public static string ReviewURL
    {
        get => reviewUrl.Value ?? "";
        set => reviewUrl.Value = value;
    }

    protected override void Awake()
    {
        instance.Value = this;
        Read(Runtime.Current.Assets.ReadText(AssetKey));
    }

    protected override void Start() => ReviewURL = ReviewURL_Google;

    protected override void OnDestroy()
    {
        // Clears the slot only while it still holds this object, so a newer instance stays
        // published.
        if (instance.Value == this) instance.Value = null;
    }

    public void Read(string? text)
    {
        gameModesInfo.Clear();
        try
        {
            if (text != null)
            {
                using var doc = JsonDocument.Parse(text);
                var root = doc.RootElement;
                ReviewURL_Google = Text(root, "reviewUrlGoogle");
                ReviewURL_iOS = Text(root, "reviewUrlIos");
                AboutURL = Text(root, "aboutUrl");
                // A root that is not an object makes this lookup throw, which the catch below
                // turns into the default modes.
                if (root.TryGetProperty("gameModes", out var modes) && modes.ValueKind == JsonValueKind.Array)
                    foreach (var mode in modes.EnumerateArray()) Add(mode);
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warn($"Block puzzle: {AssetKey} does not read, offering both modes: {ex.Message}");
            // Modes added before the failure are dropped, so a half-read list is not offered;
            // links already read stay.
            gameModesInfo.Clear();
        }
        // Counts inactive modes too, so a file that turns its modes off is respected and gets no
        // defaults.
        if (gameModesInfo.Count > 0) return;
        gameModesInfo.Add(new GameModesInfo { modeName = "classic", gameMode = GameMode.CLASSIC, modeIndex = 0 });
        gameModesInfo.Add(new GameModesInfo { modeName = "advance", gameMode = GameMode.ADVANCE, modeIndex = 1 });
    }

    private void Add(JsonElement mode)
    {
        // Letter case is ignored. An entry that is not an object yields empty text here and is
        // skipped before the property lookups below, which would throw on it.
        if (!Enum.TryParse<GameMode>(Text(mode, "gameMode"), true, out var gameMode)) return;
        // A missing modeIndex takes the number of modes accepted so far, so the second one gets 1;
        // a missing isActive means active.
        gameModesInfo.Add(new GameModesInfo
        {
            modeName = Text(mode, "modeName"),
            gameMode = gameMode,
            modeIndex = mode.TryGetProperty("modeIndex", out var index) ? index.GetInt32() : gameModesInfo.Count,
            isActive = !mode.TryGetProperty("isActive", out var active) || active.GetBoolean(),
        });
    }

    private static string Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
}
