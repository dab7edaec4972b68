/*
 * Gives a pillar's edges and centre from two marker points, using the pillar's own position where
 * a marker is missing, and holds its bridge, flag and pick-up.
 */
using System.Numerics;
using Engine;

namespace Pexund.Minigame.StickBridge;

/// <summary>A pillar the walker stands on, with the bridge at its right edge and maybe a pick-up above it.</summary>
public sealed class SBridge_Platform : Behaviour
{
    public GameObject? finishFlag;
    public Transform? startPoint;
    public Transform? endPoint;
    public SBridge_Bridge? childBridge;
    public SBridge_ItemInstrument? itemInstrument;
    private bool hasItem;

    public bool HasItem => hasItem;

    public float StartX => startPoint?.Position.X ?? Transform.Position.X;

    public float EndX => endPoint?.Position.X ?? Transform.Position.X;

    public Vector3 GetCenterPoint()
    {
        var start = startPoint?.Position ?? Transform.Position;
        var end = endPoint?.Position ?? Transform.Position;
        // Only x is averaged: edges at 4 and 7 give 5.5, while y and z come from the pillar.
        return new Vector3(start.X + ((end.X - start.X) / 2f), Transform.Position.Y, Transform.Position.Z);
    }

    public void InitItem(bool isSpawnItem)
    {
        hasItem = isSpawnItem;
        itemInstrument?.Toggle(isSpawnItem);
    }
}
