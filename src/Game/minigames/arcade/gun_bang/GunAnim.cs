using Engine;
using Engine.Animation;

namespace Orvalen;

/// <summary>
/// One gun: its firing animator ("isBang" held while the trigger is, "Reload" after a magazine) and
/// the moments its clips mark: a shot leaves, the magazine drops out, the fresh one clicks in.
/// </summary>
public sealed class GunAnim : Behaviour, IAnimationEventReceiver
{
    public const string BangParameter = "isBang";
    public const string ReloadTrigger = "Reload";

    public Transform? pointBullet;
    public Animator? aniGun;
    public bool isPistol;
    public int numBullet = 30;
    public GunSmoke? fxSmoke;

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case nameof(Shoot): Shoot(); break;
            case nameof(Thao): Thao(); break;
            case nameof(Reload): Reload(); break;
        }
    }

    /// <summary>One shot fired.</summary>
    public void Shoot() => GunBangManager.Ins?.IncreaseBullet();

    /// <summary>The empty magazine comes out.</summary>
    public void Thao() => GunBangManager.Ins?.soundAll?.PlayFxSound(GunSounds.MagazineOut);

    /// <summary>The fresh magazine is in.</summary>
    public void Reload()
    {
        GunBangManager.Ins?.soundAll?.PlayFxSound(GunSounds.Reload);
        Vibration.Vibrate(30);
    }
}
