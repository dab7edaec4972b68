using Engine.Testing;
using Orvalen;

namespace Benchmarks;

/// <summary>Boots the framework headless with one mini-game in its table and opens it in free play, past its start.</summary>
public static class MiniGameBench
{
    public static HeadlessHost Open(MiniGame game, Func<bool> started)
    {
        var host = new HeadlessHost();
        GameBoot.Register(host.Runtime, new MiniGameTable([game]));
        var boot = GameBoot.Start(host.Runtime);
        host.RunUntil(() => boot.IsDone, 1200);
        var manager = GameManager.Instance!;
        manager.typeLevelPlay = TypeLevelPlay.NORMAL;
        manager.LoadAddressbleLevel((int)game.Level);
        host.RunUntil(() => !manager.IsLevelLoading && started(), 600);
        host.Advance(2);
        return host;
    }
}
