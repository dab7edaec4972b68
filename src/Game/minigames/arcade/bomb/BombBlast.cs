using System.Numerics;
using Engine;
using Engine.Drawing;

namespace LevelBomb;

/// <summary>The explosion: each time it is shown it bursts out, then fades as the smoke takes over.</summary>
public sealed class BombBlast : Behaviour
{
    public const float GrowSeconds = 0.25f;
    public const float FadeSeconds = 1.4f;
    private SpriteRenderer? picture;
    private float age;

    protected override void Awake() => picture = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        age += Time.DeltaTime;
        var grow = Math.Min(1f, age / GrowSeconds);
        var s = 0.3f + (0.9f * grow);
        Transform.LocalScale = new Vector3(s, s, 1f);
        if (picture != null) picture.Alpha = age < GrowSeconds ? 1f : Math.Max(0f, 1f - ((age - GrowSeconds) / FadeSeconds));
    }
}
