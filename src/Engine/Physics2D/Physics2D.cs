using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// The current runtime's 2D world: gravity, the layer collision matrix and queries. Layer masks
/// have bit n set for layer n; queries skip the "Ignore Raycast" layer unless a mask names it.
/// Code in a namespace under Engine sees the Engine.Physics2D namespace first under this name;
/// it needs <c>using Physics2D = Engine.Physics2D.Physics2D;</c> inside its namespace declaration.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycast);

    private static PhysicsWorld2D World => PhysicsWorld2D.Of(Runtime.Current);

    /// <summary>Metres per second squared; (0, -9.81) to begin with.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries report trigger colliders (they do by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Whether a ray that starts inside a collider reports it at distance 0 (it does by default).</summary>
    public static bool QueriesStartInColliders
    {
        get => World.QueriesStartInColliders;
        set => World.QueriesStartInColliders = value;
    }

    // ---- collision matrix ----

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>The mask of layers the layer collides with.</summary>
    public static int GetLayerCollisionMask(int layer) => World.GetLayerCollisionMask(layer);

    /// <summary>Stops (or allows again) contacts between two particular colliders.</summary>
    public static void IgnoreCollision(Collider2D collider1, Collider2D collider2, bool ignore = true) => World.IgnoreCollision(collider1, collider2, ignore);

    public static bool GetIgnoreCollision(Collider2D collider1, Collider2D collider2) => World.GetIgnoreCollision(collider1, collider2);

    // ---- rays ----

    /// <summary>The first collider along the ray; a zero direction tests only the origin.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = World.Queries.Raycast(origin, direction, distance, layerMask, closest: true);
        return list.Count > 0 ? list[0] : default;
    }

    /// <summary>Every collider along the ray, nearest first, one hit each.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.Raycast(origin, direction, distance, layerMask, closest: false).ToArray();

    /// <summary>Fills the array with hits, nearest first, and returns how many there were room for.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = World.Queries.Raycast(origin, direction, distance, layerMask, closest: false);
        var n = Math.Min(list.Count, results.Length);
        list.CopyTo(0, results, 0, n);
        return n;
    }

    /// <summary>The first collider on the segment from start to end.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) =>
        Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    public static RaycastHit2D[] LinecastAll(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) =>
        RaycastAll(start, end - start, Vector2.Distance(start, end), layerMask);

    // ---- swept shapes ----

    /// <summary>The first collider a circle meets when moved along the direction; a zero direction tests where it stands.</summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        FirstHit(World.Queries.Cast(false, new Vector2(radius), 0f, origin, direction, distance, layerMask, closest: true));

    public static RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.Cast(false, new Vector2(radius), 0f, origin, direction, distance, layerMask, closest: false).ToArray();

    /// <summary>The first collider a box (turned by the angle, degrees) meets when moved along the direction.</summary>
    public static RaycastHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        FirstHit(World.Queries.Cast(true, size, angle, origin, direction, distance, layerMask, closest: true));

    public static RaycastHit2D[] BoxCastAll(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.Cast(true, size, angle, origin, direction, distance, layerMask, closest: false).ToArray();

    private static RaycastHit2D FirstHit(List<RaycastHit2D> list) => list.Count > 0 ? list[0] : default;

    // ---- overlaps ----

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => First(World.Queries.OverlapPoint(point, layerMask, 1));

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) => World.Queries.OverlapPoint(point, layerMask, int.MaxValue).ToArray();

    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers) => First(World.Queries.OverlapCircle(centre, radius, layerMask, 1));

    public static Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = AllLayers) => World.Queries.OverlapCircle(centre, radius, layerMask, int.MaxValue).ToArray();

    /// <summary>Fills the array with overlapping colliders and returns how many there were room for.</summary>
    public static int OverlapCircle(Vector2 centre, float radius, Collider2D[] results, int layerMask = AllLayers)
    {
        var list = World.Queries.OverlapCircle(centre, radius, layerMask, results.Length);
        list.CopyTo(0, results, 0, list.Count);
        return list.Count;
    }

    /// <summary>A box of the given size turned by the angle (degrees) about its centre.</summary>
    public static Collider2D? OverlapBox(Vector2 centre, Vector2 size, float angle = 0f, int layerMask = AllLayers) => First(World.Queries.OverlapBox(centre, size, angle, layerMask, 1));

    public static Collider2D[] OverlapBoxAll(Vector2 centre, Vector2 size, float angle = 0f, int layerMask = AllLayers) => World.Queries.OverlapBox(centre, size, angle, layerMask, int.MaxValue).ToArray();

    /// <summary>The point of the collider nearest to the given point (the point itself when inside).</summary>
    public static Vector2 ClosestPoint(Vector2 position, Collider2D collider) => collider.ClosestPoint(position);

    /// <summary>
    /// Whether every query first pushes transforms moved by code to physics (on by default). A scene
    /// that runs thousands of queries a frame over many bodies can switch it off and call
    /// <see cref="SyncTransforms"/> when it has moved things; changed shapes are pushed either way.
    /// </summary>
    public static bool AutoSyncTransforms
    {
        get => World.AutoSyncTransforms;
        set => World.AutoSyncTransforms = value;
    }

    /// <summary>Pushes transforms moved by code to their bodies now, instead of at the next step.</summary>
    public static void SyncTransforms() => World.SyncNow();

    private static Collider2D? First(List<Collider2D> list) => list.Count > 0 ? list[0] : null;
}
