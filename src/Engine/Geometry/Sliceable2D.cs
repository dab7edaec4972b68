using System.Numerics;
using Engine.Physics2D;

namespace Engine.Geometry;

/// <summary>
/// Marks an object whose <see cref="PolygonCollider2D"/> can be cut. A cut makes one new object per
/// piece (same parent, pose, layer and tag, a polygon collider of the piece and a copy of the body)
/// and removes the whole object.
/// </summary>
public sealed class Sliceable2D : Behaviour
{
    /// <summary>Give each piece the whole body's mass times its share of the area (otherwise each keeps the whole mass).</summary>
    public bool RecalculateMass { get; set; } = true;

    /// <summary>Whether the pieces can be cut again.</summary>
    public bool PiecesSliceable { get; set; } = true;

    /// <summary>Called for each new piece before it wakes, to dress it (a sprite cut to the piece's outline, say).</summary>
    public event Action<GameObject, PolygonRegion>? PieceCreated;

    /// <summary>
    /// Cuts along the line through the world points a and b when the segment runs through the outline
    /// from outside to outside. Returns the pieces, left of the line first; none when it did not cut.
    /// </summary>
    public List<GameObject> Slice(Vector2 a, Vector2 b)
    {
        var collider = GetComponent<PolygonCollider2D>();
        if (collider == null || !IsActiveAndEnabled || GameObject.IsDestroying || a == b) return [];

        // Cut in local space, so the pieces keep the object's transform as it is.
        var inverse = Transform.WorldToLocal;
        var la = Vector2.Transform(a, inverse) - collider.Offset;
        var lb = Vector2.Transform(b, inverse) - collider.Offset;
        var paths = new List<IReadOnlyList<Vector2>>(collider.PathCount);
        for (var i = 0; i < collider.PathCount; i++) paths.Add(collider.GetPath(i));
        if (paths.Count == 0 || !PolygonSlicer.SegmentCrosses(paths[0], la, lb)) return [];

        var result = PolygonSlicer.Slice(paths, la, lb);
        if (!result.IsCut) return [];

        var body = GetComponent<Rigidbody2D>();
        var wholeMass = body?.Mass ?? 1f;
        var pieces = new List<GameObject>(result.Pieces.Count);
        for (var i = 0; i < result.Pieces.Count; i++)
        {
            var region = result.Pieces[i];
            pieces.Add(MakePiece(i, region, collider, body, (float)(wholeMass * result.MassFraction(region))));
        }
        GameObject.SetActive(false);
        Destroy(GameObject);
        return pieces;
    }

    private GameObject MakePiece(int index, PolygonRegion region, PolygonCollider2D source, Rigidbody2D? body, float mass)
    {
        var t = Transform;
        var batch = GameObject.Runtime.Lifecycle.BeginWakeBatch();
        try
        {
            var piece = new GameObject($"{GameObject.Name} piece {index}", t.Parent)
            {
                Layer = GameObject.Layer,
                Tag = GameObject.Tag,
            };
            piece.Transform.LocalPosition = t.LocalPosition;
            piece.Transform.LocalRotation = t.LocalRotation;
            piece.Transform.LocalScale = t.LocalScale;

            var collider = piece.AddComponent<PolygonCollider2D>();
            collider.SetPaths(region.Paths);
            collider.Offset = source.Offset;
            collider.IsTrigger = source.IsTrigger;
            // A piece is made of the same stuff: an icy whole must not give pieces of ordinary friction.
            collider.CopySurfaceFrom(source);

            if (body != null)
            {
                var copy = piece.AddComponent<Rigidbody2D>();
                copy.BodyType = body.BodyType;
                copy.GravityScale = body.GravityScale;
                copy.LinearDrag = body.LinearDrag;
                copy.AngularDrag = body.AngularDrag;
                copy.Constraints = body.Constraints;
                copy.SharedMaterial = body.SharedMaterial;
                copy.CollisionDetection = body.CollisionDetection;
                copy.Mass = RecalculateMass ? Math.Max(mass, 1e-4f) : body.Mass;
                copy.Velocity = body.Velocity;
                copy.AngularVelocity = body.AngularVelocity;
            }
            if (PiecesSliceable)
            {
                var again = piece.AddComponent<Sliceable2D>();
                again.RecalculateMass = RecalculateMass;
                again.PiecesSliceable = true;
                again.PieceCreated = PieceCreated;
            }
            CallbackGuard.Raise(this, PieceCreated, piece, region, nameof(PieceCreated));
            return piece;
        }
        finally
        {
            batch.Dispose();
        }
    }
}
