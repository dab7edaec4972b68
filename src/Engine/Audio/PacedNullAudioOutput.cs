using System.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// A device that plays nothing but consumes samples at real-time pace on its own thread: where no
/// sound card exists the mixer still advances, so positions, loop ends and microphone-free games
/// behave as with sound. It keeps a small cushion rendered ahead and counts an underrun whenever the
/// thread falls further behind than that cushion.
/// </summary>
public sealed class PacedNullAudioOutput : IAudioOutput
{
    private const int PeriodMilliseconds = 10;
    private readonly int periodFrames;
    private readonly float[] buffer;
    private IAudioRenderer? renderer;
    private Thread? thread;
    private volatile bool running;
    private long underruns;
    private long failures;

    public PacedNullAudioOutput(int sampleRate = 44100, string name = "null device (paced by a timer)")
    {
        SampleRate = sampleRate;
        Name = name;
        periodFrames = sampleRate * PeriodMilliseconds / 1000;
        buffer = new float[periodFrames * 2 * 8];
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels => 2;
    public double LatencySeconds => 2.0 * periodFrames / SampleRate;
    public int SchedulingLeadFrames => periodFrames;
    public long Underruns => Interlocked.Read(ref underruns);

    /// <summary>Renders that threw (and were played as nothing).</summary>
    public long Failures => Interlocked.Read(ref failures);

    public void Start(IAudioRenderer audioRenderer)
    {
        renderer = audioRenderer;
        running = true;
        thread = new Thread(Run) { IsBackground = true, Name = "Audio (null device)", Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    private void Run()
    {
        var clock = Stopwatch.StartNew();
        long rendered = 0;
        var cushion = periodFrames * 2;
        while (running)
        {
            var due = (long)(clock.Elapsed.TotalSeconds * SampleRate) + cushion;
            var behind = due - rendered;
            if (behind > cushion + periodFrames * 4)
            {
                // The thread itself was starved (not the game): count it, then catch up.
                Interlocked.Increment(ref underruns);
            }
            while (rendered < due && running)
            {
                var n = (int)Math.Min(due - rendered, buffer.Length / 2);
                try
                {
                    renderer!.Render(buffer.AsSpan(0, n * 2), 2);
                }
                catch (Exception)
                {
                    // An exception must not end the audio thread (and with it the process); the time still passes.
                    Interlocked.Increment(ref failures);
                }
                rendered += n;
            }
            Thread.Sleep(PeriodMilliseconds / 2);
        }
    }

    public void Stop()
    {
        running = false;
        thread?.Join(500);
        thread = null;
    }

    public void Dispose() => Stop();
}
