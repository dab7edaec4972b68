/*
 * Exercises the services reached through the host's Runtime: the main-thread queue, pause and
 * focus notices, the asset store, prefabs, the clock and screen captures. The constructor writes
 * two small level files to a new temporary folder and only then creates the host with that folder
 * as its asset root. Most tests request something, run a frame and check what came back, because
 * queued callbacks and capture answers are delivered by the frame and not by the request.
 */
using Engine.Content;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class RuntimeServicesTests : IDisposable
{
    private readonly string assets = Directory.CreateTempSubdirectory("orvalen-assets-").FullName;
    private readonly HeadlessHost host;

    public RuntimeServicesTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "levels"));
        File.WriteAllText(Path.Combine(assets, "levels", "1.txt"), "3,3,0,1,2");
        File.WriteAllText(Path.Combine(assets, "levels", "2.txt"), "2,2,0,1");
        host = new HeadlessHost(new HeadlessOptions { AssetsRoot = assets });
    }

    public void Dispose()
    {
        // The host goes first, so the folder is not removed while the host that uses it is still
        // running.
        host.Dispose();
        Directory.Delete(assets, recursive: true);
    }

    private sealed class PauseListener : Behaviour
    {
        public readonly List<string> Seen = new();
        protected override void OnApplicationPause(bool paused) => Seen.Add(paused ? "pause" : "resume");
        protected override void OnApplicationFocus(bool focused) => Seen.Add(focused ? "focus" : "blur");
    }

    [Fact]
    public void CallbacksPostedFromAnotherThreadRunOnTheMainThreadNextFrame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var t = new Thread(() => Application.RunOnMainThread(() => ranOn = Environment.CurrentManagedThreadId));
        t.Start();
        // Waiting for the thread proves the callback was already posted when -1 is checked, so the
        // value shows that it waits for a frame and not that the thread was slow.
        t.Join();
        Assert.Equal(-1, ranOn);
        host.Step();
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void PauseAndFocusReachActiveBehavioursOncePerChange()
    {
        var l = new GameObject("l").AddComponent<PauseListener>();
        host.Runtime.SetFocus(false);
        host.Runtime.SetPaused(true);
        host.Runtime.SetPaused(true);
        host.Runtime.SetPaused(false);
        host.Runtime.SetFocus(true);
        // Five calls give four entries, because the second SetPaused(true) changes nothing. No
        // frame is stepped, so the notices arrive within the setters.
        Assert.Equal(["blur", "pause", "resume", "focus"], l.Seen);
    }

    [Theory]
    [InlineData("levels/1.txt", "3,3,0,1,2")]
    [InlineData("levels/missing.txt", null)]
    [InlineData("../outside.txt", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("levels/../../outside.txt", null)]
    public void AssetsAreReadByRelativeKeyAndNeverFromOutsideTheirFolder(string key, string? expected)
    {
        // The file really exists beside the asset root, so a null answer means the key was refused
        // and not that nothing was there. "levels/../../outside.txt" climbs from levels to the
        // root and then to the parent, which is exactly where this file lies.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(assets)!, "outside.txt"), "secret");
        Assert.Equal(expected, host.Runtime.Assets.ReadText(key));
        Assert.Equal(expected != null, host.Runtime.Assets.Exists(key));
    }

    [Fact]
    public void AssetFoldersListTheirFilesInOrderWithOverridesOfThatFolderMergedIn()
    {
        Assert.Equal(["levels/1.txt", "levels/2.txt"], host.Runtime.Assets.List("levels"));

        host.Runtime.Assets.Override("levels/0.txt", "1,1,0");
        host.Runtime.Assets.Override("levels/2.txt", "2,2,1,0");
        host.Runtime.Assets.Override("levelsets/a.txt", "x");
        // levels/0.txt exists only as an override and is sorted in, while levels/2.txt exists on
        // disk too and is listed once. levelsets/a.txt shares the leading letters but not the
        // folder, so it stays out. A trailing slash on the folder name makes no difference.
        Assert.Equal(["levels/0.txt", "levels/1.txt", "levels/2.txt"], host.Runtime.Assets.List("levels/"));
    }

    [Fact]
    public void AnAssetsRootGivenWithATrailingSeparatorStillResolvesItsKeys()
    {
        var store = new AssetStore(assets + Path.DirectorySeparatorChar);
        Assert.Equal("3,3,0,1,2", store.ReadText("levels/1.txt"));
        Assert.Equal(["levels/1.txt", "levels/2.txt"], store.List("levels"));
    }

    [Fact]
    public void APrefabInstanceWakesAfterItsRecipeSetsItsFields()
    {
        string? seenAtWake = null;
        var prefab = host.Runtime.Prefabs.Register("Coin", parent =>
        {
            var go = new GameObject("Coin", parent);
            var w = go.AddComponent<WakeProbe>();
            // Set after AddComponent, which would wake a component on an ordinary active object at
            // once. Seeing "set" in Awake shows that waking is held back until the recipe has
            // returned.
            w.Value = "set";
            w.OnWake = v => seenAtWake = v;
            return go;
        });
        var copy = host.Runtime.Prefabs.Load("Coin")!.Instantiate();
        Assert.Same(prefab, host.Runtime.Prefabs.Load("Coin"));
        Assert.Equal("set", seenAtWake);
        // Loading gives back the one registered prefab, whereas each Instantiate makes a new
        // object.
        Assert.NotSame(copy, prefab.Instantiate());
    }

    private sealed class WakeProbe : Behaviour
    {
        public string Value = "unset";
        public Action<string>? OnWake;
        protected override void Awake() => OnWake?.Invoke(Value);
    }

    [Fact]
    public void TheRealDeltaIsClampedAndTimeScaleScalesGameTimeOnly()
    {
        host.Runtime.Clock.TimeScale = 0.5f;
        // A frame of one second is cut to 0.1 for the unscaled delta, and half speed turns that
        // into 0.05 of game time. The realtime clock is not clamped and gets the full second.
        host.Runtime.RunFrame(1.0);
        Assert.Equal(0.1f, host.Runtime.Clock.UnscaledDeltaTime, 5);
        Assert.Equal(0.05f, host.Runtime.Clock.DeltaTime, 5);
        Assert.Equal(1.0, host.Runtime.Clock.RealtimeSinceStartup, 5);
        host.Runtime.Clock.TimeScale = 0;
        host.Step(10);
        // With the scale at zero, ten more frames leave game time at the 0.05 reached before.
        Assert.Equal(0.05, host.Runtime.Clock.Time, 5);
    }

    [Fact]
    public void AScreenCaptureWithNothingDrawnAnswersNullAtTheEndOfTheFrame()
    {
        var answers = 0;
        // Starts out non-null, so the null checked below can only have come from the answer.
        byte[]? png = [1];
        host.Runtime.CaptureScreen(p => { answers++; png = p; });
        host.Step();
        Assert.Equal(1, answers);
        Assert.Null(png);
    }

    [Fact]
    public void ACaptureAnswerThatThrowsOrAsksAgainLeavesTheFrameAndTheOtherAnswersWhole()
    {
        var answers = new List<string>();
        // The throwing request comes first, so the answer to the second one shows that the failure
        // did not end the round.
        host.Runtime.CaptureScreen(_ => throw new IOException("disk full"));
        host.Runtime.CaptureScreen(_ =>
        {
            answers.Add("first");
            host.Runtime.CaptureScreen(_ => answers.Add("again"));
        });

        host.Step();
        // The request made inside an answer is not served in the same round, so a callback that
        // keeps asking cannot hold up the frame.
        Assert.Equal(["first"], answers);
        Assert.Equal(1, host.Runtime.UnhandledCount);
        Assert.True(host.LogSink.Contains("disk full", Engine.Diagnostics.LogLevel.Error));

        host.Step();
        Assert.Equal(["first", "again"], answers);
    }
}
