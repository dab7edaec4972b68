using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Engine.Storage;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>
/// The coin counter: while shown it follows the wallet, counting its label to each new balance in
/// fifty even steps, one a frame.
/// </summary>
public sealed class CoinBalance : Behaviour
{
    public const int CountSteps = 50;

    public Text? txtCoinBalance;

    private readonly Action<int> onUpdated;
    private Routine? counting;

    public CoinBalance() => onUpdated = CountTo;

    protected override void OnEnable()
    {
        CurrencyManager.OnCoinBalanceUpdated += onUpdated;
        // A wallet that has never stored its first balance still holds it: show that, not 0.
        CountTo(CurrencyManager.Instance?.GetCoinBalance() ?? Prefs.GetInt(CurrencyManager.CoinBalanceKey, 0));
    }

    protected override void OnDisable() => CurrencyManager.OnCoinBalanceUpdated -= onUpdated;

    /// <summary>The number on the label now; a label that does not read as one counts as 0.</summary>
    public int Shown =>
        int.TryParse((txtCoinBalance?.Value ?? "").Replace(",", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>Counts the label from what it shows to <paramref name="balance"/>.</summary>
    public void CountTo(int balance) => Restart(Count(Shown, balance));

    /// <summary>Runs the label to <paramref name="n"/> over a second.</summary>
    public void UpdateCoinFX(int n) => Restart(Run(Shown, n));

    private void Restart(IEnumerator routine)
    {
        if (counting != null) StopCoroutine(counting);
        counting = StartCoroutine(routine);
    }

    private IEnumerator Count(int shown, int balance)
    {
        // Truncated like the step of an int division, so a gap under fifty stands still until the end.
        var step = (balance - shown) / CountSteps;
        for (var i = 1; i < CountSteps; i++)
        {
            Write(shown + (i * step));
            yield return WaitForEndOfFrame.Instance;
        }
        Write(balance);
        counting = null;
    }

    private IEnumerator Run(int from, int to)
    {
        for (var t = 0f; t < CurrencyManager.CountDuration; t += Time.DeltaTime)
        {
            Write(from + (int)((to - from) * (t / CurrencyManager.CountDuration)));
            yield return null;
        }
        Write(to);
        counting = null;
    }

    private void Write(int n)
    {
        if (txtCoinBalance != null) txtCoinBalance.Value = n.ToString("#,0", CultureInfo.InvariantCulture);
    }
}
