namespace Engine.Audio.Mixing;

/// <summary>
/// Single-producer, single-consumer ring of commands. The main thread writes and publishes a whole
/// frame's commands at once (<see cref="Commit"/>), so the mixer sees them together; neither side
/// ever blocks. When the ring is full the producer keeps the rest in order for the next commit.
/// </summary>
internal sealed class CommandQueue
{
    private readonly AudioCommand[] ring;
    private readonly int mask;
    private readonly Queue<AudioCommand> overflow = new(64);
    private long head;      // next slot the consumer reads; written by the consumer only
    private long tail;      // published end; written by the producer only
    private long writeEnd;  // unpublished end on the producer side

    public CommandQueue(int capacityPowerOfTwo = 4096)
    {
        if ((capacityPowerOfTwo & (capacityPowerOfTwo - 1)) != 0) throw new ArgumentException("Capacity must be a power of two");
        ring = new AudioCommand[capacityPowerOfTwo];
        mask = capacityPowerOfTwo - 1;
    }

    // ---- producer (main thread) ----

    public void Enqueue(in AudioCommand command)
    {
        if (overflow.Count == 0 && writeEnd - Volatile.Read(ref head) < ring.Length)
        {
            ring[writeEnd & mask] = command;
            writeEnd++;
        }
        else
        {
            overflow.Enqueue(command);
        }
    }

    public void Commit()
    {
        while (overflow.Count > 0 && writeEnd - Volatile.Read(ref head) < ring.Length)
        {
            ring[writeEnd & mask] = overflow.Dequeue();
            writeEnd++;
        }
        Volatile.Write(ref tail, writeEnd);
    }

    // ---- consumer (mixer thread) ----

    public bool TryPeek(out long stamp)
    {
        if (head == Volatile.Read(ref tail))
        {
            stamp = 0;
            return false;
        }
        stamp = ring[head & mask].Stamp;
        return true;
    }

    public ref AudioCommand Head => ref ring[head & mask];

    public void Pop()
    {
        ring[head & mask].Payload = null;
        Volatile.Write(ref head, head + 1);
    }
}
