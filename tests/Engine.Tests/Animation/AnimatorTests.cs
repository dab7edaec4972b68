/*
 * Tests the Animator by building small state graphs, stepping a headless host a fixed time and
 * reading back the state name, the pose or the events. Most clips come from Hold, which pins the
 * object to one x, so a position tells which state is playing or how far a fade has got. Make puts
 * a finished graph on a new object, after which a test sets parameters and steps the host; changes
 * of state show only after a step, except for Play. The expected values follow from counting steps
 * of a sixteenth of a second.
 */
using Engine.Tests.Testing;
using System.Numerics;
using Engine.Animation;
using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Animation;

[Collection(AllocationCountCollection.Name)]
public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// A step of 0.0625 is exact in binary, so sums land exactly on times such as 0.25 and 0.5, and
    /// 16 steps make one second. xUnit creates the class anew for each test, so no test inherits
    /// another's clock or objects.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameStep = 0.0625 });

    public void Dispose() => host.Dispose();

    /// <summary>A clip that holds the object at one x, so the pose tells which state played it.</summary>
    private static AnimationClip Hold(string name, float x, float length = 1f, bool loop = true) =>
        new AnimationClip(name, loop) { Length = length }.Position("", new Keyframe<Vector3>(0f, new Vector3(x, 0f, 0f)));

    /// <summary>
    /// The tests add their starting state first and rely on the animator beginning there without a
    /// call to Play.
    /// </summary>
    private static (Animator Animator, GameObject Go) Make(AnimatorController controller)
    {
        var go = new GameObject("runner");
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, go);
    }

    /// <summary>
    /// The jump clip lasts 0.5 s, or 8 steps, and an exit time of 1 means its end, so 12 more steps
    /// bring the object back to idle with time to spare. A trigger that was not spent would send it
    /// into a second jump and lengthen the list of entered states.
    /// </summary>
    [Fact]
    public void ATriggerMovesOnceAndIsSpentByTheTransitionThatUsedIt()
    {
        var c = new AnimatorController().AddParameter("Jump", AnimatorParameterType.Trigger);
        var idle = c.AddState("idle", Hold("idle", 0f));
        var jump = c.AddState("jump", Hold("jump", 5f, 0.5f, loop: false));
        idle.AddTransition(jump).WhenSet("Jump");
        jump.AddTransition(idle).AfterExitTime(1f);
        var (animator, go) = Make(c);
        var entered = new List<string>();
        animator.StateEntered += s => entered.Add(s.Name);

        // Set by hash here and read by name below, so both ways have to reach the same parameter.
        animator.SetTrigger(Animator.StringToHash("Jump"));
        host.Step();
        Assert.Equal("jump", animator.CurrentStateName);
        Assert.Equal(5f, go.Transform.LocalPosition.X);
        Assert.False(animator.IsTriggerSet("Jump"));

        host.Step(12);
        Assert.Equal(["jump", "idle"], entered);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Idle has no transition on Jump, so the trigger stays set across three steps instead of
    /// lapsing.
    /// </summary>
    [Fact]
    public void AnUnusedTriggerWaitsUntilAStateCanTakeItOrItIsReset()
    {
        var c = new AnimatorController().AddParameter("Jump", AnimatorParameterType.Trigger).AddParameter("run", AnimatorParameterType.Bool);
        var idle = c.AddState("idle", Hold("idle", 0f));
        var run = c.AddState("run", Hold("run", 1f));
        var jump = c.AddState("jump", Hold("jump", 5f));
        idle.AddTransition(run).WhenSet("run");
        run.AddTransition(jump).WhenSet("Jump");
        var (animator, _) = Make(c);

        animator.SetTrigger("Jump");
        host.Step(3);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("Jump"));

        animator.SetBool("run", true);
        // Jump is already set when run is entered, yet the state after this step is run: the
        // second transition takes a step of its own.
        host.Step();
        Assert.Equal("run", animator.CurrentStateName);
        host.Step();
        Assert.Equal("jump", animator.CurrentStateName);

        // After the reset, run's transition has nothing to take, so two further steps leave the
        // state alone.
        animator.Play("run");
        animator.SetTrigger("Jump");
        animator.ResetTrigger("Jump");
        host.Step(2);
        Assert.Equal("run", animator.CurrentStateName);
    }

    /// <summary>
    /// Each row changes one parameter and leaves the others at their defaults: speed 1, lane 0,
    /// grounded true. Speed 0.5 lies between the limits 0 and 1.5 and lane 4 is not 3, so those two
    /// rows stay in idle.
    /// </summary>
    public static TheoryData<string, float, string> Conditions => new()
    {
        { "speed", 0.5f, "idle" },
        { "speed", 2f, "run" },
        { "speed", -1f, "back" },
        { "lane", 3f, "lane3" },
        { "lane", 4f, "idle" },
        { "grounded", 0f, "fall" },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void EveryConditionOfATransitionMustHold(string parameter, float value, string expected)
    {
        var c = new AnimatorController()
            .AddParameter("speed", AnimatorParameterType.Float, 1f)
            .AddParameter("lane", AnimatorParameterType.Int)
            .AddParameter("grounded", AnimatorParameterType.Bool, 1f);
        var idle = c.AddState("idle", Hold("idle", 0f));
        // Two conditions on one transition: speed 2 passes the first, and the default of grounded
        // passes the second.
        idle.AddTransition(c.AddState("run", Hold("run", 1f))).When("speed", AnimatorConditionMode.Greater, 1.5f).WhenSet("grounded");
        idle.AddTransition(c.AddState("back", Hold("back", 2f))).When("speed", AnimatorConditionMode.Less, 0f);
        idle.AddTransition(c.AddState("lane3", Hold("lane3", 3f))).When("lane", AnimatorConditionMode.Equals, 3f);
        idle.AddTransition(c.AddState("fall", Hold("fall", 4f))).WhenNotSet("grounded");
        var (animator, _) = Make(c);

        switch (parameter)
        {
            case "speed": animator.SetFloat(parameter, value); break;
            case "lane": animator.SetInteger(parameter, (int)value); break;
            default: animator.SetBool(parameter, value != 0f); break;
        }
        host.Step();

        Assert.Equal(expected, animator.CurrentStateName);
    }

    /// <summary>
    /// The bool is true from the start, so only the exit time holds the transition back. Half of a
    /// 1 s clip is 8 steps, and reaching the point exactly is enough.
    /// </summary>
    [Fact]
    public void AnExitTimeHoldsTheTransitionUntilThatMuchOfTheClipHasPlayed()
    {
        var c = new AnimatorController().AddParameter("go", AnimatorParameterType.Bool);
        var intro = c.AddState("intro", Hold("intro", 0f, 1f));
        intro.AddTransition(c.AddState("main", Hold("main", 1f))).AfterExitTime(0.5f).WhenSet("go");
        var (animator, _) = Make(c);
        animator.SetBool("go", true);

        host.Step(7); // 0.4375 of the clip
        Assert.Equal("intro", animator.CurrentStateName);
        host.Step();  // 0.5
        Assert.Equal("main", animator.CurrentStateName);
    }

    /// <summary>
    /// A plain test for time past 0.5 would leave on the first step after the bool is set, at
    /// 0.8125. Staying until 1.5 shows that the exit point has to be crossed again in the next pass
    /// while the condition holds.
    /// </summary>
    [Fact]
    public void OnALoopingStateAnExitTimeIsMetAtThatPointOfEachPassOnly()
    {
        var c = new AnimatorController().AddParameter("go", AnimatorParameterType.Bool);
        var loop = c.AddState("loop", Hold("loop", 0f, 1f));
        loop.AddTransition(c.AddState("next", Hold("next", 1f))).AfterExitTime(0.5f).WhenSet("go");
        var (animator, _) = Make(c);

        host.Step(12); // 0.75: this pass's exit point went by with the condition false
        animator.SetBool("go", true);
        host.Step(11); // 1.4375
        Assert.Equal("loop", animator.CurrentStateName);
        host.Step();   // 1.5
        Assert.Equal("next", animator.CurrentStateName);
    }

    /// <summary>
    /// Without a clip there is no length to take a fraction of, so 0.5 means half a second, or 8
    /// steps. The x of 3 on that same step shows that the new state's pose is applied in the step
    /// that enters it.
    /// </summary>
    [Fact]
    public void AnEmptyStateCountsItsExitTimeInSeconds()
    {
        var c = new AnimatorController();
        var wait = c.AddState("wait");
        wait.AddTransition(c.AddState("go", Hold("go", 3f))).AfterExitTime(0.5f);
        var (animator, go) = Make(c);
        host.Step(7);
        Assert.Equal("wait", animator.CurrentStateName);
        host.Step();
        Assert.Equal("go", animator.CurrentStateName);
        Assert.Equal(3f, go.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The event sits at the very end of a 0.25 s clip, and its handler calls Play while the
    /// animator is still updating. The first two hearings replay the state and the third does not,
    /// so three passes take 0.75 s of the 1 s stepped and the clip then runs to its end.
    /// </summary>
    [Fact]
    public void AnEventThatReplaysItsOwnStateStartsItAfresh()
    {
        var c = new AnimatorController();
        c.AddState("hit", new AnimationClip("hit") { Length = 0.25f }.AddEvent(0.25f, "again"));
        var (animator, _) = Make(c);
        var heard = 0;
        animator.EventFired += _ => { heard++; if (heard < 3) animator.Play("hit"); };
        host.Step(16);
        Assert.Equal(3, heard);
        Assert.True(animator.NormalizedTime >= 1f);
    }

    /// <summary>
    /// The isLose bool stays true for all 20 steps, so the any-state transition could fire on each
    /// of them. One entry, and a normalized time above 1 after 1.25 s of a 1 s loop, show that lose
    /// was left to play; they also show that the time of a looping state is not wrapped back to 0.
    /// </summary>
    [Fact]
    public void AnyStateTransitionsWinAndDoNotRestartTheirOwnTarget()
    {
        var c = new AnimatorController().AddParameter("isLose", AnimatorParameterType.Bool).AddParameter("run", AnimatorParameterType.Bool);
        var idle = c.AddState("idle", Hold("idle", 0f));
        var run = c.AddState("run", Hold("run", 1f));
        var lose = c.AddState("lose", Hold("lose", 9f));
        idle.AddTransition(run).WhenSet("run");
        c.AddAnyStateTransition(lose).WhenSet("isLose");
        var (animator, _) = Make(c);
        var entered = 0;
        animator.StateEntered += s => { if (s == lose) entered++; };

        animator.SetBool("run", true);
        animator.SetBool("isLose", true);
        host.Step(20);

        Assert.Equal("lose", animator.CurrentStateName);
        Assert.Equal(1, entered);
        Assert.True(animator.NormalizedTime > 1f);
    }

    /// <summary>
    /// The first step only starts the fade. Four more steps are 0.25 s of 0.5 s, half way from x 0
    /// to x 10, which gives 5; another four complete it. Both clips hold still, so x shows the
    /// blend alone.
    /// </summary>
    [Fact]
    public void ATransitionWithADurationCrossFadesFromThePoseItLeft()
    {
        var c = new AnimatorController().AddParameter("walk", AnimatorParameterType.Bool);
        var idle = c.AddState("idle", Hold("idle", 0f));
        idle.AddTransition(c.AddState("walk", Hold("walk", 10f))).WhenSet("walk").Fade(0.5f);
        var (animator, go) = Make(c);

        animator.SetBool("walk", true);
        host.Step();
        Assert.True(animator.IsInTransition);
        host.Step(4); // a quarter second into the fade
        Assert.Equal(5f, go.Transform.LocalPosition.X, 3);
        host.Step(4);
        Assert.False(animator.IsInTransition);
        Assert.Equal(10f, go.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The state's speed and the animator's multiply. At 2 × 0.5 = 1 the first second plays one
    /// second of the clip, where x equals clip time, so x is 1. The disabled second adds nothing,
    /// and then half a second at 2 × 1 adds 1 more, which shows that play resumes where it stopped.
    /// </summary>
    [Fact]
    public void SpeedScalesStatesAndDisablingFreezesThePose()
    {
        var c = new AnimatorController();
        c.AddState("slide", new AnimationClip("slide").Position("", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(4f, new Vector3(4f, 0f, 0f))), speed: 2f);
        var (animator, go) = Make(c);
        animator.Speed = 0.5f;

        host.Step(16);
        Assert.Equal(1f, go.Transform.LocalPosition.X, 3);

        animator.Enabled = false;
        host.Step(16);
        Assert.Equal(1f, go.Transform.LocalPosition.X, 3);

        animator.Enabled = true;
        animator.Speed = 1f;
        host.Step(8);
        Assert.Equal(2f, go.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// Each 0.5 s pass crosses the event once, so 32 steps, or 2 s, give four. The receiver is
    /// added after the animator and still has to be found.
    /// </summary>
    [Fact]
    public void ClipEventsReachTheReceiversOnTheAnimatedObject()
    {
        var c = new AnimatorController();
        c.AddState("walk", new AnimationClip("walk", loop: true) { Length = 0.5f }.AddEvent(0.25f, "step"));
        var (animator, go) = Make(c);
        var log = go.AddComponent<EventLog>();

        host.Step(32); // two seconds: four passes

        Assert.Equal(4, log.Names.Count(n => n == "step"));
    }

    /// <summary>
    /// The first call uses a name that was never added, the second a Float setter on a Bool.
    /// Neither may throw: each has to leave isWin false and put a warning in the log.
    /// </summary>
    [Fact]
    public void UnknownOrMistypedParametersWarnAndChangeNothing()
    {
        var c = new AnimatorController().AddParameter("isWin", AnimatorParameterType.Bool);
        c.AddState("idle");
        var (animator, _) = Make(c);

        animator.SetBool("isWinn", true);
        animator.SetFloat("isWin", 1f);

        Assert.False(animator.GetBool("isWin"));
        Assert.True(host.LogSink.Contains("isWinn", Engine.Diagnostics.LogLevel.Warning));
        Assert.True(host.LogSink.Contains("is a Bool", Engine.Diagnostics.LogLevel.Warning));
    }

    /// <summary>
    /// Clips are swapped by looking up the old clip as a key, and only the jump clip is in the map.
    /// The 0.25 s fade is over well within 8 steps, so x is exactly the held value: 5 for the first
    /// graph, 7 for the copy. The last check guards against the copy writing into the graph it came
    /// from.
    /// </summary>
    [Fact]
    public void AClipCopyOfTheGraphPlaysOtherClipsAndLeavesTheOriginalAlone()
    {
        var c = new AnimatorController().AddParameter("Jump", AnimatorParameterType.Trigger);
        var idleClip = Hold("idle", 0f);
        var jumpClip = Hold("jump", 5f);
        var idle = c.AddState("idle", idleClip);
        idle.AddTransition(c.AddState("jump", jumpClip)).WhenSet("Jump").Fade(0.25f);
        var skinned = c.WithClips(new Dictionary<AnimationClip, AnimationClip> { [jumpClip] = Hold("jump-gold", 7f) });
        var (original, a) = Make(c);
        var (copy, b) = Make(skinned);

        original.SetTrigger("Jump");
        copy.SetTrigger("Jump");
        host.Step(8);

        Assert.Equal(5f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(7f, b.Transform.LocalPosition.X, 3);
        Assert.Same(jumpClip, c.FindState("jump")!.Clip);
    }

    /// <summary>
    /// Keeps a bare count because a growing list of names would itself allocate inside the measured
    /// loop. The event's name is ignored, so bob events that arrive count as well as step events.
    /// </summary>
    private sealed class StepCounter : Behaviour, IAnimationEventReceiver
    {
        public int Steps;
        public void OnAnimationEvent(AnimationEvent animationEvent) => Steps++;
    }

    [Fact]
    public void SteadyStatePlayingAndTransitioningAllocateNothing()
    {
        var c = new AnimatorController().AddParameter("run", AnimatorParameterType.Bool).AddParameter("Jump", AnimatorParameterType.Trigger);
        var walk = new AnimationClip("walk", loop: true)
            .Position("", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(0.5f, Vector3.One, Ease.InOutSine), new Keyframe<Vector3>(1f, Vector3.Zero))
            .Tint("", new Keyframe<Color>(0f, Color.White), new Keyframe<Color>(1f, Color.Red))
            .AddEvent(0.5f, "step");
        var idle = c.AddState("idle", Hold("idle", 0f));
        var run = c.AddState("run", walk);
        idle.AddTransition(run).WhenSet("run").Fade(0.2f);
        run.AddTransition(idle).WhenNotSet("run").Fade(0.2f);
        var animators = new List<Animator>();
        var counters = new List<StepCounter>();
        for (var i = 0; i < 40; i++)
        {
            var (animator, go) = Make(c);
            go.AddComponent<FakeSprite>();
            counters.Add(go.AddComponent<StepCounter>());
            var player = go.AddComponent<AnimationPlayer>();
            player.AddClip(new AnimationClip("bob", loop: true).Rotation("", new Keyframe<float>(0f, 0f), new Keyframe<float>(0.3f, 10f)).AddEvent(0.1f, "bob"));
            player.Play("bob");
            animators.Add(animator);
        }
        // A foreach over a List uses a struct enumerator, so calling this between the two readings
        // adds no allocation of its own.
        void SetRunning(bool on) { foreach (var a in animators) a.SetBool("run", on); }

        // Warm-up: 20 steps are 1.25 s, well past the 0.2 s fades, so both transitions and the
        // code behind them have run once before the first reading. Without it, one-time setup
        // would count as steady-state cost.
        SetRunning(true);
        host.Step(20);
        SetRunning(false);
        host.Step(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 10; round++)
        {
            // Even rounds run and odd rounds go idle, so each round of 30 steps starts with a fade
            // and then plays on for the rest of its 1.875 s.
            SetRunning(round % 2 == 0);
            host.Step(30);
        }
        // The difference is worked out before Assert.Equal is entered, so anything the assertion
        // allocates is left out.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: zero bytes would prove nothing if the clips had not
        // played and fired their events.
        Assert.All(counters, s => Assert.True(s.Steps > 10));
    }
}
