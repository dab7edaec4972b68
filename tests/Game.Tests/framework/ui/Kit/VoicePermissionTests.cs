/*
 * Covers the wording of the voice prompt, which depends on the microphone source in use, and the
 * flow of a permission request. UseMicrophone swaps the source on the host's microphone system.
 * The request is journalled at once but answered a frame later.
 */
using Engine.Audio.Capture;
using Engine.Testing;
using Orvalen.Utilities;
using Platform.Services;
using Platform.Services.Permissions;

namespace Game.Tests.framework.ui.Kit;

public sealed class VoicePermissionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private void UseMicrophone(IMicrophoneSource source) =>
        host.Runtime.GetOrAddSystem(() => new MicrophoneSystem(host.Runtime)).UseSource(source);

    [Fact]
    public void TheStartPromptNamesTheStandInKeysOnlyWhileTheyStandInForTheMicrophone()
    {
        Assert.Equal("Sing to fly!", VoicePrompt.StartPrompt("Sing to fly!"));
        UseMicrophone(KeyHeldMicrophoneSource.ForVoiceKeys());
        Assert.True(VoicePrompt.IsStandInInUse);
        Assert.Equal("Sing to fly!\nHold SPACE or 1-5 to sing", VoicePrompt.StartPrompt("Sing to fly!"));
        Assert.Equal("Scream!\nHold SPACE or 1-5 to scream", VoicePrompt.StartPrompt("Scream!", "scream"));
        // Replacing the key-held source with another one must drop the key hint again, so the
        // prompt follows the current source.
        UseMicrophone(new FeedMicrophoneSource());
        Assert.Equal("Sing to fly!", VoicePrompt.StartPrompt("Sing to fly!"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AskingForTheMicrophoneMarksTheAppSentAwayFirstAndAnswersLater(bool granted)
    {
        var services = PlatformServices.For(host.Runtime);
        if (!granted) services.Permissions.Deny(PermissionsStandIn.RecordAudio);
        // The flag is static and could carry over from an earlier test, so it is cleared to prove
        // that this request sets it.
        Helper.IsPausePermission = false;
        bool? answer = null;
        PermissionRequest.AskMicrophone(g => answer = g);
        Assert.True(Helper.IsPausePermission);
        Assert.Null(answer);
        Assert.Equal(PermissionsStandIn.RecordAudio, Assert.Single(services.Journal.Of(PermissionsStandIn.Service, "call"))["permission"]);
        host.Step();
        Assert.Equal(granted, answer);
        Assert.Equal(granted, PermissionRequest.IsGranted(PermissionRequest.RecordAudio));
    }
}
