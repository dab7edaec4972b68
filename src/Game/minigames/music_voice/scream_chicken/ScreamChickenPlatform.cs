using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Pexund.Minigame.HoriEndless;

/// <summary>A standable platform: where a revived chicken is put back, and the breaking bridges that follow it.</summary>
public sealed class ScreamChickenPlatform : Behaviour
{
    public Collider2D? Collider2D;
    public bool isBridgesAhead;
    public TrapBridge[] bridges = [];
    public Transform? revivePos;

    public Vector3 GetRevivePos() => revivePos?.Position ?? Transform.Position;

    public void Recover()
    {
        if (!isBridgesAhead) return;
        foreach (var bridge in bridges) bridge.Recover();
    }
}
