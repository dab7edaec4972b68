using Engine;

namespace Orvalen;

/// <summary>
/// The built mini-games of one run, one entry per <see cref="LEVEL_NAME"/> at most. Booting
/// registers each entry's level scene; the lobby lists and the challenge draw leave out every value
/// the table does not hold, so nothing ever waits for a scene that does not exist.
/// </summary>
public sealed class MiniGameTable
{
    private readonly SortedDictionary<LEVEL_NAME, MiniGame> games = new();

    public MiniGameTable(IEnumerable<MiniGame> entries)
    {
        foreach (var game in entries) Add(game);
    }

    /// <summary>The games in catalogue order.</summary>
    public IReadOnlyCollection<MiniGame> Games => games.Values;

    /// <summary>The table the runtime was booted with (empty before booting).</summary>
    public static MiniGameTable For(Runtime runtime) => runtime.GetOrAddSystem(static () => new MiniGameTable([]));

    public MiniGame? Find(LEVEL_NAME level) => games.GetValueOrDefault(level);

    public MiniGame? Find(int level) => Enum.IsDefined((LEVEL_NAME)level) ? Find((LEVEL_NAME)level) : null;

    public bool IsBuilt(LEVEL_NAME level) => games.ContainsKey(level);

    public bool IsBuilt(int level) => Find(level) != null;

    /// <summary>The game named by its <see cref="LEVEL_NAME"/> member ("LVL_TOOTH") or its value ("3").</summary>
    public MiniGame? FindByName(string name) =>
        Enum.TryParse<LEVEL_NAME>(name, ignoreCase: false, out var level) && Enum.IsDefined(level) ? Find(level) : null;

    internal void Add(MiniGame game)
    {
        if (!games.TryAdd(game.Level, game))
            throw new ArgumentException($"{game.Level} is in the mini-game table twice");
    }
}
