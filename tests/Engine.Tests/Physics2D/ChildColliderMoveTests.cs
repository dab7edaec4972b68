using System.Numerics;
using Engine.Physics2D;
using Engine.Tests.Testing;

namespace Engine.Tests.Physics;

[Collection(AllocationCountCollection.Name)]
public sealed class ChildColliderMoveTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A row of two bars on child objects, moved as a whole every frame through its transform.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void MovingAParentWhoseCollidersSitOnChildrenAllocatesNothingPerStep(bool parentBody, bool carrying)
    {
        var row = new GameObject("Row");
        if (parentBody) row.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var bars = new Collider2D[2];
        for (var i = 0; i < bars.Length; i++)
        {
            var bar = new GameObject("Bar" + i, row.Transform);
            bar.Transform.LocalPosition = new Vector3((i * 6f) - 3f, 0f, 0f);
            var box = bar.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2f, 0.5f);
            bars[i] = box;
        }
        // A ball riding on the left bar keeps a contact with the moving row.
        if (carrying) PhysicsScene.Ball(new Vector2(-3f, 0.8f), 0.5f);
        var y = 0f;
        void Frames()
        {
            for (var f = 0; f < 100; f++)
            {
                y += 0.05f;
                row.Transform.Position = new Vector3(0f, y, 0f);
                scene.Step();
            }
        }
        Frames();
        Assert.Equal(0, SteadyAllocation.Bytes(Frames));
        scene.Step();
        // The bars really went along: a point at the left bar's new place finds it.
        Assert.Same(bars[0], Engine.Physics2D.Physics2D.OverlapPoint(new Vector2(-3f, y)));
    }
}
