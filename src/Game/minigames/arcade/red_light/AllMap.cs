using Engine;
using Engine.Diagnostics;

namespace Orvalen.RedLight;

/// <summary>A map in play: its tween animations and its bombs, all started at once.</summary>
public sealed class AllMap : Behaviour
{
    public List<MapMover> mapTweens = [];
    public List<TrapBomb> bombAll = [];

    /// <summary>The map's bots, which start from its own places.</summary>
    public List<BotMove> bots = [];
    public bool IsPlaying { get; private set; }

    public void PlayBomb()
    {
        Log.Info("PLay Bomb");
        IsPlaying = true;
        foreach (var tween in mapTweens) tween.Play();
        foreach (var bomb in bombAll) bomb.Init();
    }
}
