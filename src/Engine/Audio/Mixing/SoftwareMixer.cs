namespace Engine.Audio.Mixing;

/// <summary>
/// The engine's mixer. It runs on the output's thread: commands from the main thread arrive through a
/// lock-free queue and take effect at the output sample they are stamped with, blocks are split at
/// those samples, and positions are published after each render for the main thread to read.
/// Nothing here allocates or locks once running.
/// </summary>
public sealed class SoftwareMixer : IAudioRenderer
{
    public const int MaxVoices = 256;
    public const int MaxBuses = 64;
    public const int MaxBlock = 512;
    internal const long One = 1L << 32;
    private const double FixedToUnit = 1.0 / One;

    private const int MaxTails = 32;
    private readonly VoiceState[] voices = new VoiceState[MaxVoices];
    private readonly VoiceState[] tails = new VoiceState[MaxTails];
    private readonly MixerBus?[] buses = new MixerBus?[MaxBuses];
    private readonly float rampStep;
    private long renderedFrames;
    private float masterVolume = 1f;
    private float masterGain = 1f;
    private bool masterPaused;
    private int busCount = 1;

    public SoftwareMixer(int sampleRate = 44100)
    {
        if (sampleRate is < 8000 or > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        for (var i = 0; i < MaxVoices; i++)
        {
            voices[i] = new VoiceState();
            voices[i].Reset();
        }
        for (var i = 0; i < MaxTails; i++)
        {
            tails[i] = new VoiceState();
            tails[i].Reset();
        }
        buses[0] = new MixerBus(-1, sampleRate, MaxBlock);
        // About 4 ms from silence to full scale: quick enough to feel instant, slow enough not to click.
        rampStep = 1f / (0.004f * sampleRate);
        Snapshot = new VoiceSnapshot(MaxVoices);
    }

    public int SampleRate { get; }
    internal CommandQueue Commands { get; } = new();
    internal VoiceSnapshot Snapshot { get; }

    /// <summary>Output samples rendered so far: the mixer's clock.</summary>
    public long RenderedFrames => Volatile.Read(ref renderedFrames);

    /// <summary>Gets a copy of everything rendered from now on (a recorder); null for none.</summary>
    public IMixTap? Tap
    {
        get => Volatile.Read(ref tap);
        set => Volatile.Write(ref tap, value);
    }

    private IMixTap? tap;

    /// <summary>Peak absolute sample of the last render, after the limiter.</summary>
    public float LastPeak { get; private set; }

    public void Render(Span<float> interleaved, int channels)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        var frames = interleaved.Length / channels;
        var done = 0;
        var peak = 0f;
        while (done < frames)
        {
            ApplyDue();
            var n = Math.Min(frames - done, MaxBlock);
            if (Commands.TryPeek(out var stamp) && stamp < renderedFrames + n) n = (int)(stamp - renderedFrames);
            RenderBlock(n);
            peak = MathF.Max(peak, WriteOut(interleaved.Slice(done * channels, n * channels), n, channels));
            done += n;
            Volatile.Write(ref renderedFrames, renderedFrames + n);
        }
        ApplyDue();
        LastPeak = peak;
        Snapshot.Publish(voices);
        Volatile.Read(ref tap)?.Write(interleaved, channels);
    }

    private void ApplyDue()
    {
        while (Commands.TryPeek(out var stamp) && stamp <= renderedFrames)
        {
            Apply(ref Commands.Head);
            Commands.Pop();
        }
    }

