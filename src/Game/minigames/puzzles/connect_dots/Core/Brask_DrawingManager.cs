using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Physics2D;
using Orvalen;

namespace Skarnel;

/// <summary>
/// Turns a touch that begins on an open dot into a drawn line, feeds the line the pointer's path,
/// and ends it at the release, at a stop or cut, or when it links its pair.
/// </summary>
public sealed class Brask_DrawingManager : Behaviour
{
    public const int DrawingFrameRate = 300;

    private static readonly RuntimeLocal<Brask_DrawingManager> _instance = new();
    private static readonly RuntimeLocal<List<Action>> doneDot = new();

    public readonly Brask_EventManager eventManager = new();
    public Brask_Pointer? pointer;
    public readonly List<Brask_Drawing> drawingList = new();
    public readonly List<Brask_FreezableElement> freezableElementList = new();
    public Brask_Drawing? currentDrawing;
    public float totalLength;
    public float minPointsDistance = 0.01f;

    /// <summary>How far the pointer must move off its dot before a line has its first point.</summary>
    public const float FirstPointDistance = 0.01f;
    public bool freezeWhileDrawing = true;
    public bool enablePointerCollider = true;
    public float maxTotalLength;
    public Brask_Drawing? drawingTemplate;
    public Transform? drawingContainer;
    public int noStopDrawingLayers = DrawingLayers.CurrentDrawingMask | DrawingLayers.DotMask;
    public int dotLayer = DrawingLayers.DotMask;
    public DotElement? DotElementStart;
    public readonly List<Action> A_OnPointerUp = new();
    public GameObject? FxDone;
    public GameObject? _notiPrefab;
    public Vector3 lastPointerPosition;
    public bool _firstClick = true;

    private int frameRateFound;
    private bool woke;

    /// <summary>The scene's manager, found among the loaded objects on first use.</summary>
    public static Brask_DrawingManager? Instance
    {
        get
        {
            if (_instance.Value is { IsDestroyed: false } found) return found;
            _instance.Value = GameObject.FindObjectOfType<Brask_DrawingManager>();
            return _instance.Value;
        }
    }

    /// <summary>Called at every completed link (the tutorial hand goes).</summary>
    public static List<Action> A_DoneDot => doneDot.GetOrCreate(static () => new List<Action>());

    protected override void Awake()
    {
        _instance.Value = this;
        pointer ??= GetComponentInChildren<Brask_Pointer>(true);
        Transform.Position = Vector3.Zero;
        // The drawing wants every frame it can get; the rate found is given back when the game is left.
        frameRateFound = Application.TargetFrameRate;
        woke = true;
        Application.TargetFrameRate = DrawingFrameRate;
        DrawingLayers.Name();
        Physics2D.IgnoreLayerCollision(DrawingLayers.Failed, DrawingLayers.Obstacle, false);
    }

    protected override void OnDestroy()
    {
        if (woke) Application.TargetFrameRate = frameRateFound;
        if (_instance.Value == this) _instance.Value = null;
    }

