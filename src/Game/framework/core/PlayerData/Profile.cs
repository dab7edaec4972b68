namespace Orvalen;

/// <summary>The player's gold and chest keys; adding tells the top bar.</summary>
public sealed class Profile
{
    public void AddGold(int goldBonus, string analytic)
    {
        _ = analytic;
        var data = PlayerDataManager.Instance!;
        data.SetGold(data.GetGold() + goldBonus);
        data.RaiseUITop(TypeItem.Coin);
    }

    public int GetGold() => PlayerDataManager.Instance!.GetGold();

    public void AddKey(int amount, string analytic)
    {
        _ = analytic;
        var data = PlayerDataManager.Instance!;
        data.SetKey(data.GetKey() + amount);
        // Chest screens add three and spend keys; only a single found key is announced.
        if (amount == 1) data.RaiseUITop(TypeItem.Key);
    }

    public int GetKey() => PlayerDataManager.Instance!.GetKey();
}
