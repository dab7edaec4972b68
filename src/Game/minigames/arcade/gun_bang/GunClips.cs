/*
 * Builds the animator that turns GunBangManager's two signals into gun motion. The clips address
 * the children "Body", "Body/Flash" and "Body/Magazine" by path, so the gun's object tree must use
 * just those names. The manager holds the bool to fire and sets the trigger to reload; clip events
 * then call GunAnim's Shoot, Thao and Reload by method name. Shots are therefore counted by passes
 * of the firing clip, not by frames the trigger is held.
 */
using System.Numerics;
using Engine.Animation;

namespace Orvalen;

/// <summary>
/// A gun's firing cycle as an animator: at rest; firing while "isBang" is held (every pass kicks
/// the gun back, flashes and marks one shot at its start); reloading on "Reload" (the magazine
/// drops out, a fresh one slides in), then back to rest.
/// </summary>
public static class GunClips
{
    /// <summary>
    /// These times are seconds from the start of the reload clip and must keep rising, 0.1 &lt; 0.3
    /// &lt; 0.6 &lt; 0.78 &lt; 0.9, because the magazine's keys use them in that order.
    /// </summary>
    public const float ReloadSeconds = 0.9f;
    public const float MagazineOutAt = 0.1f;
    public const float MagazineGoneFrom = 0.3f;
    public const float MagazineBackAt = 0.6f;
    public const float ReloadDoneAt = 0.78f;

    public static AnimatorController For(GunKind kind)
    {
        var rest = kind.MagazineAt;
        var down = rest + new Vector3(0f, -3f, 0f);
        // Idle keys the flash off and the magazine in place, so a burst released in the first half
        // of a firing pass does not leave the flash lit.
        var idle = new AnimationClip("Idle", loop: true)
            .Position("Body", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, Vector3.Zero))
            .Rotation("Body", new Keyframe<float>(0f, 0f), new Keyframe<float>(1f, 0f))
            .Active("Body/Flash", new Keyframe<bool>(0f, false))
            .Position("Body/Magazine", new Keyframe<Vector3>(0f, rest))
            .Active("Body/Magazine", new Keyframe<bool>(0f, true));
        var p = kind.FirePeriod;
        var bang = new AnimationClip("Bang", loop: true)
            .Position("Body", new Keyframe<Vector3>(0f, new Vector3(-0.3f, 0f, 0f)), new Keyframe<Vector3>(p, Vector3.Zero))
            .Rotation("Body", new Keyframe<float>(0f, kind.Kick), new Keyframe<float>(p, 0f))
            .Active("Body/Flash", new Keyframe<bool>(0f, true), new Keyframe<bool>(p * 0.5f, false))
            .AddEvent(0f, nameof(GunAnim.Shoot));
        // The loop lasts one fire period, so the event at 0 marks one shot per period: a period of
        // 0.2 s would give five shots a second, with the flash lit for the first 0.1 s of each.
        bang.Length = p;
        var reload = new AnimationClip("Reload")
            .Position("Body", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(ReloadSeconds, Vector3.Zero))
            .Rotation("Body", new Keyframe<float>(0f, 0f), new Keyframe<float>(0.2f, -12f), new Keyframe<float>(0.7f, -12f), new Keyframe<float>(ReloadSeconds, 0f))
            .Active("Body/Flash", new Keyframe<bool>(0f, false))
            .Position("Body/Magazine", new Keyframe<Vector3>(0f, rest), new Keyframe<Vector3>(MagazineOutAt, rest), new Keyframe<Vector3>(MagazineGoneFrom, down), new Keyframe<Vector3>(MagazineBackAt, down), new Keyframe<Vector3>(ReloadDoneAt, rest))
            .Active("Body/Magazine", new Keyframe<bool>(0f, true), new Keyframe<bool>(MagazineGoneFrom, false), new Keyframe<bool>(MagazineBackAt, true))
            .AddEvent(MagazineOutAt, nameof(GunAnim.Thao))
            .AddEvent(ReloadDoneAt, nameof(GunAnim.Reload));
        reload.Length = ReloadSeconds;

        var gun = new AnimatorController(kind.Name)
            .AddParameter(GunAnim.BangParameter, AnimatorParameterType.Bool)
            .AddParameter(GunAnim.ReloadTrigger, AnimatorParameterType.Trigger);
        var atRest = gun.AddState("Idle", idle);
        var firing = gun.AddState("Bang", bang);
        var reloading = gun.AddState("Reload", reload);
        atRest.AddTransition(firing).WhenSet(GunAnim.BangParameter);
        firing.AddTransition(atRest).WhenNotSet(GunAnim.BangParameter);
        // Reload can start from any state because the last shot is counted while the gun is still
        // firing. If the bool is still set after the full 0.9 s, the gun passes through rest and
        // fires again.
        gun.AddAnyStateTransition(reloading).WhenSet(GunAnim.ReloadTrigger);
        reloading.AddTransition(atRest).AfterExitTime(1f);
        return gun;
    }
}
