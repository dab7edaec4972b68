using Engine;

namespace Orvalen;

/// <summary>The stored level number and the hint counter, made on first use.</summary>
public sealed class LinkDotGamedata
{
    public const string LevelKey = "Level_Link_Dot";

    private HintModel? _hintModel;

    public HintModel HintModel => _hintModel ??= new HintModel();

    public int Level
    {
        get => Runtime.Current.Prefs.GetInt(LevelKey, 1);
        set => Runtime.Current.Prefs.SetInt(LevelKey, value);
    }
}
