using Engine;

namespace Minigame.Zirto;

/// <summary>Starts its animation at a random point, so copies of one animation do not move in unison.</summary>
public sealed class RandomTrackTime : Behaviour
{
    public MBSpriteAnimator? skeleton;

    protected override void Start()
    {
        var anim = skeleton?.currentAnimation;
        if (skeleton == null || anim == null) return;
        skeleton.SetTime(Random.Shared.NextSingle() * anim.duration);
    }
}
