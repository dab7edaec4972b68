/*
 * Builds one template in Setup and times making and destroying copies of it. OperationsPerInvoke
 * divides the time of an invocation by the batch of 100, so the reported figure is for one copy,
 * its destruction included.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.Testing;

namespace Benchmarks;

/// <summary>Copying a modest template: a root with a body and collider and six children with sprites.</summary>
[MemoryDiagnoser]
public class InstantiateBenchmarks
{
    private const int Batch = 100;
    private HeadlessHost host = null!;
    private GameObject template = null!;

    /// <summary>
    /// Gives the template a component that refers into its own tree: a list of child renderers, a
    /// single child object and a plain number.
    /// </summary>
    private sealed class Links : Behaviour
    {
        public List<SpriteRenderer> Parts = new();
        public GameObject? Core;
        public float Speed = 3f;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        template = new GameObject("Template");
        template.AddComponent<Rigidbody2D>().GravityScale = 0f;
        template.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var links = template.AddComponent<Links>();
        for (var i = 0; i < 6; i++)
        {
            var child = new GameObject("Part" + i, template.Transform);
            child.Transform.LocalPosition = new Vector3(i, 0, 0);
            var sr = child.AddComponent<SpriteRenderer>();
            sr.Color = new Color(i / 6f, 0.5f, 0.5f);
            links.Parts.Add(sr);
        }
        // The first child is now reachable twice, through Core and through the renderer in
        // Parts[0].
        links.Core = template.Transform.GetChild(0).GameObject;
        template.SetActive(false);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Copies a batch, then destroys them so the scene does not grow between runs.</summary>
    [Benchmark(OperationsPerInvoke = Batch)]
    public void InstantiateModestTree()
    {
        // Each copy is destroyed before the next is made, so copies never pile up within a batch;
        // their x runs from 0 to 99.
        for (var i = 0; i < Batch; i++) GameObject.DestroyImmediate(GameObject.Instantiate(template, new Vector3(i, 0, 0), 0f));
    }
}