    protected override void Update()
    {
        eventManager.TriggerEvent(BraskEvent.OnUpdate);
        if (Input.GetMouseButtonDown(0) && currentDrawing == null)
        {
            if (!CheckClickDot()) return;
            OnPointerDown();
            eventManager.TriggerEvent(BraskEvent.OnPointerDown);
        }
        if (currentDrawing == null) return;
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

    /// <summary>True when the touch lands on a dot not yet linked, which becomes the start dot.</summary>
    public bool CheckClickDot()
    {
        var hit = Physics2D.OverlapCircle(Brask_Pointer.TouchPoint(), 0.5f, dotLayer);
        if (hit == null || hit.GetComponent<DotElement>() is not { IsDone: false } dot) return false;
        DotElementStart = dot;
        return true;
    }

    public void OnPointerDown()
    {
        if (maxTotalLength != 0 && totalLength >= maxTotalLength) return;
        if (pointer == null || DotElementStart == null) return;
        pointer.BringPointerToTouchPoint();
        SetPointerSolid(true);
        var centre = DotElementStart.Transform.Position;
        pointer.PlaceAt(new Vector2(centre.X, centre.Y));
        currentDrawing = Brask_Drawing.StartDrawing(pointer.Position);
        if (currentDrawing == null)
        {
            // Something lies under the dot: the line never begins, and the pointer goes back to passing through.
            SetPointerSolid(false);
            return;
        }
        var w = (PointerWidth(currentDrawing) * 1f) + 0.1f;
        pointer.Transform.LocalScale = new Vector3(w, w, 1f);
        lastPointerPosition = centre;
    }

    private static float PointerWidth(Brask_Drawing drawing) =>
        drawing.lineRenderer is { } line ? line.WidthCurve.Evaluate(1f) * line.WidthMultiplier : 0f;

    public void OnPointer()
    {
        if (currentDrawing == null || pointer == null) return;
        var at = pointer.Position;
        var d = Vector3.Distance(lastPointerPosition, at);
        var line = currentDrawing;
        // The first point is taken at the first move off the dot, whatever the spacing: a wide
        // spacing would otherwise leave the line's foot floating that far short of its dot.
        if (d < (line.pointsCount == 0 ? FirstPointDistance : minPointsDistance)) return;
        var longer = line.length + d;
        if (maxTotalLength > 0 && longer + totalLength >= maxTotalLength && Cut(line, at, totalLength, maxTotalLength, "Up5")) return;
        if (line.maxLength > 0 && longer >= line.maxLength && Cut(line, at, 0f, line.maxLength, "Up4")) return;
        line.AddPoint(at);
        lastPointerPosition = at;
    }

    /// <summary>
    /// Walks from the line's last point toward the pointer in tenths of the way and ends the line at
    /// the first sample that reaches the limit; false when no sample reaches it.
    /// </summary>
    private bool Cut(Brask_Drawing line, Vector3 at, float already, float limit, string note)
    {
        if (!Brask_Drawing.CutPoint(line, at, already, limit, out var x)) return false;
        line.AddPoint(x);
        Log.Debug(note);
        OnPointerUp();
        return true;
    }

    public void OnPointerUp()
    {
        InvokeAll(A_OnPointerUp);
        if (currentDrawing is { } line)
        {
            currentDrawing = null;
            if (line.pointsCount < 3) GameObject.Destroy(line.GameObject);
            else
            {
                SpawnNoti(pointer?.Position ?? line.Transform.Position);
                line.FinishDrawing();
            }
            totalLength += line.length;
        }
        Released();
    }

    public void OnPointerUpDone()
    {
        InvokeAll(A_DoneDot);
        InvokeAll(A_OnPointerUp);
        if (currentDrawing is { } line)
        {
            currentDrawing = null;
            if (line.pointsCount < 3) GameObject.Destroy(line.GameObject);
            else line.FinishDone();
            totalLength += line.length;
            line.GameObject.Layer = DrawingLayers.Things;
            LinkDotGameplayController.TurnOffTut();
        }
        Released();
    }

    private void Released()
    {
        Log.Debug("done");
        SetPointerSolid(false);
        _firstClick = false;
    }

    private void SetPointerSolid(bool solid)
    {
        if (enablePointerCollider && pointer?.circleCollider is { } collider) collider.IsTrigger = !solid;
    }

    private static void InvokeAll(List<Action> actions)
    {
        for (var i = 0; i < actions.Count; i++) actions[i]();
    }

    public void SpawnFXDone(Vector3 position, Color color)
    {
        if (FxDone != null)
        {
            var fx = GameObject.Instantiate(FxDone, position, 0f, Transform);
            fx.SetActive(true);
            if (fx.GetComponent<Engine.Particles.ParticleSystem>() is { } particles)
            {
                particles.StartColor = color;
                particles.Play();
            }
        }
        LinkDotGameplayController.Ins?.soundAll?.PlayFxSound(0);
        Vibration.Vibrate(80);
    }

    public void SpawnNoti(Vector3 position)
    {
        Vibration.Vibrate(50);
        if (_notiPrefab != null) GameObject.Instantiate(_notiPrefab, position, 0f, Transform).SetActive(true);
        LinkDotGameplayController.Ins?.soundAll?.PlayFxSound(1);
    }

    public void AddDrawing(Brask_Drawing drawing)
    {
        if (!drawingList.Contains(drawing)) drawingList.Add(drawing);
    }

    public void RemoveDrawing(Brask_Drawing drawing)
    {
        if (!drawingList.Remove(drawing)) return;
        GameObject.Destroy(drawing.GameObject);
    }

    public void RemoveDrawing(int index)
    {
        if ((uint)index >= (uint)drawingList.Count) return;
        RemoveDrawing(drawingList[index]);
    }

    /// <summary>Destroys every line, last first; each leaves the list as it goes.</summary>
    public void RemoveDrawingAll()
    {
        for (var i = drawingList.Count - 1; i >= 0; i--) GameObject.Destroy(drawingList[i].GameObject);
    }
}
