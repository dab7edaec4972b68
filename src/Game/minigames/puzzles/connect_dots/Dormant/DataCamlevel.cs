namespace Orvalen;

/// <summary>Camera sizes by level number.</summary>
public sealed class DataCamlevel
{
    public readonly List<CamModel> _listCamModel = new();

    public CamModel? GetCamModelOfLevel(int level)
    {
        foreach (var model in _listCamModel)
            if (model.Level == level) return model;
        return null;
    }

    /// <summary>Appends entries for levels 1 to n, all with size 0 (meaning "the default size").</summary>
    public void Gen(int n)
    {
        for (var level = 1; level <= n; level++) _listCamModel.Add(new CamModel { Level = level });
    }
}
