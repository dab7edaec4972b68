namespace Engine.Audio.Mixing;

/// <summary>
/// The voices' positions as of the end of the last rendered block, published by the mixer with a
/// sequence lock and copied whole by the main thread, so two sources read in one frame always come
/// from the same block.
/// </summary>
internal sealed class VoiceSnapshot
{
    private readonly long[] positions;
    private readonly bool[] playing;
    private readonly long[] applied;
    private long version;

    public VoiceSnapshot(int voices)
    {
        positions = new long[voices];
        playing = new bool[voices];
        applied = new long[voices];
    }

    public void Publish(VoiceState[] voices)
    {
        var v = version;
        Volatile.Write(ref version, v + 1);
        Interlocked.MemoryBarrier();
        for (var i = 0; i < voices.Length; i++)
        {
            var s = voices[i];
            positions[i] = s.Position;
            playing[i] = s.Playing;
            applied[i] = s.AppliedSeq;
        }
        Interlocked.MemoryBarrier();
        Volatile.Write(ref version, v + 2);
    }

    /// <summary>Copies the latest consistent snapshot; retries only while the mixer is mid-publish.</summary>
    public void CopyTo(long[] pos, bool[] play, long[] seq)
    {
        var spinner = new SpinWait();
        while (true)
        {
            var v1 = Volatile.Read(ref version);
            if ((v1 & 1) == 0)
            {
                Interlocked.MemoryBarrier();
                Array.Copy(positions, pos, positions.Length);
                Array.Copy(playing, play, playing.Length);
                Array.Copy(applied, seq, applied.Length);
                Interlocked.MemoryBarrier();
                if (Volatile.Read(ref version) == v1) return;
            }
            spinner.SpinOnce(-1);
        }
    }
}
