using System.Diagnostics;

namespace Engine.Tests.Audio;

/// <summary>Waits for what an audio thread does, up to a deadline, instead of sleeping a fixed time.</summary>
internal static class AudioThread
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(10);

    /// <summary>True once the condition holds; false when the deadline passed first.</summary>
    public static bool WaitUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Deadline) return false;
            Thread.Sleep(1);
        }
        return true;
    }
}
