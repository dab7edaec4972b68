/*
 * Sends each child of its object outward and down when GlassSquid.Break activates it, fading those
 * that have a sprite.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Tweening;

namespace Orvalen;

/// <summary>The breaking panel: its shards burst apart, tumble down and fade when it is shown.</summary>
public sealed class GlassShards : Behaviour
{
    public const float Seconds = 0.8f;

    protected override void OnEnable()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var shard = Transform.GetChild(i);
            var angle = (i * 2.4f) + 0.3f;
            // The fixed -2.5 outweighs the sine's 0.8, so each shard ends between 1.7 and 3.3
            // below its start, whatever its angle.
            var away = new Vector3(MathF.Cos(angle) * 1.4f, (MathF.Sin(angle) * 0.8f) - 2.5f, 0f);
            shard.TweenLocalMove(shard.LocalPosition + away, Seconds).SetEase(Ease.InQuad);
            shard.TweenLocalRotate((i % 2 == 0 ? 1 : -1) * 160f, Seconds);
            if (shard.GameObject.GetComponent<SpriteRenderer>() is { } picture) picture.TweenFade(0f, Seconds);
        }
    }
}
