/*
 * Lends out copies of template objects and takes them back for reuse. Spawn finds or makes the
 * template's pool, which hands over a waiting copy or instantiates one when none waits. Despawn
 * gets only the object, so it searches the pools for the one that made it. A reused copy gets a
 * new position and rotation and is switched on, but keeps its parent, name and component fields,
 * so the caller resets those, as the board does when it builds its cells.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Diagnostics;

namespace OnelineGame;

/// <summary>
/// The puzzle's pool of scene objects: one pool per template, each with a queue of inactive copies,
/// the active ones and every copy it made, so cells and level buttons are reused across levels.
/// Kept per runtime.
/// </summary>
public static class SimplePool
{
    private static readonly RuntimeLocal<Dictionary<GameObject, Pool>> pools = new();

    private static Dictionary<GameObject, Pool> Pools => pools.GetOrCreate(static () => new Dictionary<GameObject, Pool>());

    public static void Preload(GameObject template, int count, Transform? parent)
    {
        var pool = PoolOf(template);
        var made = new GameObject[count];
        // All copies are taken before the first is given back; returning each one inside this loop
        // would let the next Spawn dequeue the same object again.
        for (var i = 0; i < count; i++)
        {
            made[i] = Spawn(template, Vector3.Zero, 0f);
            made[i].Transform.SetParent(parent, false);
        }
        foreach (var obj in made) pool.Despawn(obj);
    }

    public static GameObject Spawn(GameObject template, Vector3 position, float rotation) => PoolOf(template).Spawn(position, rotation);

    public static void Despawn(GameObject obj)
    {
        foreach (var pool in Pools.Values)
        {
            if (!pool.Made(obj)) continue;
            pool.Despawn(obj);
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Object '{0}' wasn't spawned from a pool. Destroying it instead.", obj.Name));
        GameObject.Destroy(obj);
    }

    private static Pool PoolOf(GameObject template)
    {
        if (Pools.TryGetValue(template, out var pool)) return pool;
        // Templates go with their scene; their pools go when a new one is made.
        foreach (var gone in Pools.Keys.Where(static t => t.IsDestroyed).ToList()) Pools.Remove(gone);
        Pools[template] = pool = new Pool(template);
        return pool;
    }

    private sealed class Pool(GameObject template)
    {
        private readonly Queue<GameObject> inactive = new(3);
        private readonly List<GameObject> active = new();
        private readonly HashSet<GameObject> made = new();
        private int nextNumber = 1;

        public bool Made(GameObject obj) => made.Contains(obj);

        public GameObject Spawn(Vector3 position, float rotation)
        {
            while (inactive.Count > 0)
            {
                var obj = inactive.Dequeue();
                // A copy can be destroyed while it waits, for instance along with its parent, so
                // it is dropped here and the next one is tried.
                if (obj.IsDestroyed) continue;
                obj.Transform.Position = position;
                obj.Transform.Rotation = rotation;
                obj.SetActive(true);
                active.Add(obj);
                return obj;
            }
            var copy = GameObject.Instantiate(template, position, rotation, template.Transform.Parent);
            copy.Name = string.Format(CultureInfo.InvariantCulture, "{0} ({1})", template.Name, nextNumber++);
            copy.SetActive(true);
            made.Add(copy);
            active.Add(copy);
            return copy;
        }

        public void Despawn(GameObject obj)
        {
            if (obj.ActiveSelf) obj.SetActive(false);
            // A second Despawn of the same object finds it in neither branch and changes nothing;
            // queued twice, it would be handed to two callers at once.
            if (active.Remove(obj)) inactive.Enqueue(obj);
            else if (!inactive.Contains(obj)) inactive.Enqueue(obj);
        }
    }
}
