/*
 * Plays compiled animations on an image. SetUp supplies the lists, Play picks one by name, and
 * Update advances currentTime by scaled game time before UpdateRender walks the actions up to that
 * moment. The walk's place is held in lastAction, the next action to run, and actionTime, the sum
 * of the waits entered so far. Both belong to currentTime, so a jump in time must reset them, as
 * SetTime does through ResetValue.
 */
using Engine;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>Plays a compiled <see cref="MBCustomAnimData"/> animation on an image, on game time.</summary>
public sealed class MBSpriteAnimator : Behaviour
{
    public Dictionary<string, MBCustomAnimData.AnimationInfo> animations = new(StringComparer.Ordinal);
    public Image? targetRenderer;
    public float timeScale = 1f;
    public float currentTime;
    public int lastAction;
    public float lastTime;
    public float actionTime;

    public MBCustomAnimData.AnimationInfo? currentAnimation { get; private set; }

    /// <summary>The name of the animation playing, for whoever swaps the data under it and keeps the time.</summary>
    public string? CurrentName { get; private set; }

    public void SetUp(MBCustomAnimData data)
    {
        animations = data.GenerateAnimation();
        targetRenderer ??= GetComponent<Image>();
        if (targetRenderer != null) ((RectTransform)targetRenderer.Transform).SizeDelta = data.frameSize;
        // The clock and cursor are kept, so new data with the same timing carries on
        // mid-animation. If the name is missing from the new data, the previous animation goes on
        // playing.
        if (CurrentName != null && animations.TryGetValue(CurrentName, out var same)) currentAnimation = same;
    }

    public void Play(string name, float time)
    {
        if (!animations.TryGetValue(name, out var anim)) return;
        currentAnimation = anim;
        CurrentName = name;
        SetTime(time);
    }

    public void SetTime(float time)
    {
        currentTime = time;
        ResetValue();
        UpdateRender();
    }

    public void ResetValue()
    {
        lastAction = 0;
        actionTime = 0f;
        // Without this, the next Update would add the time that passed before the reset.
        lastTime = Time.GameTime;
    }

    public void SetColor(Color targetColor)
    {
        if (targetRenderer != null) targetRenderer.Color = targetColor;
    }

    protected override void Update()
    {
        var now = Time.GameTime;
        currentTime += (now - lastTime) * timeScale;
        lastTime = now;
        UpdateRender();
    }

    public void UpdateRender()
    {
        var anim = currentAnimation;
        if (anim == null || anim.frames.Count == 0) return;
        // With a duration of 2, a time of 2.1 wraps to 0.1 and the walk restarts. During a final
        // wait the cursor is already past the end, so the list is replayed from the start at an
        // unchanged time and ends on the same sprite.
        if (currentTime > anim.duration || lastAction >= anim.frames.Count)
        {
            currentTime = anim.duration > 0 ? currentTime % anim.duration : 0f;
            actionTime = 0f;
            lastAction = 0;
        }
        if (currentTime < actionTime) return;
        // One call may pass several actions, which lets a late frame or a jump catch up; only the
        // last switch reached stays visible.
        for (var i = lastAction; i < anim.frames.Count; i++)
        {
            var a = anim.frames[i];
            lastAction = i;
            if (a.action == MBCustomAnimData.Action.SwitchSprite)
            {
                if (targetRenderer != null) targetRenderer.Sprite = a.sprite;
            }
            else if (a.action == MBCustomAnimData.Action.Wait)
            {
                actionTime += a.time;
                if (currentTime < actionTime)
                {
                    // Resuming after this wait keeps its time from being added to actionTime
                    // twice.
                    lastAction = i + 1;
                    return;
                }
            }
        }
    }
}
