namespace Engine.Audio.Mixing;

internal enum AudioCommandKind : byte
{
    Play,
    PlayOneShot,
    PlayAligned,
    Stop,
    Pause,
    Resume,
    Seek,
    SetClip,
    SetVolume,
    SetPan,
    SetRate,
    SetMute,
    SetLoop,
    SetBus,
    Release,
    AddBus,
    BusVolume,
    BusMute,
    BusPitch,
    MasterVolume,
    MasterPause,
}

/// <summary>
/// One change from the main thread, applied by the mixer at the output sample <see cref="Stamp"/>
/// (or at once when that sample has already been rendered). Plain data so the queue never allocates.
/// </summary>
internal struct AudioCommand
{
    public AudioCommandKind Kind;
    public int Target;
    public int Other;
    public bool Flag;
    public long Stamp;
    public long Seq;
    public long Position;
    public double Value;
    public object? Payload;
}
