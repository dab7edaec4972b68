/*
 * Makes callbacks of many kinds throw and checks that the engine contains the failure. Inject
 * wires up one named case on the shared host, the test steps frames until the callback has fired,
 * and the log, the failure count and a second subscriber are then examined. A Progress component
 * runs alongside to show that updates and saving carry on. Quitting is tested on a host of its
 * own, since it happens while that host is disposed.
 */
using Engine.Animation;
using Engine.Particles;
using Engine.Rigs;
using Engine.Scenes;
using Engine.Storage;
using Engine.Testing;

namespace Engine.Tests.Core;

/// <summary>
/// Game code the engine calls outside a component call (events, systems, completions) may throw;
/// the failure is logged with its origin and counted, the other handlers still run, and the game
/// goes on saving as before.
/// </summary>
public sealed class EngineCallbackGuardTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Level : SceneBuilder
    {
        public override SceneKind Kind => SceneKind.Level;
        public override void Build(Scene scene) => new GameObject("level");
    }

    /// <summary>Stands for the player's progress: counted every frame and saved as it goes.</summary>
    private sealed class Progress : Behaviour
    {
        public int Frames;

        protected override void Update()
        {
            Frames++;
            // Written every frame, so the stored number falls behind Frames as soon as updating or
            // saving stops.
            Prefs.SetInt("frames", Frames);
        }
    }

    // Systems fail on their first call only, so the count shows one failure was one report.
    private sealed class FailingFrameSystem : IFrameSystem
    {
        private bool failed;
        public int FrameOrder => 0;

        public void FrameUpdate()
        {
            if (failed) return;
            // Set before the throw; placed after it, the flag would never be set and each frame
            // would add another failure.
            failed = true;
            throw new InvalidOperationException("frame system fault");
        }
    }

    private sealed class FailingFixedStepSystem : IFixedStepSystem
    {
        private bool failed;

        public void Simulate(float deltaTime)
        {
            if (failed) return;
            failed = true;
            throw new InvalidOperationException("fixed step fault");
        }

        public void AfterFixedStep() { }
    }

    /// <summary>
    /// The first value selects the case in Inject and must match a label there exactly; the second
    /// is the text the log must contain to name the origin.
    /// </summary>
    [Theory]
    [InlineData("scene load completion", "scene load completion")]
    [InlineData("scene loaded event", "SceneLoaded")]
    [InlineData("scene unloaded event", "SceneUnloaded")]
    [InlineData("frame system", "FailingFrameSystem.FrameUpdate")]
    [InlineData("fixed-step system", "FailingFixedStepSystem.Simulate")]
    [InlineData("pause event", "PauseChanged")]
    [InlineData("focus event", "FocusChanged")]
    [InlineData("object destroyed event", "ObjectDestroyed")]
    [InlineData("particles stopped event", "ParticleSystem.Stopped")]
    [InlineData("clip finished event", "AnimationPlayer.Finished")]
    [InlineData("rig animation event", "SkeletonAnimation.Event")]
    public void AThrowingCallbackIsLoggedCountedAndTheGameGoesOn(string callback, string origin)
    {
        var progress = new GameObject("progress").AddComponent<Progress>();
        var othersCalled = 0;
        // Comes before any stepping, so that handlers are in place when deferred work such as a
        // scene load finishes.
        Inject(callback, () => othersCalled++);

        // Enough frames for the slower cases, such as the half-second clip and the particles'
        // duration plus lifetime, to reach their callback.
        host.Step(60);

        // Exactly one: zero would mean the callback never ran or its failure was lost, two that it
        // was reported twice.
        Assert.Equal(1, host.Runtime.UnhandledCount);
        Assert.Contains("fault", host.Runtime.FirstUnhandled!.Message);
        Assert.True(host.LogSink.Contains(origin), $"no log line names {origin}");
        // A subscriber after the one that threw was still called (systems have none).
        if (!callback.EndsWith("system", StringComparison.Ordinal)) Assert.Equal(1, othersCalled);
        var before = progress.Frames;
        host.Step(10);
        // One update per step after the failure, so no frame was skipped.
        Assert.Equal(before + 10, progress.Frames);
        Assert.Equal(progress.Frames, host.Runtime.Prefs.GetInt("frames"));
    }

    [Fact]
    public void AQuittingHandlerThatThrowsStillLetsTheRunCloseItsSaves()
    {
        var folder = Directory.CreateTempSubdirectory("orvalen-quit-").FullName;
        try
        {
            // Uses a real SQLite store in a folder of its own, because the point is what is left
            // on disk after quitting.
            var quitter = new HeadlessHost(new HeadlessOptions { Prefs = SqlitePreferenceStore.Open(folder, (_, _) => { }) });
            var others = 0;
            quitter.Runtime.Quitting += () => throw new InvalidOperationException("quitting fault");
            // Subscribed after the throwing handler, so it runs only if the failure does not cut
            // the event short.
            quitter.Runtime.Quitting += () => others++;
            quitter.Runtime.Prefs.SetInt("coins", 12);

            // Disposing raises Quitting and then has to close the store even though a handler
            // threw.
            quitter.Dispose();

            Assert.Equal(1, others);
            Assert.Equal(1, quitter.Runtime.UnhandledCount);
            Assert.True(quitter.LogSink.Contains("Quitting"));
            // Closed properly: the write-ahead log was folded back into the file.
            Assert.False(File.Exists(Path.Combine(folder, SqlitePreferenceStore.FileName + "-wal")));
            // Reading through a fresh store proves the value reached the disk. It is disposed at
            // the end of the try block, before the folder is deleted.
            using var reopened = SqlitePreferenceStore.Open(folder, (_, _) => { });
            Assert.Equal(12, reopened.GetInt("coins"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Sets up one failing callback. For events the throwing handler is added first and the
    /// counting one second, since the order decides what the count proves. The system cases never
    /// call other, which is why the test leaves the count out for them.
    /// </summary>
    private void Inject(string callback, Action other)
    {
        var runtime = host.Runtime;
        var scenes = runtime.Scenes;
        scenes.Registry.Register("level", () => new Level());
        // The message contains the word the test looks for in FirstUnhandled, so an unrelated
        // exception would not pass for this one.
        void Fault() => throw new InvalidOperationException($"{callback} fault");
        switch (callback)
        {
            case "scene load completion":
                var op = scenes.LoadAsync("level");
                op.Completed += _ => Fault();
                op.Completed += _ => other();
                break;
            case "scene loaded event":
                scenes.SceneLoaded += _ => Fault();
                scenes.SceneLoaded += _ => other();
                scenes.LoadAsync("level");
                break;
            case "scene unloaded event":
                scenes.SceneUnloaded += _ => Fault();
                scenes.SceneUnloaded += _ => other();
                // A scene has to be loaded before it can be unloaded, so the unload is requested
                // from the load's completion.
                scenes.LoadAsync("level").Completed += o => scenes.UnloadAsync(((SceneOperation)o).Scene!);
                break;
            case "frame system":
                runtime.AddSystem(new FailingFrameSystem());
                break;
            case "fixed-step system":
                runtime.AddSystem(new FailingFixedStepSystem());
                break;
            case "pause event":
                runtime.PauseChanged += _ => Fault();
                runtime.PauseChanged += _ => other();
                // Raised only after both handlers are attached; a subscriber added later would
                // miss this change.
                runtime.SetPaused(true);
                break;
            case "focus event":
                runtime.FocusChanged += _ => Fault();
                runtime.FocusChanged += _ => other();
                runtime.SetFocus(false);
                break;
            case "object destroyed event":
                runtime.ObjectDestroyed += _ => Fault();
                runtime.ObjectDestroyed += _ => other();
                GameObject.Destroy(new GameObject("doomed"));
                break;
            case "particles stopped event":
                var particles = new GameObject("sparks").AddComponent<ParticleSystem>();
                // A looping system would keep emitting, so Stopped needs this off, and the short
                // times let the last particle die within the test's frames.
                particles.Looping = false;
                particles.Duration = 0.1f;
                particles.StartLifetime = 0.1f;
                particles.Stopped += _ => Fault();
                particles.Stopped += _ => other();
                break;
            case "clip finished event":
                var player = new GameObject("door").AddComponent<AnimationPlayer>();
                player.AddClip(new AnimationClip("open").Rotation("", new Keyframe<float>(0f, 0f), new Keyframe<float>(0.5f, 90f)));
                player.Finished += _ => Fault();
                player.Finished += _ => other();
                player.Play("open");
                break;
            case "rig animation event":
                var cat = new GameObject("cat").AddComponent<SkeletonAnimation>();
                // State is used just below and needs the rig to be initialised first.
                cat.Initialize(Rigs.RigFixtures.Character());
                cat.State!.Event += (_, _) => Fault();
                cat.State.Event += (_, _) => other();
                cat.Play("wave");
                break;
            default:
                // A mistyped label fails here instead of running a test in which nothing was
                // injected.
                throw new ArgumentOutOfRangeException(nameof(callback), callback, null);
        }
    }
}
