using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Tests.Physics;

/// <summary>
/// CPU time spent by the calling thread, so a cost measured while other test assemblies (or other
/// people's builds) share the machine is the code's own. Falls back to wall time off Linux.
/// </summary>
internal static class ThreadCpuClock
{
    private const int ClockThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct ClockTime
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out ClockTime time);

    public static double NowMilliseconds()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ClockThreadCpuTimeId, out var t) == 0)
            return (t.Seconds * 1000.0) + (t.Nanoseconds / 1e6);
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }
}
