using System.Numerics;
using Engine;
using Engine.ThreeD;

namespace BlockPuzzle;

/// <summary>The glow under the level to play next breathes, so the eye finds it on the drum.</summary>
public sealed class LevelGlow : Behaviour
{
    public const float Period = 1.2f;

    private Transform3D? pose;

    protected override void Update()
    {
        pose ??= GetComponent<Transform3D>();
        if (pose == null) return;
        var s = 1f + (0.12f * MathF.Sin(Time.GameTime * MathF.PI * 2f / Period));
        pose.LocalScale = new Vector3(s, 1f, s);
    }
}
