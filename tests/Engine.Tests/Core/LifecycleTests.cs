using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Recorder : Behaviour
    {
        public static readonly List<string> Calls = new();
        public string Id = "";
        protected override void Awake() => Calls.Add($"{Id}:Awake");
        protected override void OnEnable() => Calls.Add($"{Id}:OnEnable");
        protected override void Start() => Calls.Add($"{Id}:Start");
        protected override void FixedUpdate() => Calls.Add($"{Id}:FixedUpdate");
        protected override void Update() => Calls.Add($"{Id}:Update");
        protected override void LateUpdate() => Calls.Add($"{Id}:LateUpdate");
        protected override void OnDisable() => Calls.Add($"{Id}:OnDisable");
        protected override void OnDestroy() => Calls.Add($"{Id}:OnDestroy");
    }

    [Fact]
    public void CallsRunInTheDocumentedOrder()
    {
        Recorder.Calls.Clear();
        var go = new GameObject("a");
        go.AddComponent<Recorder>().Id = "a";
        // Awake/OnEnable ran at AddComponent, before Id was set.
        Recorder.Calls.Clear();
        host.Runtime.Clock.FixedDeltaTime = 1f / 60f;
        host.Step();
        var r = go.GetComponent<Recorder>()!;
        Assert.Equal(new[] { "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate" }, Recorder.Calls);
        Recorder.Calls.Clear();
        GameObject.Destroy(go);
        Assert.Empty(Recorder.Calls);
        Assert.False(go.IsDestroyed);
        host.Step();
        Assert.True(go.IsDestroyed);
        Assert.Equal(new[] { "a:FixedUpdate", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy" }, Recorder.Calls);
    }
}
