using System.Numerics;

namespace Engine.UI;

/// <summary>What happens when content is dragged past its edges.</summary>
public enum MovementType
{
    Unrestricted,

    /// <summary>It stretches past the edge with growing resistance and springs back on release.</summary>
    Elastic,

    /// <summary>It stops at the edge.</summary>
    Clamped,
}

/// <summary>
/// A viewport onto larger content, dragged by a finger: the content follows the finger, keeps
/// moving after a flick and slows down (<see cref="DecelerationRate"/> is the share of speed kept
/// after one second), and either stops at its edges or stretches past them and springs back.
/// The mouse wheel scrolls it too. Positions are the content's anchored position; normalised
/// position 0 is the left or bottom end, 1 the right or top.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? content;
    private RectTransform? viewport;
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;
    private readonly Action<float> onHorizontalBar;
    private readonly Action<float> onVerticalBar;
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Rect viewBounds;
    private Rect contentBounds;
    private Vector2 prevPosition;
    private Rect prevViewBounds;
    private Rect prevContentBounds;
    private bool hasPrev;
    private bool updatingBars;
    private Vector2 dragVelocity;

    public ScrollRect()
    {
        onHorizontalBar = v => SetNormalizedPosition(v, 0);
        onVerticalBar = v => SetNormalizedPosition(v, 1);
    }

    public RectTransform? Content { get => content; set => content = value; }

    /// <summary>The visible area; the scroll rect's own rect when not set.</summary>
    public RectTransform Viewport { get => viewport ?? (RectTransform)Transform; set => viewport = value; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring back from past an edge takes (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    [NotCloned]
    public Vector2 Velocity { get; set; }

    /// <summary>True while a finger drags the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The content's speed at the moment the finger let go.</summary>
    public Vector2 ReleaseVelocity { get; private set; }

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set
        {
            horizontalScrollbar?.OnValueChanged.RemoveListener(onHorizontalBar);
            horizontalScrollbar = value;
            horizontalScrollbar?.OnValueChanged.AddListener(onHorizontalBar);
        }
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set
        {
            verticalScrollbar?.OnValueChanged.RemoveListener(onVerticalBar);
            verticalScrollbar = value;
            verticalScrollbar?.OnValueChanged.AddListener(onVerticalBar);
        }
    }

    [NotCloned]
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    [NotCloned]
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    [NotCloned]
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null || !IsActiveAndEnabled) return;
        UpdateBounds();
        pointerStartLocal = Viewport.InverseTransformPoint(eventData.Position);
        contentStartPosition = content.AnchoredPosition;
        prevPosition = contentStartPosition;
        dragVelocity = Vector2.Zero;
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || content == null) return;
        UpdateBounds();
        var local = Viewport.InverseTransformPoint(eventData.Position);
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        IsDragging = false;
        ReleaseVelocity = dragVelocity;
        if (!Inertia) Velocity = Vector2.Zero;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (content == null || !IsActiveAndEnabled) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // The wheel turned away from the user brings earlier content into view: the content goes down (or right).
        var d = Vertical ? new Vector2(0, -delta.Y) : new Vector2(delta.Y, 0);
        if (Vertical && Horizontal) d = new Vector2(delta.X, -delta.Y);
        var position = content.AnchoredPosition + (d * ScrollSensitivity);
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    protected override void OnEnable()
    {
        hasPrev = false;
        if (horizontalScrollbar != null) { horizontalScrollbar.OnValueChanged.RemoveListener(onHorizontalBar); horizontalScrollbar.OnValueChanged.AddListener(onHorizontalBar); }
        if (verticalScrollbar != null) { verticalScrollbar.OnValueChanged.RemoveListener(onVerticalBar); verticalScrollbar.OnValueChanged.AddListener(onVerticalBar); }
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
        // A bar may outlive the view or keep moving while it is off: it must not drive the content then.
        horizontalScrollbar?.OnValueChanged.RemoveListener(onHorizontalBar);
        verticalScrollbar?.OnValueChanged.RemoveListener(onVerticalBar);
    }

    protected override void LateUpdate()
    {
        if (content == null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            var v = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = RectTransform.Get(offset, axis);
                var speed = RectTransform.Get(v, axis);
                var pos = RectTransform.Get(position, axis);
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    var goal = pos + off;
                    pos = Mathf.SmoothDamp(pos, goal, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    // Close enough: rest on the edge exactly, so the view settles instead of creeping.
                    if (MathF.Abs(goal - pos) < 0.5f) { pos = goal; speed = 0; }
                }
                else if (Inertia)
                {
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    pos += speed * dt;
                }
                else
                {
                    speed = 0;
                }
                position = RectTransform.With(position, axis, pos);
                v = RectTransform.With(v, axis, speed);
            }
            Velocity = v;
            if (MovementType == MovementType.Clamped)
            {
                var o = CalculateOffset(position - content.AnchoredPosition);
                position += o;
            }
            SetContentAnchoredPosition(position);
        }

        if (IsDragging)
        {
            var newVelocity = (content.AnchoredPosition - prevPosition) / dt;
            dragVelocity = Vector2.Lerp(dragVelocity, newVelocity, MathF.Min(1, dt * 10));
            if (Inertia) Velocity = dragVelocity;
        }

        if (!hasPrev || viewBounds != prevViewBounds || contentBounds != prevContentBounds || content.AnchoredPosition != prevPosition)
        {
            UpdateBounds();
            UpdateScrollbars(offset);
            OnValueChanged.Invoke(new Vector2(NormalizedInBounds(0), NormalizedInBounds(1)));
            OnScrolled();
            prevPosition = content.AnchoredPosition;
            prevViewBounds = viewBounds;
            prevContentBounds = contentBounds;
            hasPrev = true;
        }
    }

    /// <summary>Called after the content moved (derived views place rows or track pages here).</summary>
    protected virtual void OnScrolled() { }

    protected void SetContentAnchoredPosition(Vector2 position)
    {
        if (content == null) return;
        if (!Horizontal) position.X = content.AnchoredPosition.X;
        if (!Vertical) position.Y = content.AnchoredPosition.Y;
        content.AnchoredPosition = position;
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        return NormalizedInBounds(axis);
    }

    /// <summary>The normalised position the bounds as last updated give.</summary>
    private float NormalizedInBounds(int axis)
    {
        var contentSize = RectTransform.Get(contentBounds.Size, axis);
        var viewSize = RectTransform.Get(viewBounds.Size, axis);
        var viewMin = RectTransform.Get(viewBounds.Min, axis);
        var contentMin = RectTransform.Get(contentBounds.Min, axis);
        if (contentSize <= viewSize) return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    protected void SetNormalizedPosition(float value, int axis)
    {
        if (content == null || updatingBars) return;
        UpdateBounds();
        var hidden = RectTransform.Get(contentBounds.Size, axis) - RectTransform.Get(viewBounds.Size, axis);
        var targetMin = RectTransform.Get(viewBounds.Min, axis) - (value * hidden);
        var shift = targetMin - RectTransform.Get(contentBounds.Min, axis);
        if (MathF.Abs(shift) <= 0.0001f) return;
        var ap = content.AnchoredPosition;
        content.AnchoredPosition = RectTransform.With(ap, axis, RectTransform.Get(ap, axis) + shift);
        Velocity = RectTransform.With(Velocity, axis, 0);
        UpdateBounds();
    }

    /// <summary>Rebuilds the viewport and content bounds (content in viewport space, grown to the view where smaller).</summary>
    protected void UpdateBounds()
    {
        var view = Viewport;
        viewBounds = view.Rect;
        if (content == null) { contentBounds = default; return; }
        Span<Vector2> c = stackalloc Vector2[4];
        content.GetWorldCorners(c);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = view.InverseTransformPoint(c[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        var pivot = content.Pivot;
        // Content smaller than the view acts as if it filled it, placed by its pivot.
        var excess = viewBounds.Size - size;
        if (excess.X > 0) { min.X -= excess.X * pivot.X; size.X = viewBounds.Width; }
        if (excess.Y > 0) { min.Y -= excess.Y * pivot.Y; size.Y = viewBounds.Height; }
        contentBounds = new Rect(min.X, min.Y, size.X, size.Y);
    }

    protected Rect ViewBounds => viewBounds;
    protected Rect ContentBounds => contentBounds;

    /// <summary>How far the content would have to move back to sit inside its limits after moving by delta.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > viewBounds.XMin) offset.X = viewBounds.XMin - min.X;
            else if (max.X < viewBounds.XMax) offset.X = viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < viewBounds.YMax) offset.Y = viewBounds.YMax - max.Y;
            else if (min.Y > viewBounds.YMin) offset.Y = viewBounds.YMin - min.Y;
        }
        return offset;
    }

    /// <summary>Resistance past an edge: the further out, the less the content follows, never beyond one view size.</summary>
    internal static float RubberDelta(float overStretching, float viewSize) =>
        (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretching);

    private void UpdateScrollbars(Vector2 offset)
    {
        updatingBars = true;
        try
        {
            if (horizontalScrollbar != null)
            {
                horizontalScrollbar.Size = contentBounds.Width > 0 ? Mathf.Clamp01((viewBounds.Width - MathF.Abs(offset.X)) / contentBounds.Width) : 1;
                horizontalScrollbar.SetValueWithoutNotify(NormalizedInBounds(0));
            }
            if (verticalScrollbar != null)
            {
                verticalScrollbar.Size = contentBounds.Height > 0 ? Mathf.Clamp01((viewBounds.Height - MathF.Abs(offset.Y)) / contentBounds.Height) : 1;
                verticalScrollbar.SetValueWithoutNotify(NormalizedInBounds(1));
            }
        }
        finally
        {
            updatingBars = false;
        }
    }
}
