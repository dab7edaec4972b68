using Engine;
using Engine.Audio;
using Engine.Rigs;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>
/// How a character shows one instrument: a sprite animation (or a rig) that idles while silent and
/// plays in time with the loop while it sounds, greyed while muted.
/// </summary>
public sealed class MBEntityInstrument : Behaviour
{
    public const float MixDuration = 0.25f;

    public MusicBoxEntity.InstrumentType type;
    public SkeletonAnimation? entityAnimator;
    public MBSpriteAnimator? spriteAnimator;
    public AudioClip? soundClip;
    public Color muteColor = Color.White;

    public bool isBrivony { get; private set; }
    public bool useCustomAnimation { get; private set; }

    public void SetUp(MBInstrumentData data)
    {
        muteColor = data.muteColor;
        isBrivony = data.isBrivony;
        useCustomAnimation = data.useCustomAnimation && data.customAnimation != null;
        if (useCustomAnimation)
        {
            spriteAnimator!.SetUp(data.customAnimation!);
            spriteAnimator.GameObject.SetActive(true);
        }
        else
        {
            if (data.skeleton != null) entityAnimator?.Initialize(data.skeleton, RigBuilder.DefaultSkinName);
            spriteAnimator?.GameObject.SetActive(false);
        }
        soundClip = data.audio;
        soundClip?.LoadAudioData();
    }

    public void Activate(float time)
    {
        GameObject.SetActive(true);
        if (useCustomAnimation)
        {
            var sprite = spriteAnimator!;
            sprite.Play("idle", 0f);
            if (time < 0f)
            {
                sprite.currentTime = Random.Shared.NextSingle() * (sprite.currentAnimation?.duration ?? 0f);
                sprite.lastAction = 0;
                sprite.actionTime = 0f;
                sprite.lastTime = Time.GameTime;
                sprite.UpdateRender();
            }
            return;
        }
        var track = entityAnimator?.State?.SetAnimation(0, "idle", true);
        if (track == null) return;
        track.MixDuration = 0f;
        if (time < 0f)
        {
            time = Random.Shared.NextSingle() * track.Animation.Duration;
            track.MixDuration = MixDuration;
        }
        track.TrackTime = time;
    }

    public void Deactivate() => GameObject.SetActive(false);

    public void Play(float time)
    {
        if (useCustomAnimation)
        {
            spriteAnimator!.Play("play", time);
            return;
        }
        var track = entityAnimator?.State?.SetAnimation(0, "play", true);
        if (track == null) return;
        track.MixDuration = MixDuration;
        track.TrackTime = time;
    }

    public void SetAnimationSpeed(float speed)
    {
        if (useCustomAnimation) spriteAnimator!.timeScale = speed;
        else if (entityAnimator != null) entityAnimator.TimeScale = speed;
    }

    public void SetMuteVisual(bool mute)
    {
        var color = mute ? muteColor : Color.White;
        if (useCustomAnimation) spriteAnimator!.SetColor(color);
        else if (entityAnimator != null) entityAnimator.Color = color;
    }

    protected override void OnDestroy() => soundClip?.UnloadAudioData();
}
