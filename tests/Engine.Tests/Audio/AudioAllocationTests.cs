/*
 * Guards the rule that sound work in a running game allocates no managed memory on the calling
 * thread. Each test first warms up the paths it will use, then reads the thread's allocation
 * counter before and after a stretch of frames and expects no difference. One test covers a busy
 * steady state driven by a behaviour, the other the first sound of sources made earlier.
 */
using Engine.Tests.Testing;
using Engine.Audio;
using Engine.Audio.Capture;
using Engine.Audio.Synthesis;
using Engine.Tweening;

namespace Engine.Tests.Audio;

[Collection(AllocationCountCollection.Name)]
public class AudioAllocationTests
{
    /// <summary>
    /// Update indexes up to Sources[4] and plays Hit, so both must be filled in before the first
    /// frame is stepped.
    /// </summary>
    private sealed class Jukebox : Behaviour
    {
        public AudioSource[] Sources = [];
        public AudioClip? Hit;

        protected override void Update()
        {
            // The kind of work a game does every frame: read positions, nudge volumes, fire one-shots.
            var frame = Time.FrameCount;
            foreach (var s in Sources)
            {
                _ = s.TimeSamples;
                _ = s.IsPlaying;
            }
            Sources[0].Volume = 0.5f + 0.25f * MathF.Sin(frame * 0.1f);
            if (frame % 20 == 0) Sources[1].PlayOneShot(Hit!, 0.5f);
            if (frame % 50 == 0) Sources[2].TweenVolume(frame % 100 == 0 ? 0.2f : 0.8f, 0.4f);
            if (frame % 90 == 0) Sources[3].PlayAlignedTo(Sources[0]);
            if (frame % 70 == 0) Sources[4].Mute = !Sources[4].Mute;
        }
    }

    [Fact]
    public void SteadyFramesWithSoundAndMicrophoneAllocateNothing()
    {
        using var rig = new AudioRig(followGameTime: true);
        var feed = new FeedMicrophoneSource { Loudness = 0.3f };
        rig.Host.Runtime.AddSystem(new MicrophoneSystem(rig.Host.Runtime, feed));
        Microphone.Start(null, true, 5, 44100);

        var mixer = AudioMixer.Create(rig.Audio, "Game");
        var shifted = mixer.CreateGroup("Shifted");
        mixer.Expose("Pitch", shifted, AudioMixerParameter.PitchShift);
        mixer.SetFloat("Pitch", 1.25f);
        var loop = AudioClip.Create("loop", new PatternSequencer(120f).Pattern(DrumVoices.Kick(), "x...x...x...x...").RenderStereo(), 2, 44100);
        var box = new GameObject("Jukebox").AddComponent<Jukebox>();
        box.Hit = Synth.ToClip("hit", DrumVoices.Rim());
        // Mixes plain and 0.8 pitch, with and without the pitch-shifted group, so that all four
        // combinations run in the measured frames.
        box.Sources = Enumerable.Range(0, 16).Select(i =>
        {
            var s = rig.Source(loop, loop: true);
            s.Pitch = i % 2 == 0 ? 1f : 0.8f;
            if (i % 3 == 0) s.OutputAudioMixerGroup = shifted;
            s.Play();
            return s;
        }).ToArray();

        // The longest interval in Jukebox is 90 frames, so 300 frames run each of its branches at
        // least three times before counting starts.
        rig.Host.Step(300);
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Host.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A frame at 60 per second is 735 samples. This proves that audio was really rendered,
        // since a mixer that did nothing would also allocate nothing.
        Assert.True(rig.Audio.Mixer.RenderedFrames > 800 * 735);
    }

    [Fact]
    public void TheFirstSoundOfANewSourceAllocatesNothing()
    {
        using var rig = new AudioRig(followGameTime: true);
        var hit = Synth.ToClip("hit", DrumVoices.Rim());
        // Another source plays the clip first, so one-time costs of the playing path are not
        // charged to the new sources.
        rig.Source(hit).PlayOneShot(hit);
        rig.Host.Step(10);
        // Sources made up front, as a scene makes them, each sounding for the first time later.
        var sources = Enumerable.Range(0, 4).Select(_ => new GameObject("Fx").AddComponent<AudioSource>()).ToArray();
        sources[3].Clip = hit;
        rig.Host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        sources[0].PlayOneShot(hit);
        sources[1].PlayOneShot(hit, 0.5f);
        sources[2].Volume = 0.3f;
        sources[3].Play();
        // Kept in a local and asserted later, so that the assertion does not run inside the
        // measured stretch.
        var started = sources[3].IsPlaying;
        rig.Host.Step(5);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(started);
    }
}