    private void Apply(ref AudioCommand c)
    {
        switch (c.Kind)
        {
            case AudioCommandKind.AddBus:
                buses[c.Target] = (MixerBus)c.Payload!;
                busCount = Math.Max(busCount, c.Target + 1);
                return;
            case AudioCommandKind.BusVolume:
                if (buses[c.Target] is { } bv) bv.Volume = (float)c.Value;
                return;
            case AudioCommandKind.BusMute:
                if (buses[c.Target] is { } bm) bm.Mute = c.Flag;
                return;
            case AudioCommandKind.BusPitch:
                if (buses[c.Target] is { } bp) bp.PitchRatio = (float)c.Value;
                return;
            case AudioCommandKind.MasterVolume:
                masterVolume = (float)c.Value;
                return;
            case AudioCommandKind.MasterPause:
                masterPaused = c.Flag;
                return;
        }

        var v = voices[c.Target];
        v.AppliedSeq = c.Seq;
        if (c.Kind is AudioCommandKind.Play or AudioCommandKind.PlayAligned or AudioCommandKind.Stop or AudioCommandKind.SetClip or AudioCommandKind.Seek or AudioCommandKind.Release)
            LeaveTail(v);
        // Only what stops its one-shots leaves tails of them; a clip change lets them play on.
        if (c.Kind is AudioCommandKind.Stop or AudioCommandKind.Release)
            LeaveTailsOfOneShots(c.Target);
        switch (c.Kind)
        {
            case AudioCommandKind.Play:
                v.Position = c.Position;
                v.StartAt = renderedFrames + Math.Max(0, c.Other);
                v.Playing = v.Clip != null;
                v.Paused = false;
                v.Fresh = true;
                break;
            case AudioCommandKind.PlayOneShot:
                v.Reset();
                v.AppliedSeq = c.Seq;
                v.Clip = (AudioClip)c.Payload!;
                v.Owner = c.Other;
                v.OneShotScale = (float)c.Value;
                v.StartAt = renderedFrames;
                v.Playing = true;
                break;
            case AudioCommandKind.PlayAligned:
                var reference = voices[c.Other];
                v.Position = v.Clip == null ? 0 : AlignedPosition(v.Clip, reference.Playing ? reference.Clip : null, reference.Position, c.Position);
                v.StartAt = renderedFrames;
                v.Playing = v.Clip != null;
                v.Paused = false;
                v.Fresh = true;
                break;
            case AudioCommandKind.Stop:
                v.Playing = false;
                v.Paused = false;
                v.Position = 0;
                StopOneShotsOf(c.Target);
                break;
            case AudioCommandKind.Pause:
                v.Paused = true;
                break;
            case AudioCommandKind.Resume:
                v.Paused = false;
                break;
            case AudioCommandKind.Seek:
                v.Position = c.Position;
                break;
            case AudioCommandKind.SetClip:
                v.Clip = (AudioClip?)c.Payload;
                v.Playing = false;
                v.Paused = false;
                v.Position = 0;
                break;
            case AudioCommandKind.SetVolume:
                v.Volume = (float)c.Value;
                break;
            case AudioCommandKind.SetPan:
                v.Pan = (float)c.Value;
                break;
            case AudioCommandKind.SetRate:
                v.Rate = c.Value;
                break;
            case AudioCommandKind.SetMute:
                v.Mute = c.Flag;
                break;
            case AudioCommandKind.SetLoop:
                v.Loop = c.Flag;
                break;
            case AudioCommandKind.SetBus:
                v.Bus = c.Other;
                break;
            case AudioCommandKind.Release:
                StopOneShotsOf(c.Target);
                var seq = v.AppliedSeq;
                v.Reset();
                v.AppliedSeq = seq;
                break;
        }
    }

    // A cut in the middle of a waveform clicks; the sound it was making fades out over a few
    // milliseconds on a spare voice instead, while the voice itself changes on the exact sample.
    private void LeaveTail(VoiceState v)
    {
        if (!v.Playing || v.Paused || v.Clip?.Data == null || v.Fresh || (v.GainLeft == 0f && v.GainRight == 0f)) return;
        if (v.StartAt > renderedFrames) return;
        var settings = v.Owner >= 0 ? voices[v.Owner] : v;
        for (var i = 0; i < MaxTails; i++)
        {
            if (tails[i].Playing) continue;
            tails[i].BecomeTailOf(v, settings);
            return;
        }
    }

    private void LeaveTailsOfOneShots(int owner)
    {
        for (var i = 0; i < voices.Length; i++)
            if (voices[i].Owner == owner) LeaveTail(voices[i]);
    }

