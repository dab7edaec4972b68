/*
 * Boots a headless game whose only entry is the stick bridge, opens that level and leaves it
 * loaded for a test to play. The constructor does the whole setup and throws if the game raised an
 * unhandled exception on the way. StartTap then picks tap control, and WaitUntilReady lets the
 * walker settle before each bridge. Disposing the run disposes the harness it owns.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.Testing;
using Game.Tests.Harness;
using Orvalen;
using Pexund.Minigame.HoriEndless;
using Pexund.Minigame.StickBridge;

namespace Game.Tests.minigames.music_voice.stick_bridge;

/// <summary>The framework booted with the stick bridge, opened from the lobby, with the gestures its tests need.</summary>
public sealed class StickBridgeRun : IDisposable
{
    public StickBridgeRun(Action<IPreferenceStore>? saved = null, float? loudness = null, Action<Platform.Services.PlatformServices>? services = null)
    {
        Harness = new GameHarness(games: new MiniGameTable([StickBridgeGame.Entry()]), services: services,
            beforeBoot: rt =>
            {
                saved?.Invoke(rt.Prefs);
                if (loudness is { } level) rt.GetOrAddSystem(() => new Engine.Audio.Capture.MicrophoneSystem(rt)).FeedLoudness(level);
            });
        Harness.OpenLevel(LEVEL_NAME.LVL_STICKBRIDGES);
        // The pattern also passes when there is no UiController or no Loading, so this waits only
        // while a loading screen is showing.
        Host.RunUntil(() => Harness.Manager.UiController?.Loading is not { IsShown: true }, 240);
        Host.Step(2);
        if (Harness.Runtime.UnhandledCount > 0) throw new InvalidOperationException("The stick bridge threw: " + Harness.Runtime.FirstUnhandled);
    }

    public GameHarness Harness { get; }
    public HeadlessHost Host => Harness.Host;
    public SBridge_LevelManager Manager => SBridge_LevelManager.Instance ?? throw new InvalidOperationException("No stick bridge");
    public SBridge_Player Player => Manager.Player!;

    public void Tap(string name)
    {
        var target = GameObject.Find(name) ?? throw new InvalidOperationException($"{name} is not on screen");
        Host.Tap(target);
        Host.Step();
    }

    public Vector2 TouchPoint => ScreenPoints.Of(GameObject.Find("TouchArea")!);

    /// <summary>Plays a tap-mode level: the control choice, then the instrument screen closed if it opens.</summary>
    public void StartTap()
    {
        Tap("BtnTap");
        Host.Step(2);
        // Tap throws when its target is missing, so the close button is pressed only after the
        // instrument screen is found.
        if (GameObject.Find("UiChooseInstrument") != null) Tap("BtnClose");
        Host.Step(2);
    }

    /// <summary>Waits until the walker stands still, ready for the next bridge.</summary>
    public void WaitUntilReady() =>
        Host.RunUntil(() => Player.currentState == PlayerState.STATIC && Player.isControllable && !Player.isTouching, 1200);

    public void Dispose() => Harness.Dispose();
}
