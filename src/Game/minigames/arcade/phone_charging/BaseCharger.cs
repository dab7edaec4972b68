using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen.Phone;

/// <summary>
/// A draggable plug with its cable: point 0 of the cable follows the plug, point 1 stays on the
/// device it belongs to. The two kinds (a phone's plug, a power strip's plug) say what power does.
/// </summary>
public class BaseCharger : Behaviour, ICharger
{
    public SpriteRenderer? sprRenderer;
    public Sprite?[] listSpr = new Sprite?[2];
    public TypeCharger TypeCharger;
    public bool isCharger;
    public bool IsHaveElectric;
    public PowerOutlet? powerOuletSelected;
    public Transform? transPosLine;
    public LineRenderer? line;

    public virtual void Charger(bool isHaveElectric)
    {
    }

    public virtual void Exit()
    {
    }

    public bool IsCharger() => isCharger;

    public bool IsChargerLong() => TypeCharger == TypeCharger.LONG;

    public void ChangeState(bool isCharge)
    {
        if (sprRenderer != null) sprRenderer.Sprite = listSpr[isCharge ? 1 : 0];
    }

    public void Move(float x, float y, float z)
    {
        Transform.Position = new Vector3(x, y, z);
        FollowCable();
    }

    public void SetLayout(int order)
    {
        if (sprRenderer != null) sprRenderer.SortingOrder = order;
    }

    /// <summary>The cable's plug end sits on the plug.</summary>
    protected void FollowCable()
    {
        if (line != null && transPosLine != null) line.SetPosition(0, transPosLine.Position);
    }

    /// <summary>Lays the cable from the plug to <paramref name="device"/>.</summary>
    protected void ConnectCable(Transform? device)
    {
        if (line == null) return;
        line.PositionCount = 2;
        FollowCable();
        if (device != null) line.SetPosition(1, device.Position);
    }
}
