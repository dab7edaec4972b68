/*
 * Pins down the order in which the state machine calls the actions of its states, and how it
 * answers misuse. Recorder actions append their id and the callback's name to one shared list, so
 * a whole scenario is compared as a single sequence. The usual path is AddState, AddAction, Start,
 * then ChangeToState, SendEvent or Update. The headless host supplies the log sink in which
 * warnings and errors are looked up.
 */
using Common.FSM;
using Engine.Diagnostics;
using Engine.Testing;

namespace Game.Tests.framework.core;

public sealed class StateMachineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The owner goes to the base class, which ties the action to one state. The optional onEnter
    /// runs after the enter is recorded, so a state change made inside it shows up later in the
    /// list.
    /// </summary>
    private sealed class Recorder(FSMState owner, string id, List<string> calls, Action? onEnter = null) : FSMAction(owner)
    {
        public override void OnEnter()
        {
            calls.Add(id + " enter");
            onEnter?.Invoke();
        }

        public override void OnUpdate() => calls.Add(id + " update");
        public override void OnExit() => calls.Add(id + " exit");
        public override string ToString() => id;
    }

    [Fact]
    public void ReenteringTheCurrentStateExitsAndEntersAgain()
    {
        var fsm = new FSM("test");
        var a = fsm.AddState(0)!;
        a.AddAction(new Recorder(a, "a", calls));
        fsm.Start(0);
        fsm.ChangeToState(a);
        Assert.Equal(["a enter", "a exit", "a enter"], calls);
    }

    [Fact]
    public void AnActionThatChangesStateStopsTheLaterActionsOfItsState()
    {
        var fsm = new FSM("test");
        var a = fsm.AddState(0)!;
        var b = fsm.AddState(1)!;
        a.AddAction(new Recorder(a, "a1", calls, () => fsm.ChangeToState(b)));
        a.AddAction(new Recorder(a, "a2", calls));
        b.AddAction(new Recorder(b, "b", calls));
        fsm.Start(0);
        fsm.Update();
        // a1 changes state from inside its own enter. The change exits both actions of a,
        // including a2, which had not been entered, then enters b. Back in the first Start, a2 is
        // not entered any more, and the update reaches b alone. An OnExit must therefore cope with
        // no earlier OnEnter.
        Assert.Equal(["a1 enter", "a1 exit", "a2 exit", "b enter", "b update"], calls);
    }

    [Fact]
    public void ATickBeforeAnyStateDoesNothing()
    {
        var fsm = new FSM("test");
        var a = fsm.AddState(0)!;
        a.AddAction(new Recorder(a, "a", calls));
        fsm.Update();
        fsm.LateUpdate();
        fsm.FixedUpdate();
        Assert.Empty(calls);
        Assert.Null(fsm.CurrentState);
    }

    [Fact]
    public void MisuseIsLoggedAndOtherwiseIgnored()
    {
        var fsm = new FSM("flow");
        var a = fsm.AddState(0)!;
        var b = fsm.AddState(1)!;
        // A duplicate id returns null and leaves the first state in place, hence the
        // null-forgiving marks on the other AddState calls.
        Assert.Null(fsm.AddState(0));
        fsm.Start(9);
        Assert.Null(fsm.CurrentState);

        var foreign = new Recorder(b, "foreign", calls);
        // The action belongs to b, yet a only warns and still takes it. The second call is refused
        // as a duplicate, so one action remains.
        a.AddAction(foreign);
        a.AddAction(foreign);
        Assert.Single(a.GetActions());

        a.AddTransition(5, b);
        // The first transition for an event wins: this one is refused, and event 5 below still
        // leads to b.
        a.AddTransition(5, a);
        fsm.Start(0);
        fsm.SendEvent(6);
        Assert.Same(a, fsm.CurrentState);
        fsm.SendEvent(5);
        Assert.Same(b, fsm.CurrentState);

        var log = host.LogSink;
        Assert.True(log.Contains("The FSM already contains: 0", LogLevel.Warning));
        Assert.True(log.Contains("The FSM doesn't contain: 9", LogLevel.Warning));
        Assert.True(log.Contains("This state doesn't own foreign", LogLevel.Warning));
        Assert.True(log.Contains("This state already contains foreign", LogLevel.Warning));
        Assert.True(log.Contains("state 0 already contains transition for 5", LogLevel.Error));
        Assert.True(log.Contains("The current state 0 of FSM flow has no transition for event 6", LogLevel.Warning));
    }

    [Fact]
    public void RemovingAnActionOfTheCurrentStateExitsItFirst()
    {
        var fsm = new FSM("test");
        var a = fsm.AddState(0)!;
        var r = new Recorder(a, "a", calls);
        a.AddAction(r);
        fsm.Start(0);
        Assert.True(a.RemoveAction(r));
        Assert.False(a.RemoveAction(r));
        Assert.Equal(["a enter", "a exit"], calls);
    }
}
