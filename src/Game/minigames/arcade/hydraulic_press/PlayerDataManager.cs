using Engine;

namespace Orvalen.Hydra;

/// <summary>The press game's unlocks: the first four kinds are free, each further one is kept unlocked once paid for with a video.</summary>
public sealed class PlayerDataManager : Behaviour
{
    public const string UnlockKey = "unlockItemHydra";
    public const int FreeKinds = 4;

    private static readonly RuntimeLocal<PlayerDataManager?> instance = new();

    public static PlayerDataManager? Instance => instance.Value;

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public bool IsUnlockItem(int id) => id < FreeKinds || Runtime.Current.Prefs.GetInt(UnlockKey + id, 0) == 1;

    public void SetUnlockItem(int id) => Runtime.Current.Prefs.SetInt(UnlockKey + id, 1);
}
