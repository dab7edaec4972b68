namespace Platform.Services.Permissions;

/// <summary>
/// Runtime permissions (microphone, camera) on a desktop: granted by default, since a desktop asks
/// nobody; a test or a person can deny one to see the game's refusal path. A denied permission
/// stays denied and is asked again at every request, as on a phone where the player said no.
/// </summary>
public sealed class PermissionsStandIn
{
    public const string Service = "permissions";
    public const string RecordAudio = "android.permission.RECORD_AUDIO";
    public const string Camera = "android.permission.CAMERA";

    private readonly PlatformServices services;
    private readonly HashSet<string> granted = new(StringComparer.Ordinal);
    private readonly HashSet<string> denied = new(StringComparer.Ordinal);

    internal PermissionsStandIn(PlatformServices services) => this.services = services;

    /// <summary>Permissions the player refuses when asked.</summary>
    public void Deny(string permission)
    {
        denied.Add(permission);
        granted.Remove(permission);
    }

    /// <summary>Lets the player grant it again at the next request.</summary>
    public void Allow(string permission) => denied.Remove(permission);

    /// <summary>Whether the permission has been granted by an earlier request.</summary>
    public bool IsGranted(string permission) => granted.Contains(permission);

    /// <summary>Shows the permission dialog; the answer comes on the main thread in a later frame.</summary>
    public void Request(string permission, Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        services.Journal.Record(Service, "call", "Request", [PlatformServices.P("permission", permission)]);
        var yes = !denied.Contains(permission);
        if (yes) granted.Add(permission);
        services.Deliver(Service, yes ? "Granted" : "Denied", () => answer(yes), [PlatformServices.P("permission", permission)]);
    }
}
