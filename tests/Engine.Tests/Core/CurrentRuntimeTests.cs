/*
 * Checks that the current runtime, and values kept per runtime, follow the flow of execution
 * instead of being shared by the process. Two hosts run side by side on different tasks and each
 * must find only its own objects, through tasks and awaits too. Another test disposes a host and
 * checks that nothing of it remains for the next.
 */
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class CurrentRuntimeTests
{
    /// <summary>
    /// One static field, yet each runtime reads its own value, and null when none is current.
    /// </summary>
    private static readonly RuntimeLocal<string> Note = new();

    private sealed class TaskStarter : Behaviour
    {
        /// <summary>
        /// Filled by the first Update only, so the host must be stepped before the test awaits it.
        /// </summary>
        public Task<Runtime>? Seen;

        // A task started by game code runs elsewhere, yet belongs to the runtime that started it.
        protected override void Update() => Seen ??= Task.Run(() => Runtime.Current);
    }

    [Fact]
    public async Task RuntimesOnTwoThreadsAtOnceEachSeeTheirOwnAndSoDoTheirTasksAndAwaits()
    {
        // Holds both runs until both hosts exist, so that neither can pass merely by having run
        // alone.
        using var bothMade = new Barrier(2);
        async Task Run(string name)
        {
            await Task.Yield();
            using var host = new HeadlessHost();
            Note.Value = name;
            var starter = new GameObject(name).AddComponent<TaskStarter>();
            bothMade.SignalAndWait(TimeSpan.FromSeconds(30));
            host.Step(3);
            var fromTask = await starter.Seen!;
            // Forces a real suspension, after which the method may resume on another thread and
            // must still see its own runtime.
            await Task.Delay(10, TestContext.Current.CancellationToken);
            Assert.Same(host.Runtime, fromTask);
            Assert.Same(host.Runtime, Runtime.Current);
            Assert.Equal(name, Note.Value);
            Assert.Same(starter.GameObject, GameObject.Find(name));
            Assert.Null(GameObject.Find(name == "a" ? "b" : "a"));
        }

        var cancel = TestContext.Current.CancellationToken;
        await Task.WhenAll(Task.Run(() => Run("a"), cancel), Task.Run(() => Run("b"), cancel));
    }

    [Fact]
    public void ADisposedRuntimeIsNoLongerCurrentAndANewOneStartsWithDefaults()
    {
        using (var first = new HeadlessHost())
        {
            Note.Value = "first";
            Assert.Same(first.Runtime, Runtime.Current);
        }
        Assert.False(Runtime.HasCurrent);
        Assert.Null(Note.Value);

        using var second = new HeadlessHost();
        Assert.Null(Note.Value);
    }
}
