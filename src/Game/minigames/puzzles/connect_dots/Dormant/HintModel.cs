using Engine;

namespace Orvalen;

/// <summary>A hint counter kept in the "coin" preference: it starts from the stored value and stores every change.</summary>
public sealed class HintModel
{
    public const string CoinKey = "coin";

    private int hint;

    public HintModel() => hint = Runtime.Current.Prefs.GetInt(CoinKey, 0);

    /// <summary>Raised with the new value after every change.</summary>
    public event Action<int>? HintChanged;

    public int Hint
    {
        get => hint;
        set
        {
            if (hint == value) return;
            hint = value;
            Runtime.Current.Prefs.SetInt(CoinKey, value);
            HintChanged?.Invoke(value);
        }
    }
}
