using System.Numerics;
using Engine;

namespace LevelBomb;

/// <summary>The tutorial hand taps the air over the player's seat, again and again.</summary>
public sealed class TutHandPress : Behaviour
{
    public float height = 0.3f;
    public float pace = 5f;
    private Vector3 rest;
    private float age;

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        age += Time.DeltaTime;
        Transform.LocalPosition = rest + new Vector3(0f, height * MathF.Abs(MathF.Sin(age * pace)), 0f);
    }
}
