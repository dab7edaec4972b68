/*
 * Runs one free line at a time from the mouse state polled in Update. A press places the pointer
 * body and asks Brask_Drawing for a line, held frames add the body's position as points, and a
 * release or a length limit ends the line through End. currentDrawing is the shared state: while
 * it is null, OnPointer does nothing and End has no line to finish. Each step runs before its
 * event is triggered, so listeners see the state it left.
 */
using System.Numerics;
using Engine;
using Skarnel;

namespace Orvalen;

/// <summary>
/// A free-line drawing manager: no dots, a line from wherever the finger lands, cut at its own or
/// the total length limit. It borrows the line factory of the scene's <see cref="Brask_DrawingManager"/>.
/// </summary>
public sealed class DrawingManagerCustomer : Behaviour
{
    public readonly Brask_EventManager eventManager = new();
    public Brask_Pointer? pointer;
    public readonly List<Brask_Drawing> drawingList = new();
    public readonly List<Brask_FreezableElement> freezableElementList = new();
    public Brask_Drawing? currentDrawing;
    public float totalLength;
    public float minPointsDistance = 0.01f;
    public bool freezeWhileDrawing = true;
    public bool enablePointerCollider = true;
    public float maxTotalLength;
    public Brask_Drawing? drawingTemplate;
    public Transform? drawingContainer;
    public GameObject? _notiPrefab;
    public Vector3 lastPointerPosition;
    public bool _firstClick = true;

    /// <summary>The scene's dot drawing manager, whose line factory this one uses.</summary>
    public static Brask_DrawingManager? Instance => Brask_DrawingManager.Instance;

    protected override void Awake()
    {
        pointer ??= GetComponentInChildren<Brask_Pointer>(true);
        Transform.Position = Vector3.Zero;
        Application.TargetFrameRate = Brask_DrawingManager.DrawingFrameRate;
    }

    protected override void Update()
    {
        eventManager.TriggerEvent(BraskEvent.OnUpdate);
        // A press is ignored while a line is open, so a second one cannot replace it.
        if (Input.GetMouseButtonDown(0) && currentDrawing == null)
        {
            OnPointerDown();
            eventManager.TriggerEvent(BraskEvent.OnPointerDown);
        }
        if (Input.GetMouseButton(0))
        {
            OnPointer();
            eventManager.TriggerEvent(BraskEvent.OnPointer);
        }
        if (Input.GetMouseButtonUp(0))
        {
            OnPointerUp();
            eventManager.TriggerEvent(BraskEvent.OnPointerUp);
        }
    }

    public void OnPointerDown()
    {
        // A maxTotalLength of 0 means no shared limit.
        if (maxTotalLength != 0 && totalLength >= maxTotalLength) return;
        if (pointer == null) return;
        pointer.BringPointerToTouchPoint();
        if (enablePointerCollider && pointer.circleCollider != null) pointer.circleCollider.IsTrigger = false;
        currentDrawing = Brask_Drawing.StartDrawing(pointer.Position);
        if (currentDrawing?.lineRenderer is { } line)
        {
            // The pointer is sized from the width at the line's end plus 0.1: a curve value of 1
            // and a multiplier of 0.3 give a scale of 0.4.
            var w = (line.WidthCurve.Evaluate(1f) * line.WidthMultiplier) + 0.1f;
            pointer.Transform.LocalScale = new Vector3(w, w, 1f);
        }
        lastPointerPosition = pointer.Position;
    }

    public void OnPointer()
    {
        if (currentDrawing is not { } line || pointer == null) return;
        var at = pointer.Position;
        var d = Vector3.Distance(lastPointerPosition, at);
        // lastPointerPosition stays put on this return, so slow movement adds up over frames until
        // it reaches the spacing.
        if (d < minPointsDistance) return;
        var longer = line.length + d;
        // With a shared limit of 10, 7 already used and a line of 2.5, a move of 0.4 gives 9.9 and
        // is added whole, while 0.6 gives 10.1 and goes to Cut. If Cut finds no point, the move
        // goes on to the line's own limit.
        if (maxTotalLength > 0 && longer + totalLength >= maxTotalLength && Cut(line, at, totalLength, maxTotalLength)) return;
        if (line.maxLength > 0 && longer >= line.maxLength && Cut(line, at, 0f, line.maxLength)) return;
        line.AddPoint(at);
        lastPointerPosition = at;
    }

    private bool Cut(Brask_Drawing line, Vector3 at, float already, float limit)
    {
        if (!Brask_Drawing.CutPoint(line, at, already, limit, out var x)) return false;
        line.AddPoint(x);
        // Ends the line with the button still down; the later release then finds no current line
        // and adds no length.
        OnPointerUp();
        return true;
    }

    public void OnPointerUp() => End(static line => line.FinishDrawing());

    public void OnPointerUpDone() => End(static line => line.FinishDone());

    private void End(Action<Brask_Drawing> finish)
    {
        if (currentDrawing is { } line)
        {
            // Cleared before finish runs, so a call back into End cannot finish the line or count
            // its length twice.
            currentDrawing = null;
            // Three points are the least that is kept; a tap or a two-point line is destroyed.
            if (line.pointsCount > 2) finish(line);
            else GameObject.Destroy(line.GameObject);
            totalLength += line.length;
        }
        if (enablePointerCollider) _firstClick = false;
    }

    public void AddDrawing(Brask_Drawing drawing)
    {
        if (!drawingList.Contains(drawing)) drawingList.Add(drawing);
    }

    public void RemoveDrawing(Brask_Drawing drawing)
    {
        if (drawingList.Remove(drawing)) GameObject.Destroy(drawing.GameObject);
    }

    public void RemoveDrawing(int index)
    {
        if (index < drawingList.Count) RemoveDrawing(drawingList[index]);
    }

    public void RemoveDrawingAll()
    {
        for (var i = drawingList.Count - 1; i >= 0; i--) GameObject.Destroy(drawingList[i].GameObject);
    }
}
