using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Testing;

namespace Benchmarks;

/// <summary>
/// One second of audio from 32 voices through 4 groups, one of them pitch-shifted, rendered in
/// device-sized 512-frame blocks. The mean time is the share of one core the mixer needs
/// (10 ms = 1 %); nothing may be allocated.
/// </summary>
[MemoryDiagnoser]
public class AudioMixerBenchmarks
{
    private const int SampleRate = 44100;
    private HeadlessHost? host;
    private OfflineAudioOutput? output;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        output = new OfflineAudioOutput(SampleRate);
        var audio = new AudioSystem(host.Runtime, output);
        host.Runtime.AddSystem(audio);

        var mixer = AudioMixer.Create(audio, "Bench");
        var groups = new[]
        {
            mixer.CreateGroup("Drums"),
            mixer.CreateGroup("Music"),
            mixer.CreateGroup("Effects"),
            mixer.CreateGroup("Shifted"),
        };
        groups[3].PitchShift = 1.5f;

        var loop = AudioClip.Create("loop", new PatternSequencer(120f).Pattern(DrumVoices.Kick(), "x...x...x...x...").Pattern(DrumVoices.ClosedHat(), "..x...x...x...x.").RenderStereo(), 2, Synth.SampleRate);
        var tone = Synth.ToClip("tone", PluckedString.Render(220f, 2f));
        var noise = Synth.ToClip("crash", DrumVoices.Crash());
        var clips = new[] { loop, tone, noise };
        for (var i = 0; i < 32; i++)
        {
            var source = new GameObject("Voice " + i).AddComponent<AudioSource>();
            source.Clip = clips[i % clips.Length];
            source.Loop = true;
            source.Volume = 0.1f;
            source.PanStereo = (i % 5 - 2) / 2f;
            // A third play at other rates: the interpolating path, as stretched loops do.
            source.Pitch = i % 3 == 0 ? 0.75f + i * 0.01f : 1f;
            source.OutputAudioMixerGroup = groups[i % groups.Length];
            source.Play();
        }
        audio.Commit();
        output.Render(SampleRate); // warm up: every voice sounding, every group in use
    }

    [Benchmark(Description = "1 s of 32 voices, 4 groups, 1 pitch-shifted")]
    public float MixOneSecond()
    {
        var mixerOutput = output!;
        var peak = 0f;
        for (var done = 0; done < SampleRate; done += 512)
        {
            var frames = Math.Min(512, SampleRate - done);
            var span = mixerOutput.Render(frames);
            peak = Math.Max(peak, span[0]);
        }
        return peak;
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
