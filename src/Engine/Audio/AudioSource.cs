using Engine.Audio.Mixing;
using Engine.Tweening;

namespace Engine.Audio;

/// <summary>
/// Plays a clip through the mixer. Every change is sent to the mixer stamped with the frame's output
/// sample, so two sources started (or one aligned to another) in the same frame start on the same
/// sample. Reads of the position come from the mixer's state as of the frame, or from what was just
/// asked for when the mixer has not applied it yet, so setting a position and reading it back agree.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = 0.1f;
    public const float MaxPitch = 4f;

    private AudioSystem? system;
    private int voice = -1;
    private AudioClip? clip;
    private float volume = 1f;
    private float pan;
    private float pitch = 1f;
    private bool loop;
    private bool mute;
    private AudioMixerGroup? output;

    private long stateSeq;
    private bool predictedPlaying;
    private long predictedPosition;
    private bool paused;
    private bool seekPending;
    private long seekPosition;

    // The fade of FadeOutAndStop, with the volume to put back once it has stopped the source.
    private Tween stoppingFade;
    private float volumeAfterStop;
    private Action? stoppedByFade;
    private Action? finishStoppingFade;

    /// <summary>Start playing when the component is enabled (the first time: right after it wakes).</summary>
    public bool PlayOnAwake { get; set; }

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            if (voice >= 0) stateSeq = Send(AudioCommandKind.SetClip, payload: value);
            predictedPlaying = false;
            predictedPosition = 0;
            seekPending = false;
            paused = false;
        }
    }

    public float Volume
    {
        get => volume;
        set => SetVolume(value);
    }

    /// <summary>Stereo balance: -1 left only, 0 both at full level, 1 right only.</summary>
    public float PanStereo
    {
        get => pan;
        set
        {
            pan = Math.Clamp(value, -1f, 1f);
            if (voice >= 0) Send(AudioCommandKind.SetPan, value: pan);
        }
    }

    /// <summary>Playback rate: 0.5 plays at half speed and an octave down, 2 twice as fast. Clamped to 0.1 to 4.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
            if (voice >= 0) Send(AudioCommandKind.SetRate, value: pitch);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice >= 0) Send(AudioCommandKind.SetLoop, flag: value);
        }
    }

    /// <summary>Silences the source while its position keeps running, so unmuting picks up in time.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (voice >= 0) Send(AudioCommandKind.SetMute, flag: value);
        }
    }

    /// <summary>The group the source plays into; none goes straight to the output.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => output;
        set
        {
            output = value;
            if (voice >= 0) Send(AudioCommandKind.SetBus, other: value?.Bus ?? 0);
        }
    }

    /// <summary>Playing, or waiting to start after <see cref="PlayDelayed"/>; false while paused.</summary>
    public bool IsPlaying => !paused && VoicePlaying;

    // Whether the voice plays (paused or not): the mixer's word once it has applied the last change, else the change itself.
    private bool VoicePlaying => voice >= 0 && (Sys.HasApplied(voice, stateSeq) ? Sys.SnapshotPlaying(voice) : predictedPlaying);

    public bool IsPaused => paused;

    /// <summary>Position in the clip's sample frames.</summary>
    [NotCloned]
    public int TimeSamples
    {
        get => (int)(PositionFixed >> 32);
        set => SeekFixed((long)Math.Clamp(value, 0, Math.Max(0, (clip?.Samples ?? 1) - 1)) << 32);
    }

    /// <summary>Position in seconds of the clip (at the clip's own rate, not the playback rate).</summary>
    [NotCloned]
    public float Time
    {
        get => clip == null ? 0f : (float)((double)PositionFixed / SoftwareMixer.One / clip.Frequency);
        set
        {
            if (clip == null) return;
            var frames = Math.Clamp((double)value * clip.Frequency, 0, clip.Samples - 1e-6);
            SeekFixed((long)Math.Round(frames * SoftwareMixer.One));
        }
    }

    internal long PositionFixed
    {
        get
        {
            if (voice < 0) return seekPending ? seekPosition : 0;
            return Sys.HasApplied(voice, stateSeq) ? Sys.SnapshotPosition(voice) : predictedPosition;
        }
    }

    // A source's first sound finds the system without a closure, so it costs nothing either.
    private AudioSystem Sys => system ??= AudioSystem.Of(GameObject.Runtime);

    protected override void OnEnable()
    {
        if (PlayOnAwake && clip != null) Play();
    }

    protected override void OnDisable()
    {
        if (voice >= 0 && !IsDestroying()) Stop();
    }

    protected override void OnDestroy()
    {
        if (voice >= 0) Sys.ReleaseVoice(voice);
        voice = -1;
    }

    private bool IsDestroying() => GameObject.IsDestroying || IsDestroyed;

    /// <summary>Plays from the start, or from the position set since the last play or stop.</summary>
    public void Play() => StartAt(0);

    /// <summary>Plays after a delay counted in output samples, so the start is exact.</summary>
    public void PlayDelayed(float seconds) => StartAt((int)Math.Round(Math.Max(0f, seconds) * Sys.SampleRate));

    private void StartAt(int delayFrames)
    {
        if (clip == null || !EnsureVoice()) return;
        CancelStoppingFade();
        var start = seekPending ? seekPosition : 0;
        stateSeq = Send(AudioCommandKind.Play, position: start, other: delayFrames);
        predictedPlaying = true;
        predictedPosition = start;
        seekPending = false;
        paused = false;
    }

    /// <summary>
    /// Starts at the same point of its clip as the other source is of its own, taken on the mixer's
    /// own sample, so loops of equal length play in step; an offset in this clip's samples shifts it.
    /// When the other source is not playing this starts from the beginning.
    /// </summary>
    public void PlayAlignedTo(AudioSource other, int offsetSamples = 0)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (clip == null || !EnsureVoice() || !other.EnsureVoice()) return;
        CancelStoppingFade();
        stateSeq = Send(AudioCommandKind.PlayAligned, other: other.voice, position: (long)offsetSamples << 32);
        predictedPosition = SoftwareMixer.AlignedPosition(clip, other.IsPlaying ? other.clip : null, other.PositionFixed, (long)offsetSamples << 32);
        predictedPlaying = true;
        seekPending = false;
        paused = false;
    }

    public void Stop()
    {
        seekPending = false;
        if (voice < 0) return;
        stateSeq = Send(AudioCommandKind.Stop);
        predictedPlaying = false;
        predictedPosition = 0;
        paused = false;
    }

    public void Pause()
    {
        if (voice < 0 || paused) return;
        Send(AudioCommandKind.Pause);
        paused = true;
    }

    public void UnPause()
    {
        if (voice < 0 || !paused) return;
        Send(AudioCommandKind.Resume);
        paused = false;
    }

    /// <summary>
    /// Plays a clip over whatever the source plays, with its own volume scale; several overlap. It
    /// follows the source's volume, rate, pan, mute and group, and stops with the source.
    /// </summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!EnsureVoice()) return;
        var slot = Sys.AcquireOneShotVoice();
        if (slot < 0)
        {
            GameObject.Runtime.Log.Debug($"One-shot '{oneShot.Name}' skipped: every voice is busy");
            return;
        }
        Sys.Send(new AudioCommand { Kind = AudioCommandKind.PlayOneShot, Target = slot, Other = voice, Payload = oneShot, Value = Math.Max(0f, volumeScale) });
    }

    /// <summary>
    /// Fades to silence on a volume tween and stops; the volume is set back to where it was for the
    /// next play. Playing again before the fade ends cancels it, and the new sound keeps its volume.
    /// </summary>
    public Tween FadeOutAndStop(float seconds, bool unscaledTime = false, Action? onComplete = null)
    {
        CancelStoppingFade();
        volumeAfterStop = volume;
        stoppedByFade = onComplete;
        stoppingFade = this.TweenVolume(0f, seconds)
            .SetEase(Ease.Linear)
            .SetUpdate(unscaledTime)
            .OnComplete(finishStoppingFade ??= FinishStoppingFade);
        return stoppingFade;
    }

    private void FinishStoppingFade()
    {
        stoppingFade = default;
        Stop();
        SetVolume(volumeAfterStop);
        var done = stoppedByFade;
        stoppedByFade = null;
        CallbackGuard.Raise(this, done, "fade done");
    }

    // A fade on its way to stopping the source must not stop what is played after it began; the
    // volume it would have put back is put back now.
    private void CancelStoppingFade()
    {
        if (!stoppingFade.IsActive) return;
        stoppingFade.Kill();
        stoppingFade = default;
        stoppedByFade = null;
        SetVolume(volumeAfterStop);
    }

    private void SetVolume(float value)
    {
        volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (voice >= 0) Send(AudioCommandKind.SetVolume, value: volume);
    }

    private void SeekFixed(long position)
    {
        if (clip == null) return;
        var wasPlaying = VoicePlaying;
        if (!wasPlaying && !paused)
        {
            seekPending = true;
            seekPosition = position;
        }
        if (voice >= 0) stateSeq = Send(AudioCommandKind.Seek, position: position);
        predictedPosition = position;
        predictedPlaying = wasPlaying;
    }

    private bool EnsureVoice()
    {
        if (voice >= 0) return true;
        voice = Sys.AcquireVoice();
        if (voice < 0) return false;
        stateSeq = Send(AudioCommandKind.SetClip, payload: clip);
        Send(AudioCommandKind.SetVolume, value: volume);
        Send(AudioCommandKind.SetPan, value: pan);
        Send(AudioCommandKind.SetRate, value: pitch);
        Send(AudioCommandKind.SetLoop, flag: loop);
        Send(AudioCommandKind.SetMute, flag: mute);
        Send(AudioCommandKind.SetBus, other: output?.Bus ?? 0);
        return true;
    }

    private long Send(AudioCommandKind kind, double value = 0, bool flag = false, int other = 0, long position = 0, object? payload = null) =>
        Sys.Send(new AudioCommand { Kind = kind, Target = voice, Value = value, Flag = flag, Other = other, Position = position, Payload = payload });
}
