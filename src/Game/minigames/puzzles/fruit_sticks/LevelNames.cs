namespace Dravune.Game9;

/// <summary>The numbers shown on fruits, made once (a level shows as level + 1).</summary>
public static class LevelNames
{
    private static readonly string[] Numbers = Enumerable.Range(1, 64).Select(static n => n.ToString()).ToArray();

    public static string Shown(int level) => level >= 0 && level < Numbers.Length ? Numbers[level] : (level + 1).ToString();
}
