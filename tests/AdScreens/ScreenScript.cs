using Engine;
using Platform.Services;

namespace AdScreens;

/// <summary>
/// A run of numbered steps on real time: each frame the current step looks at the game and moves
/// on, and a capture writes the screen to a PNG before the next step starts. Gives up after a while.
/// </summary>
internal abstract class ScreenScript(string output, double giveUpSeconds) : IFrameSystem, IRunsWhileHeld
{
    private readonly List<string> written = new();
    private double stepSince;
    private bool capturing;

    public IReadOnlyList<string> Written => written;
    public bool Failed { get; protected set; }
    public int FrameOrder => 10_000;

    protected Runtime? Runtime { get; private set; }
    protected int Step { get; private set; }
    protected PlatformServices Services => PlatformServices.For(Runtime!);
    protected double InStep => Now - stepSince;
    private double Now => Runtime!.Clock.UnscaledTime;

    public ScreenScript Attach(Runtime r)
    {
        Runtime = r;
        return this;
    }

    public void FrameUpdate()
    {
        if (Runtime == null || capturing) return;
        if (Now > giveUpSeconds)
        {
            Console.Error.WriteLine("Gave up at step " + Step);
            Failed = true;
            Runtime.Quit();
            return;
        }
        RunStep();
    }

    /// <summary>One frame of the current step.</summary>
    protected abstract void RunStep();

    protected void Next()
    {
        Step++;
        stepSince = Now;
    }

    protected void Capture(string name)
    {
        capturing = true;
        var path = Path.Combine(output, name);
        Runtime!.CaptureScreen(png =>
        {
            if (png != null)
            {
                File.WriteAllBytes(path, png);
                written.Add(path);
            }
            capturing = false;
            Next();
        });
    }
}
