/*
 * Kills a separate writer process in mid-work and checks that each write it had acknowledged is in
 * the database. The probe prints a line "ack n" per write; the test reads these up to a limit,
 * kills the process, collects the acks left in the pipe, then opens the file and compares each key
 * with the value ProbeValues gives for that number.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine.Storage;
using Engine.Testing;
using StoreKillProbe;

namespace Engine.Tests.Storage;

public sealed class StoreKillTests : IDisposable
{
    private readonly PreferenceFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The first kill lands before SQLite has folded its log back into the file, the second after
    // several such checkpoints.
    [Theory]
    [InlineData(300)]
    [InlineData(4000)]
    public void NoAcknowledgedWriteIsLostWhenTheWriterIsKilled(int killAfter)
    {
        var psi = new ProcessStartInfo(WindowRun.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(ProbeDll());
        psi.ArgumentList.Add(folder.Path);
        using var probe = Process.Start(psi)!;
        var errors = new StringBuilder();
        probe.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        // Error output arrives on another thread, hence the lock. Reading it all the time also
        // keeps a full pipe from blocking the probe.
        probe.BeginErrorReadLine();
        // ReadLine below can block for ever if the probe hangs. Killing the probe ends its output,
        // so the loop stops and the next assertion reports the error text.
        using var watchdog = new Timer(_ => KillQuietly(probe), null, TimeSpan.FromSeconds(60), Timeout.InfiniteTimeSpan);

        var acked = -1;
        while (acked < killAfter && probe.StandardOutput.ReadLine() is { } line) acked = Ack(line);
        Assert.True(acked >= killAfter, $"the probe stopped after ack {acked}: {Text(errors)}");
        Assert.False(probe.HasExited, $"the probe ended by itself: {Text(errors)}");

        probe.Kill();
        probe.WaitForExit();
        // Acks printed before the kill are still in the pipe; a line cut short was never printed whole.
        var rest = probe.StandardOutput.ReadToEnd().Split('\n');
        // The last piece is either empty or a cut line, so it is dropped: from "ack 301\nack 3"
        // only 301 counts.
        foreach (var line in rest[..^1]) acked = Math.Max(acked, Ack(line));

        using var store = SqlitePreferenceStore.OpenFile(folder.DatabasePath);
        // May be higher than the last ack, since a write can be saved before its line is printed.
        Assert.True(store.GetInt("last", -1) >= acked, $"last is {store.GetInt("last", -1)}, ack {acked} was printed");
        for (var n = 0; n <= acked; n++)
        {
            var key = "k" + n.ToString(CultureInfo.InvariantCulture);
            switch (n % 3)
            {
                case 0: Assert.True(ProbeValues.Int(n) == store.GetInt(key, int.MinValue), key); break;
                case 1: Assert.True(ProbeValues.Float(n).Equals(store.GetFloat(key, float.NaN)), key); break;
                default: Assert.True(ProbeValues.Text(n) == store.GetString(key, "missing"), key); break;
            }
        }
    }

    /// <summary>
    /// Any other output throws, so a changed probe fails the test instead of being ignored.
    /// </summary>
    private static int Ack(string line) =>
        line.StartsWith("ack ", StringComparison.Ordinal) ? int.Parse(line.AsSpan(4), CultureInfo.InvariantCulture) : throw new FormatException($"unexpected probe output: {line}");

    private static string Text(StringBuilder errors)
    {
        lock (errors) return errors.ToString();
    }

    private static void KillQuietly(Process process)
    {
        // The timer can fire as the process object is being disposed, and an exception escaping
        // its callback would bring down the test run.
        try { process.Kill(); }
        catch (InvalidOperationException) { }
    }

    /// <summary>The probe is built beside this test, in the same configuration and framework.</summary>
    private static string ProbeDll()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        // Climbs from the framework folder through configuration, bin and project to the tests
        // folder.
        var tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        var dll = Path.Combine(tests, "StoreKillProbe", "bin", configuration, framework, "StoreKillProbe.dll");
        Assert.True(File.Exists(dll), $"the kill probe was not built at {dll}");
        return dll;
    }
}
