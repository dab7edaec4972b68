namespace Engine;

/// <summary>
/// A call list that tolerates removal while it is being walked: a removed entry becomes null
/// and the holes are squeezed out once per frame.
/// </summary>
internal sealed class BehaviourList
{
    public delegate ref int SlotAccessor(Behaviour b);

    private readonly List<Behaviour?> items = new(256);
    private readonly SlotAccessor slot;
    private int holes;

    public BehaviourList(SlotAccessor slot) => this.slot = slot;

    public List<Behaviour?> Items => items;

    public void Add(Behaviour b)
    {
        ref var s = ref slot(b);
        if (s >= 0) return;
        s = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        ref var s = ref slot(b);
        if (s < 0) return;
        items[s] = null;
        s = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var b = items[read];
            if (b == null) continue;
            items[write] = b;
            slot(b) = write;
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
