using Engine;
using Engine.Storage;
using Engine.Testing;
using Game.Tests.Harness;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Game.Tests.minigames.music_voice.scream_chicken;

/// <summary>The framework booted with the scream chicken, opened from the lobby, with the gestures its tests need.</summary>
public sealed class ScreamChickenRun : IDisposable
{
    /// <summary>A later entry (no first-entry shortcut) of the tap mode at a saved level, the skin offer closed.</summary>
    public static ScreamChickenRun AtTapLevel(int level, Action<IPreferenceStore>? saved = null)
    {
        var run = new ScreamChickenRun(p =>
        {
            p.SetInt(PlatformLevelManager.FirstTimeKey, 1);
            p.SetInt(PlatformLevelManager.TapLevelKey, level);
            saved?.Invoke(p);
        });
        run.Start();
        run.Settle();
        return run;
    }

    /// <param name="microphone">A microphone source for the run in place of the host's own (the desktop's key stand-in, say).</param>
    /// <param name="store">The saves to boot with in place of a fresh in-memory store.</param>
    public ScreamChickenRun(Action<IPreferenceStore>? saved = null, float? loudness = null, Func<Engine.Audio.Capture.IMicrophoneSource>? microphone = null, IPreferenceStore? store = null)
    {
        Harness = new GameHarness(games: new MiniGameTable([ScreamChickenGame.Entry()]), prefs: store,
            beforeBoot: rt =>
            {
                saved?.Invoke(rt.Prefs);
                if (microphone != null) rt.GetOrAddSystem(() => new Engine.Audio.Capture.MicrophoneSystem(rt, microphone()));
                if (loudness is { } level) rt.GetOrAddSystem(() => new Engine.Audio.Capture.MicrophoneSystem(rt)).FeedLoudness(level);
            });
        Harness.OpenLevel(LEVEL_NAME.LVL_SCREAMCHICKEN);
        Host.RunUntil(() => Harness.Manager.UiController?.Loading is not { IsShown: true }, 240);
        Host.Step(2);
        if (Harness.Runtime.UnhandledCount > 0) throw new InvalidOperationException("The scream chicken threw: " + Harness.Runtime.FirstUnhandled);
    }

    public GameHarness Harness { get; }
    public HeadlessHost Host => Harness.Host;
    public PlatformLevelManager Manager => PlatformLevelManager.Instance ?? throw new InvalidOperationException("No scream chicken");
    public PlayerController Chicken => Manager.Player!;
    public PlayerMovement Movement => Chicken.Movement!;

    public void Tap(string name)
    {
        var target = GameObject.Find(name) ?? throw new InvalidOperationException($"{name} is not on screen");
        Host.Tap(target);
        Host.Step();
    }

    /// <summary>Starts a mode from the control choice and closes the skin offer if one opens.</summary>
    public void Start(SC_TypeLevel mode = SC_TypeLevel.TAP)
    {
        Tap(mode == SC_TypeLevel.TAP ? "BtnTap" : "BtnVoice");
        Host.Step(3);
        if (Manager.UiChooseSkin!.IsShow) Tap("BtnClose");
        Host.Step(3);
    }

    /// <summary>Puts the chicken somewhere on the map, at rest.</summary>
    public void Place(float x, float y)
    {
        Chicken.Transform.Position = new System.Numerics.Vector3(x, y, 0f);
        Movement.rb!.Velocity = System.Numerics.Vector2.Zero;
        Host.Step();
    }

    /// <summary>Lets the chicken fall to rest where it stands.</summary>
    public void Settle() => Host.Advance(0.6f);

    public void Dispose() => Harness.Dispose();
}
