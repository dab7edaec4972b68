/*
 * Plays the music box once through the shared run harness, then prints the result, the manager's
 * state, each singer's state and the newest log lines to the test output. It asserts nothing, so
 * only an exception can fail it.
 */
using Engine;
using Game.Tests.Harness;
using Minigame.Zirto;
using Orvalen;
using Xunit;

namespace Game.Tests.minigames.music_voice.music_box;

public sealed class DebugProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var run = new MiniGameRun(MusicBoxGame.Entry());
        var report = run.Play(TypeLevelPlay.NORMAL, new MusicBoxPlayer(), 40);
        output.WriteLine(report.ResultLine + " " + report.Detail);
        // Read while the run is still open, because the manager and scene objects belong to it.
        var m = MusicBoxManager.Instance!;
        output.WriteLine($"loaded {m.ThemeLoaded} menu {m.menuUI?.IsShown} conductor {m.conductor?.GameObject.Name} queue {m.queuedEntities.Count}");
        foreach (var e in m.entities) output.WriteLine($"{e.GameObject.Name} inst {e.currentInstrument?.type} playing {e.IsPlaying} muted {e.Muted} locked {e.isLocked}");
        output.WriteLine($"cell {GameObject.Find("ThemeCell") != null} inst0 {GameObject.Find("Instrument0") != null} menu {GameObject.Find("MusicBoxMenu") != null}");
        foreach (var l in run.Host.LogSink.Lines.TakeLast(15)) output.WriteLine(l.ToString());
    }
}
