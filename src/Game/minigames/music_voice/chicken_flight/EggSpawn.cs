using System.Numerics;
using Engine;
using Engine.ThreeD;
using Engine.Tweening;

/// <summary>The egg laid at the end of a flight: the farther the flight, the bigger the egg, thrown up and back.</summary>
public sealed class EggSpawn : Behaviour
{
    public Ballistic3D? rgEgg;
    public ChickenFly? chicken;

    public void SpawnEgg()
    {
        if (rgEgg == null) return;
        var z = chicken?.Pose.LocalPosition.Z ?? 0f;
        var egg = rgEgg.GetComponent<Transform3D>()!;
        egg.Position = (chicken?.Pose.Position ?? Vector3.Zero) + new Vector3(0f, 0.6f, 0f);
        egg.LocalScale = Vector3.Zero;
        egg.TweenScale((z + 4f) * 3f / 40f, 0.2f).SetTarget(egg);
        rgEgg.AddForce(new Vector3(0f, 300f, -50f));
    }
}
