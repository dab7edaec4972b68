using System.Numerics;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.Phone;

/// <summary>
/// One outlet of a socket. A plug whose tip comes into the outlet's trigger square is plugged in
/// (a long one in the first outlet also takes the second); leaving the square pulls it out.
/// </summary>
public sealed class PowerOutlet : Behaviour
{
    /// <summary>Half the side of the square a plug's tip must reach.</summary>
    public const float TriggerHalfSize = 0.55f;

    public bool IsHaveElectric;
    public BaseCharger? charger;
    public int index;
    public Socket? socket;
    public LevelController? controller;

    private readonly List<BaseCharger> inside = new(4);

    public void SetHaveElectric(bool isHave)
    {
        IsHaveElectric = isHave;
        if (charger != null && charger != socket?.chargerSocket) charger.Charger(isHave);
    }

    /// <summary>
    /// Compares the plugs' tips with the trigger square: with <paramref name="exits"/> the plugs that
    /// left it, otherwise those that came in. The controller runs every outlet's exits before any
    /// enters, so a plug that jumps from one outlet to another within a frame leaves the first
    /// before it goes into the second.
    /// </summary>
    public void CheckTrigger(List<BaseCharger> plugs, bool exits)
    {
        for (var i = 0; i < plugs.Count; i++)
        {
            var plug = plugs[i];
            // Plugs hidden at the end stay where they are.
            if (!plug.GameObject.ActiveInHierarchy) continue;
            var now = Covers(plug.Transform.Position);
            var was = inside.Contains(plug);
            if (exits && was && !now)
            {
                inside.Remove(plug);
                OnPlugExit(plug);
            }
            else if (!exits && now && !was)
            {
                inside.Add(plug);
                OnPlugEnter(plug);
            }
        }
    }

    public bool Covers(Vector3 tip)
    {
        var at = Transform.Position;
        return MathF.Abs(tip.X - at.X) <= TriggerHalfSize && MathF.Abs(tip.Y - at.Y) <= TriggerHalfSize;
    }

    public void OnPlugEnter(BaseCharger plug)
    {
        if (charger != null) return;
        if (plug.IsChargerLong() && index == 0)
        {
            // A long plug covers the second outlet too; a socket without one cannot take it.
            var second = socket?.OutletAt(1);
            if (second == null || second.charger != null) return;
            second.charger = plug;
        }
        Log.Debug("Va cham charger");
        controller?.StopDragging();
        charger = plug;
        plug.Charger(IsHaveElectric);
        var at = Transform.Position;
        plug.Move(at.X, at.Y, 0f);
        plug.powerOuletSelected = this;
    }

    public void OnPlugExit(BaseCharger plug)
    {
        if (charger != plug) return;
        if (plug.IsChargerLong() && index == 0 && socket?.OutletAt(1) is { } second && second.charger == plug) second.charger = null;
        Log.Debug("Exit charger");
        plug.powerOuletSelected = null;
        charger = null;
        plug.Exit();
    }
}
