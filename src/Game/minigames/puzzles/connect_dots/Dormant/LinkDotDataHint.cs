namespace Orvalen.LinkDot;

/// <summary>Solution pictures by level number.</summary>
public sealed class DataHint
{
    public readonly List<HintModel> _listHintModel = new();

    public HintModel? GetHintModelOfLevel(int level)
    {
        foreach (var model in _listHintModel)
            if (model.Level == level) return model;
        return null;
    }

    /// <summary>Appends entries for levels 1 to n without pictures.</summary>
    public void GenerateListHint(int n)
    {
        for (var level = 1; level <= n; level++) _listHintModel.Add(new HintModel { Level = level });
    }
}
