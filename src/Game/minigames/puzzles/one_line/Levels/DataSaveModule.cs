namespace OnelineGame;

/// <summary>The passed level numbers of each pack, each number once, in the order first passed.</summary>
public sealed class DataSaveModule
{
    public List<int> beginner = new();
    public List<int> medium = new();
    public List<int> expert = new();
    public List<int> master = new();

    public List<int>? ListOf(PackType pack) => pack switch
    {
        PackType.Beginner => beginner,
        PackType.Medium => medium,
        PackType.Expert => expert,
        PackType.Master => master,
        _ => null,
    };

    /// <summary>How many different numbers from 1 to <paramref name="levelsCount"/> are passed: the progress figures count only these.</summary>
    public static int CountWithin(List<int> passed, int levelsCount)
    {
        var count = 0;
        for (var i = 0; i < passed.Count; i++)
            if (passed[i] >= 1 && passed[i] <= levelsCount && passed.IndexOf(passed[i]) == i) count++;
        return count;
    }
}
