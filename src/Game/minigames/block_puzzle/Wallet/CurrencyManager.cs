using System.Collections;
using Engine;
using Engine.Particles;
using Orvalen;
using Engine.Storage;

namespace BlockPuzzle;

/// <summary>
/// The block puzzle's own coin wallet, kept under "coinBalance": every change is stored at once
/// and announced to the counters through <see cref="OnCoinBalanceUpdated"/>.
/// </summary>
public sealed class CurrencyManager : Behaviour
{
    public const string CoinBalanceKey = "coinBalance";
    public const float ParticlesDelay = 0.25f;
    public const float AddDelay = 0.3f;
    public const float CountDuration = 1f;
    public const float AnimationTail = 1.25f;

    private static readonly RuntimeLocal<CurrencyManager> instance = new();
    private static readonly RuntimeLocal<Action<int>> balanceUpdated = new();

    public int InitialCoinBalance = 100;
    public int coinBalance;
    public CoinBalance? CoinBalance;
    public ParticleSystem? fxAddCoin;

    public static CurrencyManager? Instance => instance.Value;

    /// <summary>Raised with the new balance after every change, in the runtime that made it.</summary>
    public static event Action<int>? OnCoinBalanceUpdated
    {
        add => balanceUpdated.Value += value;
        remove => balanceUpdated.Value -= value;
    }

    protected override void Awake()
    {
        instance.Value = this;
        coinBalance = Prefs.GetInt(CoinBalanceKey, InitialCoinBalance);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public int GetCoinBalance() => coinBalance;

    /// <summary>Adds <paramref name="n"/> coins, or takes them away when it is negative.</summary>
    public void AddCoinBalance(int n)
    {
        coinBalance += n;
        Prefs.SetInt(CoinBalanceKey, coinBalance);
        balanceUpdated.Value?.Invoke(coinBalance);
    }

    /// <summary>Spends <paramref name="n"/> coins when the wallet holds them; a short wallet is left as it was.</summary>
    public bool deductBalance(int n)
    {
        if (coinBalance < n) return false;
        AddCoinBalance(-n);
        return true;
    }

    public void ShowCoinTop(bool isShow) => CoinBalance?.GameObject.SetActive(isShow);

    public void AddCoinAnimation(int n) => StartCoroutine(AddWithAnimation(n));

    private IEnumerator AddWithAnimation(int n)
    {
        ShowCoinTop(true);
        yield return Yielders.Get(ParticlesDelay);
        fxAddCoin?.Play();
        yield return Yielders.Get(AddDelay);
        AddCoinBalance(n);
        CoinBalance?.UpdateCoinFX(coinBalance);
        yield return Yielders.Get(AnimationTail);
    }
}
