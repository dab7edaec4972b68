using Engine;

namespace Minigame.Zirto;

/// <summary>The stage's backdrop: it comes alive while music plays and rests while the stage is silent.</summary>
public sealed class MBAnimatedBackground : Behaviour
{
    public string activeAnimation = "active";
    public string idleAnimation = "idle";
    public MBSpriteAnimator? entityAnimator;

    public bool IsActive { get; private set; }

    public void Active()
    {
        IsActive = true;
        entityAnimator?.Play(activeAnimation, entityAnimator.currentTime);
    }

    public void Deactive()
    {
        IsActive = false;
        entityAnimator?.Play(idleAnimation, entityAnimator.currentTime);
    }
}
