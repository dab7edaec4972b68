namespace OnelineGame;

/// <summary>The puzzle's run-time state, kept per runtime for as long as the app runs (it outlives the scene).</summary>
public sealed class OneLineSession
{
    public string currentGameName = GameManager.DefaultGameName;
    public GameTypeModule? currentGameType;
    public GameDataModule? currentGameData;
    public PackType currentPackType;
    public string currentPackName = nameof(PackType.Beginner);
    public LevelPackModule? currentPackModule;
    public int currentLevel = 1;
    public GameState gameState;
    public int currentGameColorModeID;
    public readonly Dictionary<string, GameDataModule> GameData = new();
    public Dictionary<string, DataSaveModule>? dataSaveDict;
    public GameTypeConfig gameTypeConfig = GameTypeConfig.Shipped();
}
