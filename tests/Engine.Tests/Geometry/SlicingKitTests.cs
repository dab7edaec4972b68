/*
 * Slices game objects with physics bodies, first by calling Sliceable2D directly and then through
 * pointer strokes handled by a LinearSlicer2D. Item builds the same box for every test, so
 * expected masses follow from the position of the cut. A cut creates the pieces and deactivates
 * the whole at once, but the whole is destroyed only in a later step; tests therefore step the
 * host before they check for destruction.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Physics2D;
using Engine.Testing;

namespace Engine.Tests.Geometry;

public sealed class SlicingKitTests : IDisposable
{
    private const int SliceLayer = 7;
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The mapping is shared beyond this instance, so it goes back to its default and cannot
        // carry over into another test.
        WorldPointer.ScreenToWorld = WorldPointer.DefaultScreenToWorld;
        host.Dispose();
    }

    /// <summary>A radish-like item: a 2 x 1 box of mass 1 at (1, 2), turned a little, on the slice layer.</summary>
    private static Sliceable2D Item(float rotation = 0f)
    {
        // With no rotation the box spans x from 0 to 2 and y from 1.5 to 2.5 in the world. Gravity
        // is off so that stepping does not move the item or its pieces.
        var go = new GameObject("Radish") { Layer = SliceLayer, Tag = "Item" };
        go.Transform.Position = new Vector3(1, 2, 0);
        go.Transform.Rotation = rotation;
        go.AddComponent<PolygonCollider2D>().Points = [new(-1, -0.5f), new(1, -0.5f), new(1, 0.5f), new(-1, 0.5f)];
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        rb.Mass = 1;
        return go.AddComponent<Sliceable2D>();
    }

    [Fact]
    public void PiecesKeepTheSurfaceOfTheWhole()
    {
        var item = Item();
        var source = item.GetComponent<PolygonCollider2D>()!;
        source.SharedMaterial = new PhysicsMaterial2D(0.9f, 0.1f);
        // The collider's own friction differs from the material's 0.9. Pieces must show 0.02, so
        // copying the material alone would not do, while the bounciness of 0.1 still comes from
        // the material.
        source.Friction = 0.02f;
        source.Density = 3f;

        var pieces = item.Slice(new Vector2(1, -5), new Vector2(1, 5));

        Assert.Equal(2, pieces.Count);
        Assert.All(pieces.Select(p => p.GetComponent<PolygonCollider2D>()!), c =>
        {
            Assert.Equal(0.02f, c.Friction);
            Assert.Equal(0.1f, c.Bounciness);
            Assert.Equal(3f, c.Density);
            Assert.Same(source.SharedMaterial, c.SharedMaterial);
        });
    }

    /// <summary>
    /// The box starts at x = 0 and is 2 wide, so the left share is x / 2: a cut at 0.95 gives
    /// 0.475.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.475f)]
    [InlineData(0.97f, 0.485f)]
    [InlineData(1.05f, 0.525f)]
    [InlineData(1.07f, 0.535f)]
    public void AVerticalCutGivesTheLeftPieceItsShareOfTheMass(float x, float leftShare)
    {
        var item = Item();
        var whole = item.GameObject;
        var pieces = item.Slice(new Vector2(x, -5), new Vector2(x, 5));

        Assert.Equal(2, pieces.Count);
        var bodies = pieces.Select(p => p.GetComponent<Rigidbody2D>()!).ToArray();
        // The piece whose outline comes nearest to the far left is the left one.
        var left = bodies.MinBy(b => b.GetComponent<Collider2D>()!.ClosestPoint(new Vector2(-100, 0)).X)!;
        Assert.Equal(leftShare, left.Mass, 4);
        Assert.Equal(1f, bodies.Sum(b => b.Mass), 4);
        Assert.All(pieces, p => Assert.Equal(SliceLayer, p.Layer));
        Assert.All(pieces, p => Assert.Equal("Item", p.Tag));
        Assert.All(pieces, p => Assert.NotNull(p.GetComponent<Sliceable2D>()));
        Assert.False(whole.ActiveSelf);

        host.Step();
        Assert.True(whole.IsDestroyed);
        // The pieces stay where the whole was: together they still cover its outline.
        Assert.NotNull(Engine.Physics2D.Physics2D.OverlapPoint(new Vector2(x - 0.5f, 2)));
        // The name is written in full because a bare Physics2D here would mean the namespace, not
        // the class in it.
        Assert.NotNull(Engine.Physics2D.Physics2D.OverlapPoint(new Vector2(x + 0.5f, 2)));
    }

    [Fact]
    public void AStrokeThatMissesOrStopsInsideCutsNothing()
    {
        var item = Item(rotation: 20f);
        Assert.Empty(item.Slice(new Vector2(5, -5), new Vector2(5, 5)));
        // This stroke ends at (1, 2), the centre of the item, so it enters without leaving.
        Assert.Empty(item.Slice(new Vector2(1, -5), new Vector2(1, 2)));
        host.Step();
        Assert.False(item.GameObject.IsDestroyed);
    }

    [Fact]
    public void TheSlicerCutsOnReleaseAndReportsTheCutAndThePieces()
    {
        var item = Item();
        var other = Item();
        // Lies in the same place as the item but on layer 0, outside the slicer's mask, so the
        // stroke must pass it by.
        other.GameObject.Layer = 0;
        var slicer = new GameObject("Slicer").AddComponent<LinearSlicer2D>();
        slicer.SliceLayers = 1 << SliceLayer;
        var log = new List<string>();
        slicer.CutMade += s => log.Add($"cut {s.Start.X:F0}");
        slicer.PiecesReady += (s, pieces) => log.Add($"{s.GameObject.Name}: {pieces.Count} pieces");

        // Screen x 540 + 192 is world x 1: a vertical stroke through the item's middle.
        host.Drag(new Vector2(732, 200), new Vector2(732, 1700), frames: 5);

        // The order matters: the cut is announced first, then the pieces for each sliceable.
        Assert.Equal(["cut 1", "Radish: 2 pieces"], log);
        host.Step();
        Assert.True(item.GameObject.IsDestroyed);
        Assert.False(other.GameObject.IsDestroyed);

        // A stroke beside everything still reports the sliceable, with no pieces.
        log.Clear();
        host.Drag(new Vector2(100, 200), new Vector2(100, 1700), frames: 5);
        // x = 100 is (100 - 540) / 192 = -2.29 in the world, logged as -2. Both pieces inherited
        // the slice layer and so report too; their reports are sorted because their order is not
        // part of the test.
        Assert.Equal(["cut -2", "Radish piece 0: 0 pieces", "Radish piece 1: 0 pieces"], log.Take(1).Concat(log.Skip(1).Order()));
    }

    /// <summary>
    /// Uses the held touch only as a trigger: whatever its position, the segment is a vertical line
    /// at KnifeX.
    /// </summary>
    private sealed class KnifeSlicer : LinearSlicer2D
    {
        public float KnifeX;

        protected override void OnHold(int touchId, in Touch touch) =>
            SetSegment(touchId, new Segment2D(new Vector2(KnifeX, -5), new Vector2(KnifeX, 5)));
    }

    [Fact]
    public void AGameCanDecideTheSegmentInItsOwnStep()
    {
        var item = Item();
        var slicer = new GameObject("Knife").AddComponent<KnifeSlicer>();
        slicer.KnifeX = 0.5f;
        IReadOnlyList<GameObject>? made = null;
        slicer.PiecesReady += (_, pieces) => made = pieces;

        // A drag of 10 pixels far from the item would cut nothing by itself; the pieces come from
        // the knife's segment.
        host.Drag(new Vector2(100, 100), new Vector2(110, 100), frames: 3);

        Assert.NotNull(made);
        var masses = made!.Select(p => p.GetComponent<Rigidbody2D>()!.Mass).Order().ToArray();
        // The knife at 0.5 cuts a quarter off the 2 wide box. Sorting the masses frees the check
        // from the order of the pieces.
        Assert.Equal(0.25f, masses[0], 4);
        Assert.Equal(0.75f, masses[1], 4);
    }
}
