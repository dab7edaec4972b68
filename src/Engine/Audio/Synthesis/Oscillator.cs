namespace Engine.Audio.Synthesis;

/// <summary>
/// A band-limited oscillator: square, saw and pulse edges are smoothed with polyBLEP so high notes
/// do not alias into whistles; the triangle is built from the band-limited square.
/// </summary>
public struct Oscillator
{
    private double phase;
    private float triangleState;

    public Oscillator(Waveform waveform, float frequency, float pulseWidth = 0.5f, float phase = 0f)
    {
        Waveform = waveform;
        Frequency = frequency;
        PulseWidth = pulseWidth;
        this.phase = phase - Math.Floor(phase);
        var p = this.phase;
        // Start the integrator on the triangle itself, so it carries no offset.
        triangleState = (float)(p < 0.5 ? -1 + 4 * p : 3 - 4 * p);
    }

    public Waveform Waveform { get; set; }
    public float Frequency { get; set; }

    /// <summary>Share of the cycle spent high, for <see cref="Waveform.Pulse"/> (0.5 is a square).</summary>
    public float PulseWidth { get; set; }

    public float Next(int sampleRate = Synth.SampleRate)
    {
        var dt = Frequency / (double)sampleRate;
        var t = phase;
        float v;
        switch (Waveform)
        {
            case Waveform.Sine:
                v = (float)Math.Sin(2 * Math.PI * t);
                break;
            case Waveform.Saw:
                v = (float)(2 * t - 1 - PolyBlep(t, dt));
                break;
            case Waveform.Square:
                v = Pulse(t, dt, 0.5);
                break;
            case Waveform.Pulse:
                v = Pulse(t, dt, Math.Clamp(PulseWidth, 0.02, 0.98));
                break;
            default:
                // A leaky integral of the square: a triangle with rounded, alias-free corners.
                var sq = Pulse(t, dt, 0.5);
                triangleState = (float)(dt * 4 * sq + (1 - dt * 0.05) * triangleState);
                v = triangleState;
                break;
        }
        phase += dt;
        if (phase >= 1) phase -= Math.Floor(phase);
        return v;
    }

    private static float Pulse(double t, double dt, double width)
    {
        var v = t < width ? 1.0 : -1.0;
        v += PolyBlep(t, dt);
        var t2 = t - width;
        if (t2 < 0) t2 += 1;
        v -= PolyBlep(t2, dt);
        return (float)v;
    }

    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
