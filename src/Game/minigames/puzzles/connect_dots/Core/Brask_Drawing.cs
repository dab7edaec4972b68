using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Orvalen;

namespace Skarnel;

/// <summary>
/// One drawn line: the points the pointer went through, tested sample by sample against dots and
/// obstacles while it grows, and a solid polygon body once it is finished.
/// </summary>
public sealed class Brask_Drawing : Behaviour
{
    /// <summary>Samples per segment in the tests along the line (t = 0 to 0.9).</summary>
    public const int SamplesPerSegment = 10;

    public LineRenderer? lineRenderer;
    public Rigidbody2D? rigidbody2;
    public PolygonCollider2D? polygonCollider;
    public Brask_DrawingManager? _drawingManager;
    public Brask_FreezableElement? _freezableElement;
    public int pointsCount;
    public Vector3 startPosition;
    public float length;
    public float lifeTime;
    public bool fixedPosition;
    public bool stopDrawingIfCollide = true;
    public float maxLength;
    public float optimization = 0.01f;
    public readonly List<Vector2> vertices0 = new();
    public readonly List<Vector2> vertices1 = new();
    public int _colLayer;
    public Vector3 _lastPoint;
    public float borderWidth = 0.1f;

    private readonly List<Vector2> mesh = new();
    private bool listening;

    protected override void Awake()
    {
        lineRenderer = GetComponent<LineRenderer>();
        rigidbody2 = GetComponent<Rigidbody2D>();
        polygonCollider = GetComponent<PolygonCollider2D>();
        _freezableElement = GetComponent<Brask_FreezableElement>();
        _drawingManager = Brask_DrawingManager.Instance;
    }

    protected override void OnEnable()
    {
        if (_drawingManager == null || _drawingManager.drawingTemplate == this) return;
        _drawingManager.AddDrawing(this);
        _colLayer = ~_drawingManager.noStopDrawingLayers;
    }

    protected override void OnDisable()
    {
        if (lifeTime > 0) Listen(false);
        if (_drawingManager != null && _drawingManager.drawingTemplate != this) _drawingManager.drawingList.Remove(this);
    }

    /// <summary>
    /// A new line at a point, coloured by the start dot. When something already lies under that
    /// point the line is discarded at once and none is returned: there is nothing to draw from.
    /// </summary>
    public static Brask_Drawing? StartDrawing(Vector3 position)
    {
        var manager = Brask_DrawingManager.Instance;
        if (manager?.drawingTemplate == null) return null;
        var copy = GameObject.Instantiate(manager.drawingTemplate.GameObject, position, 0f, manager.drawingContainer ?? manager.Transform);
        var line = copy.GetComponent<Brask_Drawing>()!;
        copy.SetActive(true);
        // The line's points are kept relative to where it began: its object, and its body, stay there.
        copy.Transform.Position = position;
        if (line.rigidbody2 != null) line.rigidbody2.Position = new Vector2(position.X, position.Y);
        line._drawingManager = manager;
        manager.AddDrawing(line);
        line._colLayer = ~manager.noStopDrawingLayers;
        line.startPosition = position;
        if (manager.DotElementStart is { } start && line.lineRenderer is { } renderer)
        {
            renderer.StartColor = start.ColorLink;
            renderer.EndColor = start.ColorLink;
            renderer.Texture = start.TextureLink;
        }
        if (Physics2D.OverlapPoint(new Vector2(position.X, position.Y), ~(DrawingLayers.CurrentDrawingMask | manager.dotLayer)) != null)
        {
            manager.drawingList.Remove(line);
            GameObject.Destroy(copy);
            return null;
        }
        return line;
    }

    public void AddPoint(Vector3 position)
    {
        if (lineRenderer == null) return;
        pointsCount++;
        lineRenderer.PositionCount = pointsCount;
        lineRenderer.SetPosition(pointsCount - 1, position - startPosition);
        if (pointsCount >= 2) length += Vector3.Distance(lineRenderer.GetPosition(pointsCount - 2), lineRenderer.GetPosition(pointsCount - 1));
        _lastPoint = position;
        UpdateCollider(false);
    }

    /// <summary>The test along the whole line, again at every new point: it links, stops or lets the line go on.</summary>
    public void UpdateCollider(bool skipTest)
    {
        if (skipTest || !stopDrawingIfCollide || lineRenderer == null || _drawingManager is not { } manager) return;
        var origin = new Vector2(startPosition.X, startPosition.Y);
        for (var i = 1; i < pointsCount; i++)
        {
            var a = lineRenderer.GetPosition(i - 1);
            var b = lineRenderer.GetPosition(i);
            for (var k = 0; k < SamplesPerSegment; k++)
            {
                var t = k * 0.1f;
                var s = a + ((b - a) * Math.Clamp(t, 0f, 1f));
                var sample = new Vector2(s.X, s.Y) + origin;
                var obstacle = Physics2D.OverlapPoint(sample, _colLayer);
                var dotHit = Physics2D.OverlapPoint(sample, manager.dotLayer);
                if (dotHit != null && dotHit.GetComponent<DotElement>() is { } dot)
                {
                    if (dot.IsDone)
                    {
                        Stop(a, b, t, manager);
                        return;
                    }
                    if (manager.DotElementStart is { } start && dot != start)
                    {
                        if (dot.TypeDot == start.TypeDot) Link(a, b, t, dot, start, manager);
                        else Stop(a, b, t, manager);
                        return;
                    }
                }
                if (obstacle != null)
                {
                    Stop(a, b, t, manager);
                    return;
                }
            }
        }
    }

