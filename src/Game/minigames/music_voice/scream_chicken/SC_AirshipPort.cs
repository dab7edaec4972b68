using System.Numerics;
using Engine;

namespace Pexund.Minigame.HoriEndless;

/// <summary>Where an airship lets the chicken off: as soon as the ship reaches the port's near edge.</summary>
public sealed class SC_AirshipPort : Behaviour
{
    public Vector2 portSize = new(2f, 2f);
    public SC_Airship? incomingShip;

    protected override void Update()
    {
        var ship = incomingShip;
        if (ship == null || !ship.IsActivated || ship.IsFinised) return;
        if (ship.Transform.Position.X >= Transform.Position.X - (portSize.X / 2f)) ship.ReachPort();
    }
}
