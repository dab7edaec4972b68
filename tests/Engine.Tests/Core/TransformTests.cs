/*
 * Checks how local and world poses are derived from each other through parents, and how
 * reparenting and sibling order behave. Rotations are single angles in degrees. No frame is
 * stepped: poses are read straight after they are set.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rotation brings rounding errors, so positions are compared by distance and not for equality.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldFollowsParentsTranslationRotationAndScale()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 2);

        // The local (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2) and moved by
        // (10, 0) to (10, 2). Depth is 1 + 2 = 3.
        Near(new Vector3(10, 2, 3), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);

        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        // The child's position was already read once, so this fails if a world pose is kept after
        // the parent moves.
        Near(new Vector3(0, 2, 2), child.Transform.Position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseUnlessAskedNotTo()
    {
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        a.Transform.LocalRotation = 30;
        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(1, 2, 0);

        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 2, 0), b.Transform.Position);
        Assert.Equal(0, b.Transform.Rotation, 3);

        b.Transform.SetParent(null, worldPositionStays: false);
        // The local values are left as they are, and without a parent they are the world values
        // too.
        Assert.Equal(b.Transform.LocalPosition, b.Transform.Position);
    }

    [Fact]
    public void SettingWorldPositionUnderARotatedParentLandsThere()
    {
        var p = new GameObject("p");
        p.Transform.LocalRotation = 45;
        p.Transform.LocalScale = new Vector3(3, 3, 1);
        var c = new GameObject("c", p.Transform);
        c.Transform.Position = new Vector3(7, -2, 0);
        // The setter has to undo the parent's turn and scale to find the local position that leads
        // here.
        Near(new Vector3(7, -2, 0), c.Transform.Position);
    }

    [Fact]
    public void SiblingOrderCanBeChangedAndAParentCannotBecomeItsOwnChild()
    {
        var root = new GameObject("root");
        var x = new GameObject("x", root.Transform);
        var y = new GameObject("y", root.Transform);
        y.Transform.SetAsFirstSibling();
        Assert.Equal(0, y.Transform.GetSiblingIndex());
        Assert.Equal(1, x.Transform.GetSiblingIndex());
        // x is a child of root, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(x.Transform));
    }
}
