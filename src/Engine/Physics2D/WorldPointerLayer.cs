using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// The world's place in pointer dispatch, after the UI: a press over a collider whose object has
/// mouse handlers is taken, and that object gets the drag, up and click calls of the press.
/// Among overlapping colliders the one nearest the camera wins (lowest z), then the newest.
/// </summary>
internal sealed class WorldPointerLayer : IPointerLayer
{
    private readonly PhysicsWorld2D world;
    private readonly Dictionary<int, Collider2D> pressed = new(4);

    public WorldPointerLayer(PhysicsWorld2D world) => this.world = world;

    public int Order => 100;
    public bool IsUI => false;

    public bool IsOver(Vector2 screenPosition) => Topmost(screenPosition, handlersOnly: false) != null;

    public bool TryPress(in Touch touch)
    {
        var c = Topmost(touch.Position, handlersOnly: true);
        if (c == null) return false;
        pressed[touch.FingerId] = c;
        Call(c, static b => (b as IMouseDown2D)?.OnMouseDown(), "OnMouseDown");
        return true;
    }

    public void Move(in Touch touch)
    {
        if (pressed.TryGetValue(touch.FingerId, out var c)) Call(c, static b => (b as IMouseDrag2D)?.OnMouseDrag(), "OnMouseDrag");
    }

    public void Release(in Touch touch)
    {
        if (!pressed.Remove(touch.FingerId, out var c)) return;
        Call(c, static b => (b as IMouseUp2D)?.OnMouseUp(), "OnMouseUp");
        if (c.World != null && Topmost(touch.Position, handlersOnly: false) == c)
            Call(c, static b => (b as IMouseUpAsButton2D)?.OnMouseUpAsButton(), "OnMouseUpAsButton");
    }

    public void Hover(Vector2 mousePosition, float wheel)
    {
    }

    private Collider2D? Topmost(Vector2 screen, bool handlersOnly)
    {
        var p = WorldPointer.ScreenToWorld(screen);
        var hits = world.Queries.OverlapPoint(p, Physics2D.DefaultRaycastLayers, int.MaxValue);
        Collider2D? best = null;
        foreach (var c in hits)
        {
            if (best == null || Closer(c, best)) best = c;
        }
        if (best == null || !handlersOnly) return best;
        return HasHandler(best) ? best : null;
    }

    private static bool Closer(Collider2D a, Collider2D b)
    {
        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        return za != zb ? za < zb : a.Id > b.Id;
    }

    private static bool HasHandler(Collider2D c)
    {
        // Indexed: enumerating the read-only list would box its enumerator on every press.
        var list = c.GameObject.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Behaviour { IsActiveAndEnabled: true } and (IMouseDown2D or IMouseDrag2D or IMouseUp2D or IMouseUpAsButton2D))
                return true;
        return false;
    }

    private void Call(Collider2D c, Action<Behaviour> call, string what)
    {
        var owner = c.Owner;
        if (owner == null || owner.IsDestroyed) return;
        var list = owner.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try { call(b); }
            catch (Exception ex) { world.Runtime.Lifecycle.Report(ex, b, what); }
        }
    }
}
