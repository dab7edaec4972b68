using System.Numerics;
using Engine;

namespace LevelBomb;

/// <summary>The fuse's spark crackles: it flickers in size and spins while the bomb is in a hand.</summary>
public sealed class BombSpark : Behaviour
{
    public float speed = 26f;
    private float age;

    protected override void Update()
    {
        age += Time.DeltaTime;
        var s = 0.75f + (0.35f * MathF.Abs(MathF.Sin(age * speed)));
        Transform.LocalScale = new Vector3(s, s, 1f);
        Transform.LocalRotation += 480f * Time.DeltaTime;
    }
}
