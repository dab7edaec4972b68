using System.Numerics;
using Engine;
using Engine.ThreeD;

namespace Orvalen.TapCorrect;

/// <summary>A 3D burst: each time it is shown it grows from nothing past its size and settles.</summary>
public sealed class TapBurst : Behaviour
{
    public float seconds = 0.45f;
    private float age;
    private Transform3D? pose;

    protected override void OnEnable()
    {
        age = 0f;
        pose ??= GetComponent<Transform3D>();
        if (pose != null) pose.LocalScale = Vector3.Zero;
    }

    protected override void Update()
    {
        if (pose == null || age >= seconds) return;
        age += Time.DeltaTime;
        var t = Math.Min(1f, age / seconds);
        var s = t < 0.7f ? t / 0.7f * 1.2f : 1.2f - ((t - 0.7f) / 0.3f * 0.2f);
        pose.LocalScale = new Vector3(s);
    }
}
