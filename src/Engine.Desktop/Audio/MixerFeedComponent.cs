using Engine.Audio;
using SoundFlow.Abstracts;
using SoundFlow.Structs;

namespace Engine.Desktop.Audio;

/// <summary>The one SoundFlow component in the graph: it asks the engine's mixer for every block the device wants.</summary>
internal sealed class MixerFeedComponent : SoundComponent
{
    private readonly IAudioRenderer renderer;
    private long failures;

    public MixerFeedComponent(AudioEngine engine, AudioFormat format, IAudioRenderer renderer, string name)
        : base(engine, format)
    {
        this.renderer = renderer;
        Name = name;
    }

    public override string Name { get; set; }

    public long Failures => Interlocked.Read(ref failures);

    protected override void GenerateAudio(Span<float> buffer, int channels)
    {
        try
        {
            renderer.Render(buffer, channels);
        }
        catch (Exception)
        {
            // Never let an exception unwind into the device's native thread; play silence instead.
            buffer.Clear();
            Interlocked.Increment(ref failures);
        }
    }
}
