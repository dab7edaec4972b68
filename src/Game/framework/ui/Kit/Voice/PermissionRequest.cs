using Orvalen.Utilities;
using Platform.Services;
using Platform.Services.Permissions;

/// <summary>
/// Asking the player for a runtime permission (the microphone for voice control, the camera for the
/// selfie overlay). The system's dialog sends the app away, so the return from it is marked first:
/// it must not show an app-open ad.
/// </summary>
public static class PermissionRequest
{
    public const string RecordAudio = PermissionsStandIn.RecordAudio;
    public const string Camera = PermissionsStandIn.Camera;

    public static bool IsGranted(string permission) => PlatformServices.Current.Permissions.IsGranted(permission);

    /// <summary>Marks the app as sent away for the dialog, then asks; the answer comes in a later frame.</summary>
    public static void Ask(string permission, Action<bool> answer)
    {
        Helper.IsPausePermission = true;
        PlatformServices.Current.Permissions.Request(permission, answer);
    }

    /// <summary>The microphone, asked for when the player chooses voice control.</summary>
    public static void AskMicrophone(Action<bool> answer) => Ask(RecordAudio, answer);
}
