/*
 * Checks the particle system's emission counts, lifetimes, seeding, motion, curves, shapes,
 * playback control, child effects and allocation. Most tests build a system with Emitter, which
 * holds it still while it is configured and only then plays it, and go on to move time either with
 * the host's frames or with the system's own Simulate. Results are read from ParticleCount and
 * Particles. Times are chosen to fit the frame step of 1/16 s, so changing that step changes what
 * many of the expected counts mean.
 */
using Engine.Tests.Testing;
using System.Numerics;
using Engine.Animation;
using Engine.Particles;
using Engine.Testing;

namespace Engine.Tests.Particles;

[Collection(AllocationCountCollection.Name)]
public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so sums of steps meet burst and life times
    /// without rounding errors.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameStep = 0.0625 });

    public void Dispose() => host.Dispose();

    /// <summary>An emitter that emits nothing until told, with long lives so counts show emission alone.</summary>
    private static ParticleSystem Emitter(Action<ParticleSystem>? setup = null, string name = "fx")
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        // A system starts playing as soon as it is added. Stopping and clearing it first means
        // that nothing born under the default settings gets into the counts.
        ps.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        ps.RateOverTime = 0f;
        ps.StartLifetime = 100f;
        ps.Duration = 1f;
        ps.Looping = false;
        // The callback runs after the defaults, so it can override them, and before Play, so
        // bursts and prewarming are in place when the first cycle starts.
        setup?.Invoke(ps);
        ps.Play();
        return ps;
    }

    /// <summary>
    /// A cycle lasts 1 s, so a rate of 20 gives 20 without looping and 40 over two loops. Three
    /// burst rounds 0.25 s apart fire at 0, 0.25 and 0.5: two have come by 0.4 s, making 20, and
    /// all three by 1 s. Zero rounds means repeating until the cycle ends, so at 0, 0.25, 0.5 and
    /// 0.75, making 4. The looping burst at 0.5 fires again at 1.5, making 8.
    /// </summary>
    public static TheoryData<float, ParticleBurst[], bool, double, int> Emission => new()
    {
        // rate, bursts, looping, seconds, expected count
        { 20f, [], false, 2.0, 20 },
        { 20f, [], true, 2.0, 40 },
        { 0f, [new ParticleBurst(0f, 10)], false, 0.5, 10 },
        { 0f, [new ParticleBurst(0f, 10, 10, Cycles: 3, Interval: 0.25f)], false, 0.4, 20 },
        { 0f, [new ParticleBurst(0f, 10, 10, Cycles: 3, Interval: 0.25f)], false, 1.0, 30 },
        { 0f, [new ParticleBurst(0.5f, 4)], true, 2.0, 8 },
        { 0f, [new ParticleBurst(0f, 1, 1, Cycles: 0, Interval: 0.25f)], false, 2.0, 4 },
        { 10f, [new ParticleBurst(0f, 5)], false, 1.0, 15 },
    };

    [Theory]
    [MemberData(nameof(Emission))]
    public void BurstsAndRateEmitTheirCountsOverEachCycle(float rate, ParticleBurst[] bursts, bool looping, double seconds, int expected)
    {
        var ps = Emitter(p =>
        {
            p.RateOverTime = rate;
            p.Looping = looping;
            foreach (var b in bursts) p.AddBurst(b);
        });
        host.Advance(seconds);
        // Lives of 100 s mean that nothing has died, so the live count equals the number emitted.
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void ABurstAddedToARunningSystemFiresWhenItsTimeComesAndEachCycleAfter()
    {
        var go = new GameObject("fx");
        var ps = go.AddComponent<ParticleSystem>(); // plays on waking, before any burst exists
        ps.RateOverTime = 0f;
        ps.StartLifetime = 100f;
        ps.Duration = 0.5f;
        host.Step();
        ps.AddBurst(new ParticleBurst(0.25f, 3));
        // With the earlier step the clock is at 0.4375 s, past the burst at 0.25. The next half
        // second takes it to 0.9375, past the second cycle's burst at 0.75.
        host.Advance(0.375);
        Assert.Equal(3, ps.ParticleCount);
        host.Advance(0.5);
        Assert.Equal(6, ps.ParticleCount);
    }

    [Fact]
    public void RandomBurstCountsStayWithinTheirBounds()
    {
        // A cycle is four frames long and a life of 0.2 s is shorter than that, so each burst is
        // gone before the next and a sample sees one burst alone.
        var ps = Emitter(p => { p.Looping = true; p.Duration = 0.25f; p.AddBurst(new ParticleBurst(0f, 3, 6)); p.StartLifetime = 0.2f; });
        var seen = new HashSet<int>();
        host.Step(); // sample a frame into each cycle, while the burst is alive
        for (var i = 0; i < 40; i++)
        {
            host.Step(4);
            seen.Add(ps.ParticleCount);
        }
        Assert.All(seen, n => Assert.InRange(n, 3, 6));
        // Forty bursts with the same count would mean that the range was never sampled.
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifeAndTheSystemSaysOnceThatItStopped()
    {
        var stopped = 0;
        var ps = Emitter(p =>
        {
            // Lives outlast the 0.25 s of emission, so at 0.375 s the system has finished emitting
            // but must still count as alive.
            p.StartLifetime = 0.5f;
            p.AddBurst(new ParticleBurst(0f, 5));
            p.Duration = 0.25f;
            p.Stopped += _ => stopped++;
        });
        host.Step(6); // 0.375 s
        Assert.Equal(5, ps.ParticleCount);
        Assert.True(ps.IsAlive());
        host.Step(3); // 0.5625 s
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive());
        Assert.True(ps.IsStopped);
        // Further frames after the end would raise the count if Stopped were sent more than once.
        host.Step(10);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void LifetimesDrawnBetweenTwoValuesEndEachParticleInItsOwnTime()
    {
        var ps = Emitter(p => { p.StartLifetime = MinMaxFloat.Between(0.5f, 1.5f); p.AddBurst(new ParticleBurst(0f, 200)); });
        host.Advance(1.0);
        // Lives are spread evenly from 0.5 to 1.5 s, so about half of the 200 should remain after
        // 1 s. The wide range allows for chance.
        Assert.InRange(ps.ParticleCount, 60, 140);
        // Whatever is still alive at 1 s must have been given a life of at least that long.
        foreach (var p in ps.Particles) Assert.InRange(p.Lifetime, 1.0f, 1.5f);
    }

    /// <summary>
    /// Simulates 1.5 s of an effect with random speed, size, colour, rotation and burst count, and
    /// returns its particles. It needs no host frames. The particles are copied out before the
    /// object is destroyed, so no earlier run is left in the scene when the next begins.
    /// </summary>
    private static Particle[] Run(uint seed)
    {
        var go = new GameObject("fx");
        var ps = go.AddComponent<ParticleSystem>();
        ps.RandomSeed = seed;
        ps.StartSpeed = MinMaxFloat.Between(1f, 5f);
        ps.StartSize = MinMaxFloat.Between(0.1f, 0.3f);
        ps.StartColor = MinMaxColor.Between(Color.Red, Color.Blue);
        ps.StartRotation = MinMaxFloat.Between(0f, 360f);
        ps.AddBurst(new ParticleBurst(0f, 5, 15));
        ps.Simulate(1.5f);
        var result = ps.Particles.ToArray();
        GameObject.DestroyImmediate(go);
        return result;
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticlesAndAnotherSeedOthers()
    {
        var a = Run(7);
        var b = Run(7);
        var c = Run(8);
        Assert.NotEmpty(a);
        Assert.Equal(a, b);
        // Only positions are compared, as a difference there is enough to show that the seed
        // matters.
        Assert.NotEqual(a.Select(p => p.Position), c.Select(p => p.Position));
    }

    [Fact]
    public void ASeedSetJustAfterAddingTheSystemDecidesItsParticles()
    {
        // Unlike Run, this lets the host's frames drive a system that began playing before its
        // seed was set, so the late seed must still take effect.
        Particle[] Fly(uint seed)
        {
            var ps = new GameObject("fx").AddComponent<ParticleSystem>(); // starts at once, seeded by default
            ps.RandomSeed = seed;
            ps.StartSpeed = MinMaxFloat.Between(1f, 5f);
            host.Step(10);
            var flight = ps.Particles.ToArray();
            GameObject.DestroyImmediate(ps.GameObject);
            return flight;
        }

        Assert.Equal(Fly(3), Fly(3));
        // Were the seed ignored, both would fly as the default seed does.
        Assert.NotEqual(Fly(3).Select(p => p.Velocity), Fly(4).Select(p => p.Velocity));
    }

    [Fact]
    public void ReplayingWithAFixedSeedRepeatsTheSameFlight()
    {
        // No seed is set here, so the replay can only match if the system's unchanged seed starts
        // its random sequence over after the stop and clear.
        var ps = Emitter(p => { p.StartSpeed = MinMaxFloat.Between(1f, 3f); p.AddBurst(new ParticleBurst(0f, 8)); p.Shape = ParticleShape.Circle; });
        host.Step(5);
        var first = ps.Particles.ToArray();
        ps.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        ps.Play();
        host.Step(5);
        Assert.Equal(first, ps.Particles.ToArray());
    }

    [Fact]
    public void SimulateAheadShowsTheEffectInFullFlowAndPlayGoesOnFromThere()
    {
        var ps = Emitter(p => { p.Looping = true; p.RateOverTime = 10f; p.StartLifetime = 1f; });
        // Simulate runs the effect ahead and leaves it paused, which is why the four host steps
        // below must change nothing.
        ps.Simulate(3f);
        Assert.True(ps.IsPaused);
        // Ten births a second with one-second lives settle at 10, or 9 when a particle at the very
        // end of its life has already gone.
        Assert.InRange(ps.ParticleCount, 9, 10); // a steady stream of one-second lives
        var count = ps.ParticleCount;
        host.Step(4);
        Assert.Equal(count, ps.ParticleCount);
        ps.Play();
        Assert.True(ps.IsPlaying);
        host.Step(8);
        Assert.InRange(ps.ParticleCount, 9, 10);
    }

    [Fact]
    public void PrewarmedLoopStartsAsIfAWholeCycleHadRun()
    {
        var ps = Emitter(p => { p.Looping = true; p.Prewarm = true; p.RateOverTime = 10f; p.StartLifetime = 10f; p.Duration = 2f; });
        // No frame has been stepped: Play itself must have run the 2 s cycle, giving 2 * 10 = 20
        // particles, none near the end of its 10 s life.
        Assert.Equal(20, ps.ParticleCount);
    }

    [Fact]
    public void GravityAndStartSpeedMoveParticlesBallistically()
    {
        var ps = Emitter(p =>
        {
            p.Shape = ParticleShape.Cone;
            // With no angle and no radius the cone is a single line, so the particle starts at the
            // origin and goes straight up.
            p.Angle = 0f;
            p.Radius = 0f;
            p.StartSpeed = 4f;
            p.GravityModifier = 1f;
            p.Gravity = new Vector2(0f, -10f);
            p.AddBurst(new ParticleBurst(0f, 1));
        });
        host.Step(8); // half a second
        var particle = ps.Particles[0];
        Assert.Equal(-1f, particle.Velocity.Y, 3);
        // At 0.5 s the speed is 4 - 10 * 0.5 = -1 and the height 2 - 1.25 = 0.75. Plain Euler
        // steps of 1/16 s would miss the height by about 0.16, so three decimals also test how the
        // motion is integrated.
        Assert.Equal(0.75f, particle.Position.Y, 3); // 4t - 5t^2
        Assert.Equal(0f, particle.Position.X, 4);
    }

    [Fact]
    public void ColourAndSizeFollowTheirCurvesOverEachLife()
    {
        var ps = Emitter(p =>
        {
            p.StartLifetime = 1f;
            p.StartSize = 2f;
            p.StartColor = new Color(1f, 1f, 1f, 1f);
            p.ColorOverLifetime = new ColorCurve((0f, Color.White), (1f, new Color(1f, 0f, 0f, 0f)));
            p.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0f));
            p.AddBurst(new ParticleBurst(0f, 1));
        });
        host.Step(8);
        var particle = ps.Particles[0];
        // Eight steps are half of the one-second life. Size is then 2 * 0.5 = 1, and green and
        // alpha are halfway from 1 to 0. Red stays at 1 in both curve ends, so it would show
        // nothing.
        Assert.Equal(0.5f, particle.NormalizedAge, 3);
        Assert.Equal(1f, particle.Size, 3);
        Assert.Equal(0.5f, particle.Color.G, 3);
        Assert.Equal(0.5f, particle.Color.A, 3);
    }

    [Theory]
    [InlineData(ParticleShape.Circle, false)]
    [InlineData(ParticleShape.Circle, true)]
    [InlineData(ParticleShape.Cone, false)]
    [InlineData(ParticleShape.Box, false)]
    public void ShapesPlaceAndAimParticlesWhereTheySay(ParticleShape shape, bool edge)
    {
        var ps = Emitter(p =>
        {
            p.Shape = shape;
            p.EmitFromEdge = edge;
            p.Radius = 2f;
            p.Angle = 30f;
            p.BoxSize = new Vector2(4f, 1f);
            p.StartSpeed = 1f;
            p.AddBurst(new ParticleBurst(0f, 300));
        });
        // At speed 1 the particles move only 0.0001 units, well inside the 0.001 allowed below, so
        // positions are still those of birth.
        ps.Simulate(1e-4f); // born, barely moved
        foreach (var p in ps.Particles)
        {
            var dir = Vector2.Normalize(p.Velocity);
            switch (shape)
            {
                case ParticleShape.Circle:
                    Assert.True(p.Position.Length() <= 2.001f);
                    if (edge) Assert.Equal(2f, p.Position.Length(), 3);
                    // Circle particles fly straight out from the centre. Those almost at the
                    // centre are left out, since a tiny offset gives no dependable direction.
                    if (p.Position.Length() > 0.01f) Assert.True(Vector2.Dot(dir, Vector2.Normalize(p.Position)) > 0.999f);
                    break;
                case ParticleShape.Cone:
                    Assert.InRange(p.Position.X, -2.001f, 2.001f);
                    // The Y of a unit vector is the cosine of its angle from straight up, so
                    // staying within 30 degrees means at least about 0.866.
                    Assert.True(dir.Y >= MathF.Cos(30f * Mathf.Deg2Rad) - 1e-4f);
                    break;
                case ParticleShape.Box:
                    // A box of 4 by 1 centred on the emitter reaches 2 to each side and 0.5 up and
                    // down.
                    Assert.InRange(p.Position.X, -2.001f, 2.001f);
                    Assert.InRange(p.Position.Y, -0.501f, 0.501f);
                    Assert.Equal(Vector2.UnitY, dir);
                    break;
            }
        }
        // Spread, not a single line: the shape was sampled.
        Assert.True(ps.Particles.ToArray().Select(p => MathF.Round(p.Position.X, 1)).Distinct().Count() > 10);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 15f)]
    [InlineData(ParticleSimulationSpace.World, 5f)]
    public void LocalParticlesFollowTheEmitterAndWorldOnesStayBehind(ParticleSimulationSpace space, float expectedX)
    {
        var ps = Emitter(p =>
        {
            p.SimulationSpace = space;
            // The emitter is placed before Play, so the particle is born at X = 5. With no speed
            // or radius, only the later move to 15 can change where it appears.
            p.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
            p.StartSpeed = 0f;
            p.Radius = 0f;
            p.AddBurst(new ParticleBurst(0f, 1));
        });
        host.Step();
        ps.Transform.LocalPosition = new Vector3(15f, 0f, 0f);
        host.Step();
        // GetWorldPosition answers in world units for both spaces: a local particle moves with its
        // emitter to 15, and a world one stays at 5.
        Assert.Equal(expectedX, ps.GetWorldPosition(ps.Particles[0]).X, 4);
    }

    [Fact]
    public void StopLetsParticlesFinishAndClearDropsThemAndPauseFreezesThem()
    {
        var ps = Emitter(p => { p.Looping = true; p.RateOverTime = 16f; p.StartLifetime = 0.5f; });
        // A rate of 16 is one birth a frame, and half-second lives last eight frames, so the
        // stream is near its steady size here.
        host.Step(8);
        var alive = ps.ParticleCount;
        Assert.True(alive > 0);

        ps.Pause();
        var frozen = ps.Particles.ToArray();
        host.Step(4);
        Assert.Equal(frozen, ps.Particles.ToArray());

        // Play resumes the paused effect first, so that the plain Stop is tested on a running one:
        // births end and living particles go on.
        ps.Play();
        ps.Stop();
        Assert.False(ps.IsEmitting);
        host.Step(4);
        Assert.InRange(ps.ParticleCount, 1, alive);
        // Ten frames after the stop are 0.625 s, longer than any of the 0.5 s lives.
        host.Step(6);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsStopped);

        ps.Play();
        host.Step(4);
        // Clear drops the particles but does not stop the emission, unlike StopEmittingAndClear.
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsEmitting);
    }

    [Fact]
    public void MaxParticlesCapsThePoolAndCanChangeWhilePlaying()
    {
        // Each cycle is two frames long and offers 80 particles, so the first burst is cut to the
        // cap of 50.
        var ps = Emitter(p => { p.MaxParticles = 50; p.Looping = true; p.Duration = 0.125f; p.AddBurst(new ParticleBurst(0f, 80)); });
        host.Step();
        Assert.Equal(50, ps.ParticleCount);

        ps.MaxParticles = 200;
        host.Step(2);
        // Two more frames bring one more burst, and the raised cap lets all of it in: 50 + 80 =
        // 130.
        Assert.Equal(130, ps.ParticleCount);

        ps.MaxParticles = 20;
        // No step comes between, so lowering the cap must drop the surplus at once.
        Assert.Equal(20, ps.ParticleCount);
    }

    [Fact]
    public void StopActionDestroyRemovesTheEffectObjectOnceItIsDone()
    {
        var ps = Emitter(p => { p.StartLifetime = 0.25f; p.Duration = 0.1f; p.AddBurst(new ParticleBurst(0f, 3)); p.StopAction = ParticleStopAction.Destroy; });
        var go = ps.GameObject;
        // The effect is over by about 0.35 s, after 0.1 s of emission and 0.25 s of life, so half
        // a second leaves time for the removal.
        host.Advance(0.5);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void PlayAndSimulateReachChildEffects()
    {
        var parent = Emitter(p => p.AddBurst(new ParticleBurst(0f, 2)));
        var childGo = new GameObject("sparks", parent.Transform);
        // The child is made without Emitter and is never played or simulated directly, so its
        // count and paused state below come through the parent.
        var child = childGo.AddComponent<ParticleSystem>();
        child.RateOverTime = 0f;
        child.Looping = false;
        child.AddBurst(new ParticleBurst(0f, 3));
        parent.Simulate(0.1f);
        Assert.Equal(2, parent.ParticleCount);
        Assert.Equal(3, child.ParticleCount);
        Assert.True(child.IsPaused);
        parent.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        // IsAlive also looks at children unless told otherwise, so this shows that the stop
        // cleared the child's particles too.
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void AnEffectIsAliveWhileAChildStillShowsParticlesAndAskingAllocatesNothing()
    {
        var parent = Emitter();
        var child = Emitter(p => p.AddBurst(new ParticleBurst(0f, 3)), "sparks");
        // The holder between them has no particle system of its own, so the parent must look below
        // its direct children to find this effect.
        child.Transform.SetParent(new GameObject("holder", parent.Transform).Transform);
        host.Step(2);
        // The parent alone is cleared, and the child is only stopped, which leaves its three
        // particles as the one reason for the effect to be alive.
        parent.Stop(withChildren: false, behavior: ParticleStopBehavior.StopEmittingAndClear);
        child.Stop(withChildren: false);

        Assert.False(parent.IsAlive(withChildren: false));
        // The first call may allocate once, for example for a cache, and must stay out of the
        // measurement.
        parent.IsAlive(); // warm-up
        var before = GC.GetAllocatedBytesForCurrentThread();
        var alive = parent.IsAlive();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(alive);

        child.Clear();
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void AnEffectReusedFromAPoolAllocatesNothing()
    {
        var ps = Emitter(p => p.AddBurst(new ParticleBurst(0f, 5)));
        // One round of pool use: clear, switch the object off and on, play again and run a frame.
        // The clear comes first, so that particles from one round cannot add to the next.
        void Reuse()
        {
            ps.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
            ps.GameObject.SetActive(false);
            ps.GameObject.SetActive(true);
            ps.Play();
            host.Step();
        }
        // Twenty unmeasured rounds let buffers grow to their final size before counting starts.
        for (var i = 0; i < 20; i++) Reuse();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Reuse();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Only the last round's burst may be left.
        Assert.Equal(5, ps.ParticleCount);
    }

    [Fact]
    public void TwoThousandLiveParticlesUpdateWithoutAllocating()
    {
        var ps = Emitter(p =>
        {
            p.MaxParticles = 2000;
            p.Looping = true;
            p.RateOverTime = 4000f;
            p.StartLifetime = 10f;
            p.StartSpeed = MinMaxFloat.Between(1f, 2f);
            p.GravityModifier = 0.2f;
            p.ColorOverLifetime = new ColorCurve((0f, Color.White), (1f, Color.Clear));
            p.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0.2f));
        });
        // 60 steps are 3.75 s, enough for 15000 births, so the pool has long been full at 2000.
        host.Step(60);
        Assert.Equal(2000, ps.ParticleCount);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // These 18.75 s are longer than the 10 s lives, so the count covers particles dying and
        // being replaced, along with motion and both curves.
        host.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2000, ps.ParticleCount);
    }
}