    /// <summary>
    /// Where a clip starts to play in step with a reference: the same fraction of its own length as the
    /// reference has played of its clip (the start when nothing plays), shifted and wrapped into the clip.
    /// The source predicts with this what the mixer will do, so both must be this one function.
    /// </summary>
    internal static long AlignedPosition(AudioClip clip, AudioClip? reference, long referencePosition, long offset)
    {
        var at = reference == null ? 0
            : reference.Samples == clip.Samples ? referencePosition
            : (long)((Int128)referencePosition * clip.Samples / reference.Samples);
        var len = (long)clip.Samples << 32;
        return ((at + offset) % len + len) % len;
    }

    private void StopOneShotsOf(int owner)
    {
        for (var i = 0; i < voices.Length; i++)
        {
            var o = voices[i];
            if (o.Owner == owner && o.Playing)
            {
                o.Playing = false;
                o.Position = 0;
            }
        }
    }

    private void RenderBlock(int n)
    {
        for (var b = 0; b < busCount; b++) buses[b]?.Clear(n);
        if (!masterPaused)
        {
            for (var i = 0; i < voices.Length; i++)
            {
                var v = voices[i];
                if (v.Playing && !v.Paused) MixVoice(v, n);
            }
            for (var i = 0; i < MaxTails; i++)
                if (tails[i].Playing) MixVoice(tails[i], n);
        }
        // Children are always created after their parents, so walking down the indexes sums leaves first.
        for (var b = busCount - 1; b >= 1; b--)
        {
            var bus = buses[b];
            if (bus == null) continue;
            bus.ProcessInto(buses[bus.Parent]!, n, rampStep);
        }
    }

