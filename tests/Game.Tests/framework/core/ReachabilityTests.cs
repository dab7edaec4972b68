/*
 * Checks the switch that puts the game offline and online, by key and by property. The journal
 * gets a line when the state changes, so each test compares the state with the lines written.
 */
using Engine;
using Engine.Testing;
using Platform.Services;

namespace Game.Tests.framework.core;

public sealed class ReachabilityTests
{
    [Fact]
    public void OnlineUntilSwitchedAndTheKeyTogglesItWithAJournalLine()
    {
        using var host = new HeadlessHost();
        var reach = PlatformServices.For(host.Runtime).Reachability;
        Assert.True(reach.IsReachable);

        host.PressKey(ReachabilityStandIn.ToggleKey);
        Assert.False(reach.IsReachable);
        // The state is already false, so this assignment must add no line; the journal ends with
        // one "offline" and one "online".
        reach.IsReachable = false;
        host.PressKey(ReachabilityStandIn.ToggleKey);
        Assert.True(reach.IsReachable);

        var states = PlatformServices.For(host.Runtime).Journal.Of("reachability").Select(e => e.Name);
        Assert.Equal(["offline", "online"], states);
    }

    [Fact]
    public void HoldingTheKeySwitchesOnce()
    {
        using var host = new HeadlessHost();
        var reach = PlatformServices.For(host.Runtime).Reachability;
        // Half a second spans many frames. A toggle in each of them would write more than one
        // line.
        host.HoldKey(ReachabilityStandIn.ToggleKey, 0.5);
        Assert.False(reach.IsReachable);
        Assert.Single(PlatformServices.For(host.Runtime).Journal.Of("reachability"));
    }
}
