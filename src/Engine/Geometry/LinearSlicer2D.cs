using Engine.Physics2D;

namespace Engine.Geometry;

/// <summary>
/// Cuts the sliceable objects on its layers along a straight stroke. It keeps one segment per touch
/// (ten touches): a press starts it, holding drags its end, a release cuts. Games change what a
/// step does by overriding the step (a knife that decides the segment itself, say).
/// </summary>
public class LinearSlicer2D : Behaviour
{
    public const int MaxTouches = 10;

    private readonly Segment2D[] segments = new Segment2D[MaxTouches];
    private readonly bool[] slicing = new bool[MaxTouches];

    /// <summary>The layers whose sliceables are cut.</summary>
    public int SliceLayers { get; set; } = Engine.Physics2D.Physics2D.AllLayers;

    /// <summary>Off, releases cut nothing.</summary>
    public bool SlicingEnabled { get; set; } = true;

    /// <summary>A stroke was released and is about to cut (it may still miss).</summary>
    public event Action<Segment2D>? CutMade;

    /// <summary>For each sliceable on the layers: its pieces once made and the whole removed (none when the stroke missed it).</summary>
    public event Action<Sliceable2D, IReadOnlyList<GameObject>>? PiecesReady;

    public Segment2D GetSegment(int touchId) => segments[touchId];

    public void SetSegment(int touchId, Segment2D segment) => segments[touchId] = segment;

    /// <summary>Whether a release of this touch will cut (set by a press, cleared by the cut).</summary>
    public bool IsSlicing(int touchId) => slicing[touchId];

    public void SetSlicing(int touchId, bool value) => slicing[touchId] = value;

    /// <summary>Cuts every sliceable on the layers along the segment; returns how many were cut.</summary>
    public int Slice(Segment2D segment)
    {
        CallbackGuard.Raise(this, CutMade, segment, nameof(CutMade));
        var cut = 0;
        foreach (var s in FindObjectsOfType<Sliceable2D>())
        {
            if (!s.IsActiveAndEnabled || (SliceLayers & (1 << s.GameObject.Layer)) == 0) continue;
            var pieces = s.Slice(segment.Start, segment.End);
            if (pieces.Count > 0) cut++;
            CallbackGuard.Raise(this, PiecesReady, s, pieces, nameof(PiecesReady));
        }
        return cut;
    }

    protected override void Update()
    {
        var input = GameObject.Runtime.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if ((uint)touch.FingerId >= MaxTouches) continue;
            switch (touch.Phase)
            {
                case TouchPhase.Began: OnPress(touch.FingerId, touch); break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary: OnHold(touch.FingerId, touch); break;
                default: OnRelease(touch.FingerId, touch); break;
            }
        }
    }

    /// <summary>A press: the segment starts and ends at the touch.</summary>
    protected virtual void OnPress(int touchId, in Touch touch)
    {
        var p = WorldPointer.ScreenToWorld(touch.Position);
        segments[touchId] = new Segment2D(p, p);
        slicing[touchId] = true;
    }

    /// <summary>Holding: the segment's end follows the touch.</summary>
    protected virtual void OnHold(int touchId, in Touch touch) =>
        segments[touchId] = segments[touchId] with { End = WorldPointer.ScreenToWorld(touch.Position) };

    /// <summary>A release: the segment cuts, when slicing is on for the touch.</summary>
    protected virtual void OnRelease(int touchId, in Touch touch)
    {
        if (!SlicingEnabled || !slicing[touchId]) return;
        slicing[touchId] = false;
        if (!segments[touchId].IsEmpty) Slice(segments[touchId]);
    }
}
