using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Tweening;

namespace PinWoodGame;

/// <summary>
/// The wooden column the pins go into. It steps down by <see cref="offsetY"/> after every pin, so
/// the pins stack up it like rungs; it is built tall enough for the round's target, with the finish
/// mark where the last pin goes.
/// </summary>
public sealed class Wood : Behaviour
{
    public const float PinSpacing = 1.5f;
    public const float FirstPinY = -5f;
    public const float MarkAbovePin = 0.12f;
    public const float MoveSeconds = 0.15f;

    public float offsetY = -PinSpacing;
    public GameObject? objCot;
    public Transform? pointDich;
    public MissionCount? missionCount;

    /// <summary>How many segments the column needs for a target of <paramref name="pins"/> (halves to even).</summary>
    public static int SegmentsFor(int pins) => (int)Math.Round((pins - 4) * PinSpacing / PinWoodArt.SegmentHeight, MidpointRounding.ToEven);

    public static float MarkYFor(int pins) => ((pins - 1) * PinSpacing) + FirstPinY + MarkAbovePin;

    public void BuildCandy()
    {
        var n = missionCount?.numMission ?? 0;
        var c = SegmentsFor(n);
        Log.Info(c.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (objCot != null)
        {
            for (var i = 1; i <= c - 1; i++)
            {
                var segment = GameObject.Instantiate(objCot, Transform);
                segment.Name = "Segment";
                segment.SetActive(true);
                segment.Transform.LocalPosition = new Vector3(0f, PinWoodArt.SegmentHeight * i, 0f);
            }
        }
        if (pointDich != null) pointDich.LocalPosition = new Vector3(0f, MarkYFor(n), 0f);
    }

    public void Move() => Transform.TweenMoveY(Transform.Position.Y + offsetY, MoveSeconds);
}
