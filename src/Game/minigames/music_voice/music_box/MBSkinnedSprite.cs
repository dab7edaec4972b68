using Engine;

namespace Minigame.Zirto;

/// <summary>
/// A character's look without instrument: sprite animations under skin names ("base" and
/// "base_selected"), played on one track whose time can be kept across a skin change, the way a
/// rigged character's skin is switched.
/// </summary>
public sealed class MBSkinnedSprite : Behaviour
{
    public MBSpriteAnimator? animator;
    public Dictionary<string, MBCustomAnimData> skins = new(StringComparer.Ordinal);

    public string Skin { get; private set; } = "base";

    public bool Shown
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public float TrackTime => animator?.currentTime ?? 0f;

    public float Duration => animator?.currentAnimation?.duration ?? 0f;

    public void SetSkin(string skin)
    {
        if (!skins.TryGetValue(skin, out var data) || animator == null) return;
        Skin = skin;
        animator.SetUp(data);
    }

    /// <summary>Loops an animation; with keepTime it carries on from where the track was.</summary>
    public void Play(string animation, bool keepTime)
    {
        if (animator == null) return;
        animator.Play(animation, keepTime ? animator.currentTime : 0f);
    }

    public void SetTrackTime(float time) => animator?.SetTime(time);
}
