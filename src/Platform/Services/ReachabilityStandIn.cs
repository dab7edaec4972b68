using Engine;

namespace Platform.Services;

/// <summary>
/// Whether the device reaches the network. This machine never does, and a real check would cover
/// the game for good, so it reports online unless told otherwise: the program's --offline option,
/// the F9 key during play, or a test.
/// </summary>
public sealed class ReachabilityStandIn : IFrameSystem
{
    public const Key ToggleKey = Key.F9;

    private readonly PlatformServices services;
    private bool reachable = true;

    internal ReachabilityStandIn(PlatformServices services) => this.services = services;

    public bool IsReachable
    {
        get => reachable;
        set
        {
            if (reachable == value) return;
            reachable = value;
            services.Journal.Record("reachability", "state", value ? "online" : "offline");
            services.Runtime.Log.Info(value ? "Network: online" : "Network: offline");
        }
    }

    /// <summary>Early in the frame, so game code sees the switch the frame the key goes down.</summary>
    public int FrameOrder => -1000;

    public void FrameUpdate()
    {
        if (services.Runtime.Input.GetKeyDown(ToggleKey)) IsReachable = !IsReachable;
    }
}
