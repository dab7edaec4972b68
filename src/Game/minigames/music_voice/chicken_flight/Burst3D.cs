using System.Numerics;
using Engine;
using Engine.ThreeD;

/// <summary>
/// A small 3D effect of spheres: a burst thrown out once (the landing's stars and puff) or a stream
/// of streaks rushing past while it plays (the wind).
/// </summary>
public sealed class Burst3D : Behaviour
{
    public Transform3D[] bits = [];
    public bool isStream;
    public float speed = 4f;
    public float lifetime = 0.8f;
    private float clock = -1f;

    public bool IsPlaying => clock >= 0f;

    public void Play()
    {
        clock = 0f;
        GameObject.SetActive(true);
        foreach (var bit in bits) bit.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (clock < 0f) return;
        clock += Time.DeltaTime;
        for (var i = 0; i < bits.Length; i++)
        {
            var angle = i * MathF.Tau / bits.Length;
            var bit = bits[i];
            if (isStream)
            {
                var z = 6f - ((clock * speed * 3f) + (i * 1.7f)) % 10f;
                bit.LocalPosition = new Vector3(MathF.Cos(angle) * 1.6f, 0.8f + (MathF.Sin(angle) * 1.2f), z);
                continue;
            }
            var out_ = Math.Min(clock / lifetime, 1f);
            bit.LocalPosition = new Vector3(MathF.Cos(angle) * out_ * speed * 0.4f, 0.6f + (MathF.Sin(angle) * out_ * speed * 0.25f) + (out_ * 0.6f), 0f);
            bit.LocalScale = new Vector3(Math.Max(0f, 1f - out_) * 0.3f);
        }
        if (!isStream && clock >= lifetime)
        {
            clock = -1f;
            foreach (var bit in bits) bit.GameObject.SetActive(false);
        }
    }
}
