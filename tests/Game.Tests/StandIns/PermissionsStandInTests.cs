using Engine.Testing;
using Platform.Services;
using Platform.Services.Permissions;

namespace Game.Tests.StandIns;

public sealed class PermissionsStandInTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private PermissionsStandIn Permissions => PlatformServices.For(host.Runtime).Permissions;

    private bool? Ask(string permission)
    {
        bool? answer = null;
        Permissions.Request(permission, granted => answer = granted);
        // The callback must not run inside Request; the single Step has to deliver it. An
        // undelivered answer stays null, which fails both Assert.True and Assert.False.
        Assert.Null(answer);
        host.Step();
        return answer;
    }

    [Fact]
    public void ARequestIsGrantedByDefaultInALaterFrame()
    {
        Assert.False(Permissions.IsGranted(PermissionsStandIn.Camera));
        Assert.True(Ask(PermissionsStandIn.Camera));
        Assert.True(Permissions.IsGranted(PermissionsStandIn.Camera));
        Assert.False(Permissions.IsGranted(PermissionsStandIn.RecordAudio));
    }

    [Fact]
    public void ADeniedPermissionIsRefusedAtEveryRequestUntilAllowed()
    {
        Permissions.Deny(PermissionsStandIn.RecordAudio);
        Assert.False(Ask(PermissionsStandIn.RecordAudio));
        Assert.False(Ask(PermissionsStandIn.RecordAudio));
        Assert.False(Permissions.IsGranted(PermissionsStandIn.RecordAudio));
        Permissions.Allow(PermissionsStandIn.RecordAudio);
        Assert.True(Ask(PermissionsStandIn.RecordAudio));
        // Two refusals and one grant make three entries, so Deny, Allow and IsGranted must not be
        // journalled as calls.
        Assert.Equal(3, PlatformServices.For(host.Runtime).Journal.Of(PermissionsStandIn.Service, "call").Count());
    }
}