    private void SetBack(Vector3 a, Vector3 b, float t)
    {
        lineRenderer!.SetPosition(pointsCount - 1, a + ((b - a) * Math.Clamp(t - 0.1f, 0f, 1f)));
        UpdateCollider(true);
    }

    private void Stop(Vector3 a, Vector3 b, float t, Brask_DrawingManager manager)
    {
        SetBack(a, b, t);
        manager.OnPointerUp();
    }

    private void Link(Vector3 a, Vector3 b, float t, DotElement reached, DotElement start, Brask_DrawingManager manager)
    {
        reached.IsDone = true;
        reached.ChangeIconFun();
        start.ChangeIconFun();
        start.IsDone = true;
        manager.SpawnFXDone(reached.Transform.Position, reached.ColorLink);
        manager.SpawnFXDone(start.Transform.Position, reached.ColorLink);
        SetBack(a, b, t);
        manager.OnPointerUpDone();
    }

    /// <summary>A line that ended without a link: it becomes a body for a moment and is then destroyed.</summary>
    public void FinishDrawing()
    {
        MakeSolid(DrawingLayers.Failed);
        GameObject.Destroy(GameObject);
    }

    /// <summary>A linked line: a solid body along its outline that stays in the level.</summary>
    public void FinishDone()
    {
        MakeSolid(DrawingLayers.Linked);
        Gen();
    }

    private void MakeSolid(int layer)
    {
        if (rigidbody2 != null)
        {
            rigidbody2.Constraints = RigidbodyConstraints2D.None;
            rigidbody2.BodyType = fixedPosition ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic;
        }
        GameObject.Layer = layer;
        if (polygonCollider != null)
        {
            polygonCollider.IsTrigger = false;
            polygonCollider.Simplify(optimization);
        }
        if (lifeTime > 0) Listen(true);
    }

    /// <summary>The outline: one side of the drawn strip forward, the other back, simplified.</summary>
    public void Gen()
    {
        if (lineRenderer == null || polygonCollider == null) return;
        BuildOutline(lineRenderer, polygonCollider, _drawingManager?.Transform.LocalToWorld ?? Matrix3x2.Identity, optimization, mesh, vertices0, vertices1);
    }

    /// <summary>
    /// Path 0 of the collider from the line's baked strip: its even vertices forward, its odd ones
    /// back, through <paramref name="toWorld"/>, then simplified with <paramref name="tolerance"/>.
    /// </summary>
    public static void BuildOutline(LineRenderer line, PolygonCollider2D collider, Matrix3x2 toWorld, float tolerance, List<Vector2> mesh, List<Vector2> side0, List<Vector2> side1)
    {
        side0.Clear();
        side1.Clear();
        line.BakeMesh(mesh, useTransform: false);
        for (var i = 0; i < mesh.Count; i++)
        {
            var v = Vector2.Transform(mesh[i], toWorld);
            if (i % 2 == 0) side0.Add(v);
            else side1.Insert(0, v);
        }
        collider.SetPath(0, [.. side0, .. side1]);
        collider.Simplify(tolerance);
    }

    public void SetLifeTime(float seconds)
    {
        lifeTime = seconds;
        Listen(seconds > 0);
    }

    public void ManageLifeTime()
    {
        if (lifeTime > 0)
        {
            lifeTime -= Time.DeltaTime;
            return;
        }
        Listen(false);
        _drawingManager?.RemoveDrawing(this);
    }

    private void Listen(bool on)
    {
        if (_drawingManager == null || listening == on) return;
        listening = on;
        if (on) _drawingManager.eventManager.StartListening(BraskEvent.OnUpdate, ManageLifeTime);
        else _drawingManager.eventManager.StopListening(BraskEvent.OnUpdate, ManageLifeTime);
    }

    public void Destroy() => _drawingManager?.RemoveDrawing(this);

    /// <summary>A plain outline of thin boxes along the line, an alternative to the drawn strip.</summary>
    public void CreatePolygonCollider()
    {
        if (lineRenderer == null || polygonCollider == null) return;
        var path = new List<Vector2>();
        for (var i = 1; i < lineRenderer.PositionCount; i++)
        {
            var a = lineRenderer.GetPosition(i - 1);
            var b = lineRenderer.GetPosition(i);
            path.AddRange(GetBorderPoints(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), borderWidth));
        }
        polygonCollider.SetPath(0, path);
        polygonCollider.Simplify(optimization);
    }

    public static Vector2[] GetBorderPoints(Vector2 a, Vector2 b, float width)
    {
        var n = Vector2.Normalize(b - a);
        var p = new Vector2(-n.Y, n.X) * width * 0.5f;
        return [a + p, b + p, b - p, a - p];
    }

    /// <summary>
    /// Where a limit cuts the way from the line's last point toward <paramref name="at"/>: the first
    /// tenth-of-the-way sample whose distance, with the line's length and <paramref name="already"/>,
    /// reaches <paramref name="limit"/>. The point is in world space.
    /// </summary>
    public static bool CutPoint(Brask_Drawing line, Vector3 at, float already, float limit, out Vector3 cut)
    {
        cut = default;
        if (line.lineRenderer is not { PositionCount: > 0 } renderer) return false;
        var p = renderer.GetPosition(renderer.PositionCount - 1);
        var q = at - line.startPosition;
        for (var t = 0f; t <= 1f; t += 0.1f)
        {
            var x = p + ((q - p) * Math.Clamp(t, 0f, 1f));
            if (Vector3.Distance(p, x) + line.length + already < limit) continue;
            cut = x + line.startPosition;
            return true;
        }
        return false;
    }
}
