/*
 * Shows one instrument on a character through sprite animators or a skeleton rig, a choice SetUp
 * makes and the other methods follow through useCustomAnimation. SetUp has to come first, since it
 * also hands over the animations and loads the loop's audio. Activate then shows the object
 * idling, Play moves it to the "play" animation, and speed and mute colour go to whichever display
 * is in use. The prop and the singer's body receive the same calls through Animators, which keeps
 * them in step.
 */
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

    /// <summary>The singer's own body, animated on the prop's timing with the singer's frames.</summary>
    public MBSpriteAnimator? bodyAnimator;
    public Engine.Drawing.Sprite?[] bodyFrames = [];
    public System.Numerics.Vector2 bodySize = new(MusicBoxArt.BodyWidth, MusicBoxArt.BodyHeight);
    public AudioClip? soundClip;
    public Color muteColor = Color.White;

    public bool isBrivony { get; private set; }
    public bool useCustomAnimation { get; private set; }

    public void SetUp(MBInstrumentData data)
    {
        muteColor = data.muteColor;
        isBrivony = data.isBrivony;
        // True only when there is data to play, which is what makes the null-forgiving uses of
        // customAnimation below hold.
        useCustomAnimation = data.useCustomAnimation && data.customAnimation != null;
        if (useCustomAnimation)
        {
            spriteAnimator!.SetUp(data.customAnimation!);
            spriteAnimator.GameObject.SetActive(true);
            // The body reuses the prop's clips with its own frames and size, so frame 1 means
            // "hit" for both at the same moment. It needs its own data object because compiled
            // lists hold sprites, not frame numbers.
            bodyAnimator?.SetUp(new MBCustomAnimData { frameSprites = bodyFrames, animations = data.customAnimation!.animations, frameSize = bodySize });
        }
        else
        {
            if (data.skeleton != null) entityAnimator?.Initialize(data.skeleton, RigBuilder.DefaultSkinName);
            spriteAnimator?.GameObject.SetActive(false);
        }
        soundClip = data.audio;
        soundClip?.LoadAudioData();
    }

    /// <summary>
    /// A negative time asks for a random idle phase, so that characters activated together need not
    /// move in unison.
    /// </summary>
    public void Activate(float time)
    {
        GameObject.SetActive(true);
        if (useCustomAnimation)
        {
            // Below zero means not drawn yet. The first animator draws the phase from its idle
            // length and the second reuses it, so body and prop breathe together.
            var phase = -1f;
            foreach (var sprite in Animators())
            {
                sprite.Play("idle", 0f);
                if (time >= 0f) continue;
                if (phase < 0f) phase = Random.Shared.NextSingle() * (sprite.currentAnimation?.duration ?? 0f);
                sprite.currentTime = phase;
                // Play has already moved the cursor for time 0. Clearing it makes UpdateRender
                // walk from the first action up to the new phase and show the right sprite at
                // once.
                sprite.lastAction = 0;
                sprite.actionTime = 0f;
                sprite.lastTime = Time.GameTime;
                sprite.UpdateRender();
            }
            return;
        }
        var track = entityAnimator?.State?.SetAnimation(0, "idle", true);
        if (track == null) return;
        // A given time starts without blending so the pose matches it immediately; a random phase
        // is blended in over MixDuration.
        track.MixDuration = 0f;
        if (time < 0f)
        {
            time = Random.Shared.NextSingle() * track.Animation.Duration;
            track.MixDuration = MixDuration;
        }
        track.TrackTime = time;
    }

    public void Deactivate() => GameObject.SetActive(false);

    /// <summary>
    /// Time is the position within the "play" animation to start from, so an instrument added
    /// mid-loop can join at the current point instead of at the beginning.
    /// </summary>
    public void Play(float time)
    {
        if (useCustomAnimation)
        {
            foreach (var sprite in Animators()) sprite.Play("play", time);
            return;
        }
        var track = entityAnimator?.State?.SetAnimation(0, "play", true);
        if (track == null) return;
        track.MixDuration = MixDuration;
        track.TrackTime = time;
    }

    public void SetAnimationSpeed(float speed)
    {
        if (useCustomAnimation)
        {
            foreach (var sprite in Animators()) sprite.timeScale = speed;
        }
        else if (entityAnimator != null) entityAnimator.TimeScale = speed;
    }

    public void SetMuteVisual(bool mute)
    {
        var color = mute ? muteColor : Color.White;
        if (useCustomAnimation)
        {
            foreach (var sprite in Animators()) sprite.SetColor(color);
        }
        else if (entityAnimator != null) entityAnimator.Color = color;
    }

    private IEnumerable<MBSpriteAnimator> Animators()
    {
        if (spriteAnimator != null) yield return spriteAnimator;
        if (bodyAnimator != null) yield return bodyAnimator;
    }

    protected override void OnDestroy() => soundClip?.UnloadAudioData();
}
