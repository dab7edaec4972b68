using System.Numerics;
using Engine.Testing;
using Engine.ThreeD;

namespace Engine.Tests.ThreeD;

/// <summary>Rays met by spheres, boxes and cylinders, turned or not: the nearest entry within reach.</summary>
public sealed class Raycast3DTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private World3D World => World3D.For(host.Runtime);

    private static GameObject Place(string name, Vector3 at, Vector3 eulerDegrees = default)
    {
        var go = new GameObject(name);
        var pose = go.AddComponent<Transform3D>();
        pose.LocalPosition = at;
        pose.LocalEulerAngles = eulerDegrees;
        return go;
    }

    private static void AddShape(GameObject go, string shape)
    {
        switch (shape)
        {
            case "sphere": go.AddComponent<SphereCollider3D>().Radius = 1; break;
            case "box": go.AddComponent<BoxCollider3D>().Size = new Vector3(2, 2, 2); break;
            case "flat box turned": go.AddComponent<BoxCollider3D>().Size = new Vector3(4, 0.2f, 4); break;
            default:
                var c = go.AddComponent<CylinderCollider3D>();
                c.Radius = 1;
                c.Height = 6;
                break;
        }
    }

    // A ray from z = 10 straight down the z axis at (x, y), towards a shape at the origin.
    [Theory]
    [InlineData("sphere", 0, 0, 0, 9, 0, 0, 1)]
    [InlineData("sphere", 0.99, 0, 0, 9.86, 0.99, 0, 0.14)]
    [InlineData("sphere", 1.01, 0, 0, -1, 0, 0, 0)]
    [InlineData("box", 0.5, 0.5, 0, 9, 0, 0, 1)]
    [InlineData("box", 1.2, 0, 0, -1, 0, 0, 0)]
    // A flat box tipped 90 degrees about x stands facing the ray: 4 wide, 4 tall, 0.2 deep.
    [InlineData("flat box turned", 1.8, 1.8, 90, 9.9, 0, 0, 1)]
    // An upright column: the ray meets its round side.
    [InlineData("cylinder", 0, 2.5, 0, 9, 0, 0, 1)]
    [InlineData("cylinder", 0, 3.2, 0, -1, 0, 0, 0)]
    // The same column laid on its side about z (a drum across the screen): 6 wide, 2 tall.
    [InlineData("cylinder", 2.5, 0, -1, 9, 0, 0, 1)]
    [InlineData("cylinder", 0, 1.1, -1, -1, 0, 0, 0)]
    // Tipped towards the ray about x: the ray meets the flat end.
    [InlineData("cylinder", 0.5, 0.5, 90, 7, 0, 0, 1)]
    public void ARayHitsTheShapeWhereItsSurfaceIs(string shape, float x, float y, float tipDegrees, float distance, float nx, float ny, float nz)
    {
        var euler = tipDegrees == -1 ? new Vector3(0, 0, 90) : new Vector3(tipDegrees, 0, 0);
        AddShape(Place("Shape", Vector3.Zero, euler), shape);
        var hitIt = World.Raycast(new Vector3(x, y, 10), -Vector3.UnitZ, out var hit);
        if (distance < 0)
        {
            Assert.False(hitIt);
            return;
        }
        Assert.True(hitIt);
        Assert.Equal(distance, hit.Distance, 2);
        Assert.True(Vector3.Distance(new Vector3(x, y, 10 - distance), hit.Point) < 0.01f, hit.Point.ToString());
        if (nx != 0 || ny != 0) Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(x, y, 10 - distance)), hit.Normal) < 0.01f, hit.Normal.ToString());
        else Assert.Equal(nz, hit.Normal.Z, 3);
    }

    [Fact]
    public void TheNearestColliderWithinReachIsHitAndOnesTheRayStartsInAreNot()
    {
        AddShape(Place("Far", new Vector3(0, 0, -5)), "sphere");
        AddShape(Place("Near", new Vector3(0, 0, 0)), "box");
        var trigger = Place("Trigger", new Vector3(0, 0, 5));
        AddShape(trigger, "sphere");
        trigger.GetComponent<SphereCollider3D>()!.IsTrigger = true;

        Assert.True(World.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out var hit));
        Assert.Equal("Trigger", hit.Collider.Name);
        Assert.True(World.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out hit, hitTriggers: false));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.False(World.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out _, maxDistance: 8.5f, hitTriggers: false));
        // From inside the box: its own walls are not hit, the sphere beyond is.
        Assert.True(World.Raycast(Vector3.Zero, -Vector3.UnitZ, out hit));
        Assert.Equal("Far", hit.Collider.Name);
        Assert.Equal(4, hit.Distance, 3);
        trigger.SetActive(false);
        Assert.True(World.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ * -3, out hit));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.False(World.Raycast(new Vector3(0, 0, 10), Vector3.Zero, out _));
    }

    [Fact]
    public void AChildColliderOnATurnedDrumIsHitWhereTheDrumCarriedIt()
    {
        var drum = Place("Drum", Vector3.Zero);
        var button = new GameObject("Button", drum.Transform);
        button.AddComponent<Transform3D>().LocalPosition = new Vector3(0, 0, 2);
        button.AddComponent<BoxCollider3D>().Size = new Vector3(1, 1, 0.2f);
        Assert.True(World.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out var hit));
        Assert.Equal(7.9f, hit.Distance, 3);
        // A quarter turn about x carries the button from the front to the top.
        drum.GetComponent<Transform3D>()!.LocalEulerAngles = new Vector3(-90, 0, 0);
        Assert.False(World.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out _));
        Assert.True(World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out hit));
        Assert.Equal("Button", hit.Collider.Name);
        Assert.Equal(7.9f, hit.Distance, 3);
    }
}
