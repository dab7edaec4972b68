/*
 * Checks how Singleton finds its instance: an object already in the scene first, then a copy of
 * the registered template, otherwise null. Two small subclasses cover the cases with and without a
 * template path. Each test gets a new host, so no instance carries over.
 */
using Engine;
using Engine.Testing;

namespace Game.Tests.framework.core;

/// <summary>
/// The path must match the name the test registers its prefab under.
/// </summary>
[Singleton("Test/Kept", true)]
public sealed class KeptSingleton : Singleton<KeptSingleton>
{
}

public sealed class PlainSingleton : Singleton<PlainSingleton>
{
}

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFirstObjectFoundWinsAndTheOthersGoAtOnce()
    {
        var first = new GameObject("a").AddComponent<PlainSingleton>();
        var second = new GameObject("b").AddComponent<PlainSingleton>();
        // The second found itself a duplicate on waking and would go at the end of the frame;
        // the lookup removes it at once.
        Assert.Same(first, PlainSingleton.Instance);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void WithoutAnObjectTheTemplateIsCopiedAndKeptAcrossSceneChanges()
    {
        var made = 0;
        host.Runtime.Prefabs.Register("Test/Kept", parent =>
        {
            made++;
            var go = new GameObject("template", parent);
            go.AddComponent<KeptSingleton>();
            return go;
        });
        var instance = KeptSingleton.Instance!;
        Assert.Same(instance, KeptSingleton.Instance);
        Assert.Equal(1, made);
        Assert.Equal(typeof(KeptSingleton).FullName, instance.GameObject.Name);
        Assert.Same(host.Runtime.Scenes.Persistent, instance.GameObject.Scene);

        // Destroying the instance must clear the cached one, so the next read builds a second copy
        // and made reaches 2.
        GameObject.DestroyImmediate(instance.GameObject);
        Assert.NotSame(instance, KeptSingleton.Instance);
        Assert.Equal(2, made);
    }

    [Fact]
    public void WithoutAnObjectOrATemplateThereIsNoneAndTheNextReadLooksAgain()
    {
        // A failed lookup must not be remembered, or the object added later would never be found.
        Assert.Null(PlainSingleton.Instance);
        Assert.False(PlainSingleton.Instantiated);
        var late = new GameObject("late").AddComponent<PlainSingleton>();
        Assert.Same(late, PlainSingleton.Instance);
        Assert.True(PlainSingleton.Instantiated);
    }
}
