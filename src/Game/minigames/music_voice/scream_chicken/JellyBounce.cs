using Engine;
using Engine.Physics2D;
using Engine.Tweening;

namespace Pexund.Minigame.HoriEndless;

/// <summary>A jelly that bounces the chicken up from above and down from below, every time.</summary>
public sealed class JellyBounce : ItemCollectable
{
    public Transform? baseTransform;
    public Transform? anim;
    public static readonly int IsBounceId = ChickenAnimation.StringToHash("isBounce");

    public override void EnterTrigger(Collider2D other)
    {
        if (other != playerCollider || levelManager == null) return;
        levelManager.SoundController?.PlaySound(ScreamChickenSound.JUMP_JELLY);
        var above = other.Transform.Position.Y > (baseTransform ?? Transform).Position.Y;
        levelManager.Player?.Movement?.BubbleJump(above ? 1f : -1f);
        Bounce();
    }

    /// <summary>The jelly's "isBounce" move: a squash that springs back.</summary>
    private void Bounce()
    {
        if (anim == null) return;
        Tweener.Kill(anim);
        anim.LocalScale = System.Numerics.Vector3.One;
        anim.TweenPunchScale(new System.Numerics.Vector3(0.3f, -0.3f, 0f), 0.4f, 6).SetTarget(anim);
    }

    public override void ExitTrigger(Collider2D other)
    {
    }
}
