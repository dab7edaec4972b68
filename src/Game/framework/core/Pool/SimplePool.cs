using System.Numerics;
using Engine;
using Orvalen;

/// <summary>
/// Keeps inactive copies of template objects and hands them out again, so play does not keep
/// creating and destroying them. Copies wait under the shared <see cref="PrefabStorage"/>.
/// </summary>
public static class SimplePool
{
    public const int DEFAULT_POOL_SIZE = 3;

    private static readonly RuntimeLocal<Dictionary<GameObject, Pool>> pools = new();

    /// <summary>One template's queue of inactive copies.</summary>
    public sealed class Pool
    {
        public int nextId = 1;
        private readonly Queue<GameObject> inactive;
        private readonly GameObject template;

        public Pool(GameObject template, int initialQty)
        {
            this.template = template;
            inactive = new Queue<GameObject>(initialQty);
        }

        public int Count => inactive.Count;

        public GameObject Spawn(bool active, Vector3 position, float rotation)
        {
            GameObject? obj = null;
            while (obj == null && inactive.Count > 0)
            {
                var next = inactive.Dequeue();
                // A copy destroyed by someone else is dropped.
                if (!next.IsDestroyed && !next.IsDestroying) obj = next;
            }
            obj ??= MakeCopy(position, rotation);
            obj.Transform.SetPositionAndRotation(position, rotation);
            obj.SetActive(active);
            return obj;
        }

        /// <summary>A new copy of the template, placed under the storage object and marked as this pool's.</summary>
        internal GameObject MakeCopy(Vector3 position, float rotation)
        {
            var obj = Clone(template, position, rotation);
            obj.Name = template.Name + " (" + nextId++ + ")";
            var storage = PrefabStorage.Instance;
            if (storage != null) obj.Transform.SetParent(storage.Transform, worldPositionStays: true);
            // A template that is itself a pooled copy brings its marker along: it now names this pool.
            (obj.GetComponent<PoolMember>() ?? obj.AddComponent<PoolMember>()).myPool = this;
            return obj;
        }

        public void Despawn(GameObject obj)
        {
            // An inactive copy is already queued (or was never handed out): queue it once only.
            if (!obj.ActiveSelf) return;
            obj.SetActive(false);
            inactive.Enqueue(obj);
        }

        public void Clear()
        {
            while (inactive.Count > 0)
            {
                var obj = inactive.Dequeue();
                if (!obj.IsDestroyed) GameObject.Destroy(obj);
            }
        }
    }

    /// <summary>Marks a copy made by a pool and names the pool it returns to.</summary>
    public sealed class PoolMember : Component
    {
        public Pool? myPool;
    }

    /// <summary>How a template is copied: templates made from recipes run their recipe again, others are copied whole.</summary>
    private static GameObject Clone(GameObject template, Vector3 position, float rotation)
    {
        var recipe = template.GetComponent<PoolTemplate>();
        if (recipe?.Prefab == null) return GameObject.Instantiate(template, position, rotation);
        var copy = recipe.Prefab.Instantiate();
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    private static Dictionary<GameObject, Pool> Pools => pools.GetOrCreate(static () => new Dictionary<GameObject, Pool>());

    public static void Init(GameObject? template, int count)
    {
        if (template != null && !Pools.ContainsKey(template)) Pools[template] = new Pool(template, count);
    }

    public static GameObject[] Preload(GameObject template, int count)
    {
        Init(template, count);
        // Always new copies: taking them from the queue would leave a pool that already has some short.
        var pool = Pools[template];
        var made = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            made[i] = pool.MakeCopy(Vector3.Zero, 0f);
            made[i].SetActive(true);
        }
        foreach (var obj in made) Despawn(obj);
        return made;
    }

    public static GameObject Spawn(GameObject template, bool active, Vector3 position, float rotation)
    {
        Init(template, DEFAULT_POOL_SIZE);
        return Pools[template].Spawn(active, position, rotation);
    }

    public static GameObject Spawn(GameObject template, Vector3 position, float rotation, bool isActive) =>
        Spawn(template, isActive, position, rotation);

    public static GameObject Spawn(GameObject template, bool active) => Spawn(template, active, Vector3.Zero, 0f);

    public static T Spawn<T>(T component, bool active, Vector3 position, float rotation) where T : Component =>
        Spawn(component.GameObject, active, position, rotation).GetComponent<T>()
        ?? throw new InvalidOperationException($"The pooled copy of {component.Name} has no {typeof(T).Name}");

    public static T Spawn<T>(T component, Vector3 position, float rotation, bool isActive) where T : Component =>
        Spawn(component, isActive, position, rotation);

    public static T Spawn<T>(T component, bool active) where T : Component => Spawn(component, active, Vector3.Zero, 0f);

    public static void Despawn(GameObject? obj)
    {
        if (obj == null) return;
        var member = obj.GetComponent<PoolMember>();
        if (member?.myPool == null)
        {
            GameObject.Destroy(obj);
            return;
        }
        member.myPool.Despawn(obj);
        var storage = PrefabStorage.Instance;
        if (storage != null && obj.Transform.Parent != storage.Transform) obj.Transform.SetParent(storage.Transform, worldPositionStays: true);
    }

    public static int GetStackCount(GameObject? template) =>
        template != null && Pools.TryGetValue(template, out var pool) ? pool.Count : 0;

    public static void ClearPool() => Pools.Clear();
}
