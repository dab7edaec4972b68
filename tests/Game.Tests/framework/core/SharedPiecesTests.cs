/*
 * Exercises the shared gameplay helpers (cached waits, the object pool, prefab storage, the
 * material cache, self-removing objects, sound events, UI resizing, scrolling, spinners and
 * billboards) inside a headless engine. xUnit builds a fresh instance of the class for each test
 * case, so every case starts with its own host, and Dispose tears it down. Tests arrange objects
 * first, then move time with Step, Advance or RunUntil, and only then read the results. Static
 * entry points such as SimplePool and PrefabStorage.Instance are called without passing the host,
 * which exists before a test body starts.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Testing;
using Orvalen;

namespace Game.Tests.framework.core;

public sealed class SharedPiecesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void WaitsAreSharedPerDurationRoundedToTwoDecimals()
    {
        // 0.125 lies exactly halfway between 0.12 and 0.13, and a float holds it exactly, so this
        // pins the midpoint rule. It must go down to 0.12, as rounding half to even does; rounding
        // away from zero would give 0.13 and fail.
        Assert.Same(Yielders.Get(0.12f), Yielders.Get(0.125f));
        Assert.Equal(0.12f, Yielders.Get(0.125f).Seconds);
        Assert.Same(Yielders.Get(1), Yielders.Get(1));
        Assert.Equal(0.4f, Yielders.Get(0.4f).Seconds);
        Assert.NotSame(Yielders.Get(0.13f), Yielders.Get(0.12f));
    }

    [Fact]
    public void APooledCopyComesBackActiveAtItsNewPlace()
    {
        // The storage must exist before the spawn, because the copy is expected to be parented
        // under it.
        new GameObject("storage").AddComponent<PrefabStorage>();
        var template = new GameObject("Spark");
        var copy = SimplePool.Spawn(template, true, new Vector3(1, 2, 0), 0f);
        Assert.Same(PrefabStorage.Instance!.Transform, copy.Transform.Parent);

        SimplePool.Despawn(copy);
        // The second call must change nothing. If it queued the copy again the count would be 2,
        // and two later spawns could hand out the same object.
        SimplePool.Despawn(copy);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(1, SimplePool.GetStackCount(template));

        // This overload takes the active flag last. It must reuse the queued copy, so the count
        // falls from 1 to 0, and it must undo what Despawn left behind: the inactive state and the
        // old position.
        var again = SimplePool.Spawn(template, new Vector3(5, 6, 0), 0f, true);
        Assert.Same(copy, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(5, 6, 0), again.Transform.Position);
        Assert.Equal(0, SimplePool.GetStackCount(template));
    }

    [Fact]
    public void DespawningAnObjectFromNoPoolDestroysIt()
    {
        var stray = new GameObject("stray");
        // With no pool to return to, the object is destroyed instead of being kept. The null call
        // after it has to pass without throwing.
        SimplePool.Despawn(stray);
        SimplePool.Despawn(null);
        // A frame runs before the check, so destruction may wait until the frame ends.
        host.Step();
        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void ACopyDestroyedWhileQueuedIsSkipped()
    {
        var template = new GameObject("Coin");
        var copies = SimplePool.Preload(template, 5);
        Assert.Equal(5, SimplePool.GetStackCount(template));
        // Asking about a template that was never pooled gives 0 instead of failing.
        Assert.Equal(0, SimplePool.GetStackCount(new GameObject("never")));
        // The destroyed copy is at the head of the queue. Spawn has to drop it and move on to
        // copies[1], which also shows that copies leave in the order Preload returned them.
        GameObject.DestroyImmediate(copies[0]);
        Assert.Same(copies[1], SimplePool.Spawn(template, true));
    }

    private sealed class Spark : Component
    {
        /// <summary>
        /// Set to 7 by the prefab's builder, so a copy that lost the builder's setup would show 0.
        /// </summary>
        public int Id;
    }

    [Fact]
    public void TypedSpawnsReturnTheCopysComponent()
    {
        var prefab = host.Runtime.Prefabs.Register("Spark", parent =>
        {
            var go = new GameObject("Spark", parent);
            go.AddComponent<Spark>().Id = 7;
            return go;
        });
        var template = prefab.Instantiate();
        // Ties the live template to its registered prefab before the spawn.
        template.AddComponent<PoolTemplate>().Prefab = prefab;
        // Passing a component instead of an object returns the matching component on the copy. The
        // final false leaves the copy inactive.
        var spark = SimplePool.Spawn(template.GetComponent<Spark>()!, new Vector3(3, 0, 0), 0f, false);
        Assert.NotSame(template, spark.GameObject);
        Assert.Equal(7, spark.Id);
        Assert.False(spark.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Holds the three kinds of state a copy must treat differently: a plain value, a reference to
    /// an object inside the template's own tree, and a reference to one outside it.
    /// </summary>
    private sealed class Ember : Component
    {
        public int Heat;
        public GameObject? Glow;
        public GameObject? Source;
    }

    [Fact]
    public void APooledCopyOfAPlainTemplateBringsItsComponentsAndChildren()
    {
        new GameObject("storage").AddComponent<PrefabStorage>();
        // Stands outside the template's tree, so the copy must go on pointing at this same object.
        var furnace = new GameObject("Furnace");
        var template = new GameObject("Spark");
        var glow = new GameObject("Glow", template.Transform);
        glow.AddComponent<Engine.Drawing.SpriteRenderer>().Color = Color.FromHex("#FFAA00");
        var ember = template.AddComponent<Ember>();
        ember.Heat = 40;
        ember.Glow = glow;
        ember.Source = furnace;

        var copy = SimplePool.Spawn(ember, true, new Vector3(2, 3, 0), 0f);

        Assert.NotSame(ember, copy);
        Assert.Same(PrefabStorage.Instance!.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(2, 3, 0), copy.Transform.Position);
        Assert.Equal(40, copy.Heat);
        Assert.Same(furnace, copy.Source);
        var copyGlow = Assert.Single(copy.Transform.Children).GameObject;
        // Glow pointed at the template's child, so the copy must point at its own child instead.
        // Keeping the old reference would let a copy alter its template.
        Assert.Same(copyGlow, copy.Glow);
        Assert.Equal(Color.FromHex("#FFAA00"), copyGlow.GetComponent<Engine.Drawing.SpriteRenderer>()!.Color);
        // A copy must carry exactly one pool marker, since the marker decides where Despawn sends
        // it.
        Assert.Single(copy.GameObject.GetComponents<SimplePool.PoolMember>());

        // A copy of a copy returns to the pool it came from, not to its template's.
        SimplePool.Despawn(copy.GameObject);
        Assert.Equal(1, SimplePool.GetStackCount(template));
        // The copy, itself waiting in the template's pool, now serves as a template. Its own copy
        // goes back to a separate pool, so both counts end at 1; a mix-up would show as 2 and 0.
        var second = SimplePool.Spawn(copy.GameObject, true);
        SimplePool.Despawn(second);
        Assert.Equal(1, SimplePool.GetStackCount(copy.GameObject));
        Assert.Equal(1, SimplePool.GetStackCount(template));
    }

    [Fact]
    public void PreloadingAPoolThatExistsAddsTheCopiesAskedFor()
    {
        var template = new GameObject("Coin");
        // Preload returns just the copies that call made: 3 and then 2, with no overlap, which
        // gives 5 distinct objects.
        var first = SimplePool.Preload(template, 3);
        var second = SimplePool.Preload(template, 2);

        Assert.Equal(5, SimplePool.GetStackCount(template));
        Assert.Equal(5, first.Concat(second).Distinct().Count());
        Assert.All(first.Concat(second), c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void MaterialsAreCachedPerBaseMaterialNotPerName()
    {
        // Two materials share a name on purpose: a cache keyed by name would return the red copy
        // of the first for the second.
        var a = new Material("Body");
        var b = new Material("Body");
        var cache = ExtraMaterialManager.Instance;
        var red = cache.GetColorMat(a, Color.FromHex("#FF0000"), "_Color");
        Assert.Same(red, cache.GetColorMat(a, Color.FromHex("#FF0000"), "_Color"));
        Assert.NotSame(red, cache.GetColorMat(a, Color.FromHex("#00FF00"), "_Color"));
        Assert.NotSame(red, cache.GetColorMat(b, Color.FromHex("#FF0000"), "_Color"));
        Assert.Equal("Body", red.Name);
        Assert.Equal(Color.FromHex("#FF0000"), red.GetColor("_Color"));
        // The colour goes onto a derived material; the base must keep its white, or every other
        // user of it would change too.
        Assert.Equal(Color.White, a.GetColor("_Color"));

        using var texture = new Engine.Drawing.Texture(2, 2);
        // Same size as the first texture, so the cache must tell textures apart by instance.
        using var other = new Engine.Drawing.Texture(2, 2);
        Assert.Same(cache.GetTextureMat(a, texture, "_MainTex"), cache.GetTextureMat(a, texture, "_MainTex"));
        Assert.NotSame(cache.GetTextureMat(a, texture, "_MainTex"), cache.GetTextureMat(a, other, "_MainTex"));
    }

    [Fact]
    public void ExtraStoragesAreRemovedWithAWarningEach()
    {
        var storages = Enumerable.Range(1, 4).Select(i => new GameObject("s" + i).AddComponent<PrefabStorage>()).ToList();
        // The last to wake holds the instance; once it is gone the next read looks through the scenes.
        GameObject.DestroyImmediate(storages[3].GameObject);

        // This read does the clean-up: it keeps s1 and removes s2 and s3 at once, with no frame
        // run in between. That accounts for the two warnings counted below.
        Assert.Same(storages[0], PrefabStorage.Instance);
        Assert.True(storages[1].IsDestroyed);
        Assert.True(storages[2].IsDestroyed);
        Assert.Equal(2, host.LogSink.Lines.Count(l => l.Level == LogLevel.Warning && l.Message == "There shouldn't be more than one PrefabStorage!"));
        Assert.Same(storages[0], PrefabStorage.Instance);
    }

    [Fact]
    public void DestroyAllEmptiesTheStorage()
    {
        var storage = new GameObject("storage").AddComponent<PrefabStorage>();
        var children = Enumerable.Range(0, 3).Select(i => new GameObject("c" + i, storage.Transform)).ToList();
        storage.DestroyAll();
        // Gives destruction that waits for the end of the frame time to finish.
        host.Step();
        Assert.All(children, c => Assert.True(c.IsDestroyed));
        Assert.False(storage.IsDestroyed);
    }

    [Theory]
    [InlineData(Orvalen.Utilities.TypeDestroy.Disable)]
    [InlineData(Orvalen.Utilities.TypeDestroy.PutToPool)]
    [InlineData(Orvalen.Utilities.TypeDestroy.Destroy)]
    public void ASelfRemovingObjectGoesAfterItsTime(Orvalen.Utilities.TypeDestroy how)
    {
        var template = new GameObject("Puff");
        // Spawned inactive so that the remover can be added and configured before the object is
        // switched on.
        var copy = SimplePool.Spawn(template, false);
        var remover = copy.AddComponent<Orvalen.Utilities.AutoDestructor>();
        remover.typeDestroy = how;
        copy.SetActive(true);
        // 1.4 seconds in, the object must still be there, and at 1.6 it must be gone, so the
        // default delay lies between the two.
        host.Advance(1.4);
        Assert.True(copy.ActiveSelf);
        host.Advance(0.2);
        Assert.Equal(how == Orvalen.Utilities.TypeDestroy.Destroy, copy.IsDestroyed);
        // Holds when the object is either destroyed or inactive, which covers all three modes with
        // one check.
        Assert.False(!copy.IsDestroyed && copy.ActiveSelf);
        // A disabled copy is inactive too but does not return to the queue, so its count stays 0.
        Assert.Equal(how == Orvalen.Utilities.TypeDestroy.PutToPool ? 1 : 0, SimplePool.GetStackCount(template));
    }

    /// <summary>
    /// Expected peaks are clip level times volume: 0.5 × 0.4 = 0.2 and 0.25 × 1 = 0.25. Event 3 has
    /// neither clip nor volume, so it must stay silent and log a warning instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(2, 0.25f)]
    [InlineData(3, 0f)]
    public void EachSoundEventPlaysItsClipOnceAtItsVolume(int number, float expectedPeak)
    {
        var output = new Engine.Audio.OfflineAudioOutput { FollowGameTime = true, Record = true };
        host.Runtime.AddSystem(new Engine.Audio.AudioSystem(host.Runtime, output));
        // A constant level makes the recorded peak equal to level times volume. 2000 samples at
        // 44100 Hz last about 45 ms, well within the ten frames stepped below.
        static Engine.Audio.AudioClip Level(float v) => Engine.Audio.AudioClip.Create("dc", Enumerable.Repeat(v, 2000).ToArray(), 1, 44100);
        var player = new GameObject("player").AddComponent<PlayPlayerSound>();
        player.myClips = [Level(0.5f), Level(0.25f)];
        player.myVolume = [0.4f, 1f];

        // The number is padded to two digits, so 1 calls playAudio01. Renaming those methods
        // breaks this lookup at run time, not at compile time.
        typeof(PlayPlayerSound).GetMethod($"playAudio{number:00}")!.Invoke(player, null);
        host.Step(10);
        var peak = output.Recorded.Max(MathF.Abs);
        Assert.Equal(expectedPeak, peak, 4);
        // Once: after the clip's 2000 samples the output is silent again.
        Assert.Equal(0f, output.Recorded[^1]);
        Assert.Equal(number > 2, host.LogSink.Contains("player has no clip 3 to play", LogLevel.Warning));
    }

    /// <summary>
    /// The width grows by 100 while the height shrinks by 50. With pivot x at 0 the extra width
    /// goes right, at 0.5 it splits evenly, and at 1 it goes left; the pivot point itself must not
    /// move.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.25f)]
    public void ResizingAUIRectangleKeepsItsPivotInPlace(float pivotX, float pivotY)
    {
        var parent = GameObject.Create<Engine.UI.RectTransform>("panel");
        var rect = (Engine.UI.RectTransform)GameObject.Create<Engine.UI.RectTransform>("picture", parent.Transform).Transform;
        rect.SizeDelta = new Vector2(100, 100);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(30, -20);
        var pivotAt = rect.LocalPosition;

        Orvalen.Utilities.UIUlti.SetSize(rect, new Vector2(200, 50));
        Assert.Equal(new Vector2(200, 50), rect.Rect.Size);
        Assert.True(Vector3.Distance(pivotAt, rect.LocalPosition) < 1e-4f, $"{pivotAt} moved to {rect.LocalPosition}");
    }

    [Fact]
    public void AScrollingTextureMovesWithGameTimeAtItsSpeed()
    {
        var belt = new GameObject("belt");
        var sprite = belt.AddComponent<Engine.Drawing.SpriteRenderer>();
        var scroll = belt.AddComponent<Orvalen.Utilities.AutoScrollUV>();
        scroll.scrollSpeed = new Vector2(0.2f, 0f);
        // The scroller needs a frame to put its scrolling material on the sprite.
        host.Step();
        var material = Assert.IsType<Engine.Drawing.ScrollingTextureMaterial>(sprite.Material);
        var before = scroll.offset.X;
        host.Advance(1.0);
        // Adding 1 before the remainder handles an offset that wrapped: from 0.9 to 0.1 gives 0.2,
        // not -0.8.
        Assert.Equal(0.2f, (scroll.offset.X - before + 1f) % 1f, 3);
        Assert.Equal(new Vector2(0.2f, 0f), material.Speed);

        // Without a renderer the component must warn and leave its offset at zero.
        var bare = new GameObject("bare").AddComponent<Orvalen.Utilities.AutoScrollUV>();
        host.Step();
        Assert.Equal(Vector2.Zero, bare.offset);
        Assert.True(host.LogSink.Contains("bare has no renderer material 0 to scroll", LogLevel.Warning));
    }

    [Fact]
    public void TheFrameRateReadoutShowsFramesPerSecondOfGameTime()
    {
        var label = GameObject.Create<Engine.UI.RectTransform>("fps").AddComponent<Engine.UI.Text>();
        var counter = new GameObject("counter").AddComponent<Orvalen.Utilities.FpsCounter>();
        counter.text = label;
        // Two simulated seconds, however long they take to run, so the readout does not depend on
        // the speed of the machine.
        host.Advance(2);
        Assert.Equal("60", label.Value);
    }

    [Fact]
    public void AnEffectGoesBackToItsPoolWhenItsParticlesAreDone()
    {
        var template = new GameObject("Sparks");
        // Starts inactive so that the particle settings are in place before the effect begins.
        var copy = SimplePool.Spawn(template, false);
        var fx = copy.AddComponent<Engine.Particles.ParticleSystem>();
        fx.Looping = false;
        fx.Duration = 0.3f;
        fx.StartLifetime = 0.2f;
        copy.AddComponent<Orvalen.Utilities.AutoDestructorFX>();
        copy.SetActive(true);

        // Emission lasts 0.3 seconds and a particle lives another 0.2, so the effect is not
        // finished here and must not have been pooled yet.
        host.Advance(0.3);
        Assert.True(copy.ActiveSelf);
        host.RunUntil(() => !copy.ActiveSelf, 120);
        Assert.Equal(1, SimplePool.GetStackCount(template));
        Assert.False(copy.IsDestroyed);
    }

    [Fact]
    public void ASpinnerOnATurned3DObjectCarriesOnFromWhereItStands()
    {
        var solid = new GameObject("solid");
        var pose = solid.AddComponent<Engine.ThreeD.Transform3D>();
        pose.LocalEulerAngles = new Vector3(0, 90, 0);
        var spinner = solid.AddComponent<Orvalen.Utilities.Spinner>();
        spinner.rotationSpeed = new Vector3(0, 60, 0);
        // 90 degrees plus 60 per second for half a second makes 120. A spinner that began from
        // zero would stand near 30.
        host.Advance(0.5);
        Assert.InRange(pose.LocalEulerAngles.Y, 115f, 125f);
    }

    [Fact]
    public void SpinnersAndBillboardsTurnAsTold()
    {
        var flat = new GameObject("flat").AddComponent<Orvalen.Utilities.Spinner>();
        // With no Transform3D on the object, the turn shows in the flat LocalRotation: 90 degrees
        // per second for 0.5 seconds is 45.
        flat.rotationSpeed = new Vector3(0, 0, 90);
        var solid = new GameObject("solid");
        var pose = solid.AddComponent<Engine.ThreeD.Transform3D>();
        solid.AddComponent<Orvalen.Utilities.Spinner>();
        var cameraPose = new GameObject("camera").AddComponent<Engine.ThreeD.Transform3D>();
        cameraPose.LocalEulerAngles = new Vector3(0, 45, 0);
        var tag = new GameObject("tag");
        var tagPose = tag.AddComponent<Engine.ThreeD.Transform3D>();
        tag.AddComponent<Orvalen.Utilities.LookAtCamera>().cameraTransform = cameraPose;

        var lens = new GameObject("lens").AddComponent<Engine.ThreeD.Camera3D>();
        lens.Pose.LocalEulerAngles = new Vector3(0, -60, 0);
        var sign = new GameObject("sign");
        var signPose = sign.AddComponent<Engine.ThreeD.Transform3D>();
        // No camera is assigned here, so the billboard must find the lens camera by itself.
        sign.AddComponent<Orvalen.Utilities.LookAtCamera>();

        // A billboard on a turned stand still faces the camera.
        var stand = new GameObject("stand");
        stand.AddComponent<Engine.ThreeD.Transform3D>().LocalEulerAngles = new Vector3(20, 70, 10);
        var plate = new GameObject("plate", stand.Transform);
        var platePose = plate.AddComponent<Engine.ThreeD.Transform3D>();
        plate.AddComponent<Orvalen.Utilities.LookAtCamera>().cameraTransform = cameraPose;

        host.Advance(0.5);
        Assert.True(Vector3.Distance(cameraPose.Forward, platePose.Forward) < 1e-4f);
        // Forward alone would miss a roll around the view axis, so Up is compared as well.
        Assert.True(Vector3.Distance(cameraPose.Up, platePose.Up) < 1e-4f);
        Assert.True(Vector3.Distance(lens.Pose.Forward, signPose.Forward) < 1e-4f);
        Assert.InRange(flat.Transform.LocalRotation, 44f, 46f);
        // This spinner keeps its default speed. The bounds bracket -0.866, the sine of 60 degrees
        // with its sign turned.
        Assert.InRange(pose.Forward.X, -0.9f, -0.83f);
        Assert.True(Vector3.Distance(cameraPose.Forward, tagPose.Forward) < 1e-4f);
    }
}