    private void MixVoice(VoiceState v, int n)
    {
        var clip = v.Clip;
        if (clip == null)
        {
            v.Playing = false;
            return;
        }
        var start = 0;
        if (v.StartAt > renderedFrames)
        {
            var wait = v.StartAt - renderedFrames;
            if (wait >= n) return;
            start = (int)wait;
        }

        // A one-shot takes its source's settings at every block, like the source's own sound.
        var settings = v.Owner >= 0 ? voices[v.Owner] : v;
        var step = (long)Math.Round(settings.Rate * clip.Frequency / SampleRate * One);
        var vol = settings.Mute || v.Tail ? 0f : settings.Volume * (v.Owner >= 0 ? v.OneShotScale : 1f);
        var pan = settings.Pan;
        var targetL = vol * (pan > 0f ? 1f - pan : 1f);
        var targetR = vol * (pan < 0f ? 1f + pan : 1f);
        if (v.Fresh)
        {
            v.GainLeft = targetL;
            v.GainRight = targetR;
            v.Fresh = false;
        }
        var gl = v.GainLeft;
        var gr = v.GainRight;
        var steady = gl == targetL && gr == targetR;
        var data = clip.Data;
        if (data == null || (steady && gl == 0f && gr == 0f))
        {
            // Unloaded underneath a playing voice, or muted and settled: nothing to add, but time runs
            // on. A tail with nothing left to fade is over.
            if (v.Tail) v.Playing = false;
            else Advance(v, clip, step, n - start);
            return;
        }
        var bus = buses[settings.Bus] ?? buses[0]!;
        var outL = bus.Left;
        var outR = bus.Right;
        var len = clip.Samples;
        var lenFixed = (long)len << 32;
        var pos = v.Position;
        var stereo = clip.Channels == 2;

        var i = start;
        if (steady && step == One && (pos & (One - 1)) == 0)
        {
            // Unity rate on a whole sample: a straight scaled copy, chunked at the loop point.
            while (i < n)
            {
                var idx = (int)(pos >> 32);
                var count = Math.Min(n - i, len - idx);
                if (stereo)
                {
                    var d = idx * 2;
                    for (var k = 0; k < count; k++)
                    {
                        outL[i + k] += data[d + 2 * k] * gl;
                        outR[i + k] += data[d + 2 * k + 1] * gr;
                    }
                }
                else
                {
                    for (var k = 0; k < count; k++)
                    {
                        var s = data[idx + k];
                        outL[i + k] += s * gl;
                        outR[i + k] += s * gr;
                    }
                }
                i += count;
                pos += (long)count << 32;
                if (pos >= lenFixed)
                {
                    if (!v.Loops) { Finish(v); return; }
                    pos -= lenFixed;
                }
            }
            v.Position = pos;
            return;
        }

        var loops = v.Loops;
        for (; i < n; i++)
        {
            if (!steady)
            {
                gl = MixerBus.StepToward(gl, targetL, rampStep);
                gr = MixerBus.StepToward(gr, targetR, rampStep);
            }
            var idx = (int)(pos >> 32);
            var frac = (float)((pos & (One - 1)) * FixedToUnit);
            // Four-point Hermite between clip samples: smoother than a straight line when a loop is
            // stretched, and exact on whole samples. Neighbours wrap round a loop and hold at the ends.
            int prev, next, next2;
            if (idx > 0 && idx + 2 < len)
            {
                prev = idx - 1;
                next = idx + 1;
                next2 = idx + 2;
            }
            else
            {
                prev = idx > 0 ? idx - 1 : loops ? len - 1 : 0;
                next = idx + 1 < len ? idx + 1 : loops ? (idx + 1) % len : len - 1;
                next2 = idx + 2 < len ? idx + 2 : loops ? (idx + 2) % len : len - 1;
            }
            if (stereo)
            {
                outL[i] += Hermite(data[prev * 2], data[idx * 2], data[next * 2], data[next2 * 2], frac) * gl;
                outR[i] += Hermite(data[prev * 2 + 1], data[idx * 2 + 1], data[next * 2 + 1], data[next2 * 2 + 1], frac) * gr;
            }
            else
            {
                var s = Hermite(data[prev], data[idx], data[next], data[next2], frac);
                outL[i] += s * gl;
                outR[i] += s * gr;
            }
            pos += step;
            if (pos >= lenFixed)
            {
                if (!loops)
                {
                    Finish(v);
                    return;
                }
                pos -= lenFixed;
                if (pos >= lenFixed) pos %= lenFixed;
            }
        }
        v.Position = pos;
        v.GainLeft = gl;
        v.GainRight = gr;
        if (v.Tail && gl == 0f && gr == 0f) v.Playing = false;
    }

    private static float Hermite(float xm1, float x0, float x1, float x2, float t)
    {
        var c1 = 0.5f * (x1 - xm1);
        var c2 = xm1 - 2.5f * x0 + 2f * x1 - 0.5f * x2;
        var c3 = 0.5f * (x2 - xm1) + 1.5f * (x0 - x1);
        return ((c3 * t + c2) * t + c1) * t + x0;
    }

    private static void Finish(VoiceState v)
    {
        v.Playing = false;
        v.Position = 0;
    }

    private static void Advance(VoiceState v, AudioClip clip, long step, int frames)
    {
        var lenFixed = (long)clip.Samples << 32;
        var pos = v.Position + step * frames;
        if (pos >= lenFixed)
        {
            if (!v.Loops) { Finish(v); return; }
            pos %= lenFixed;
        }
        v.Position = pos;
    }

    private float WriteOut(Span<float> dst, int n, int channels)
    {
        var root = buses[0]!;
        var l = root.Left;
        var r = root.Right;
        var g = masterGain;
        var target = masterVolume;
        var peak = 0f;
        for (var i = 0; i < n; i++)
        {
            g = MixerBus.StepToward(g, target, rampStep);
            var a = SoftLimiter.Apply(l[i] * g);
            var b = SoftLimiter.Apply(r[i] * g);
            if (channels == 2)
            {
                dst[2 * i] = a;
                dst[2 * i + 1] = b;
            }
            else
            {
                dst[i] = 0.5f * (a + b);
            }
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(a), MathF.Abs(b)));
        }
        masterGain = g;
        return peak;
    }
}
