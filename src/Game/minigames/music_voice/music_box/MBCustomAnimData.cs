/*
 * Compiles authored animation clips into flat, timed lists of sprite switches and waits, keyed by
 * animation name. GenerateAnimation goes through each animation's clips in order, AddFrame expands
 * one raw action into the list and returns the seconds it took, and SpriteAt turns frame numbers
 * into sprites. The outcome is kept in resultAnimation, so frameSprites and animations must be
 * filled before the first call; changes made after it don't reach the compiled lists.
 */
using System.Numerics;
using Engine.Drawing;

namespace Minigame.Zirto;

/// <summary>
/// A frame-by-frame animation: authored clips of sprite switches, waits and groups, compiled once
/// into flat timed action lists that <see cref="MBSpriteAnimator"/> walks.
/// </summary>
public sealed class MBCustomAnimData
{
    /// <summary>No wait is shorter than one frame at 30 fps.</summary>
    public const float MinimumWait = 0.033333335f;

    public enum Action
    {
        SwitchSprite = 0,
        Wait = 1,
        Group = 2,
    }

    public struct RawActionData
    {
        public Action action;
        public int frameIndex;
        public float time;
        public string? groupName;
        public RawActionData[]? actions;

        public static RawActionData Switch(int frame) => new() { action = Action.SwitchSprite, frameIndex = frame };
        public static RawActionData WaitFor(float seconds) => new() { action = Action.Wait, time = seconds };
        public static RawActionData GroupOf(string name, params RawActionData[] members) => new() { action = Action.Group, groupName = name, actions = members };
    }

    public sealed class MBAnimationClip
    {
        public float duration;
        public RawActionData[] frames = [];
    }

    public struct ActionData
    {
        public Action action;
        public Sprite? sprite;
        public float time;
    }

    public sealed class AnimationInfo
    {
        public float duration;
        public List<ActionData> frames = new();
    }

    public Sprite?[] frameSprites = [];
    public Dictionary<string, MBAnimationClip[]> animations = new(StringComparer.Ordinal);
    public Dictionary<string, AnimationInfo>? resultAnimation;
    public Vector2 frameSize = new(300, 300);

    public Dictionary<string, AnimationInfo> GenerateAnimation()
    {
        if (resultAnimation != null) return resultAnimation;
        var result = new Dictionary<string, AnimationInfo>(StringComparer.Ordinal);
        foreach (var (name, clips) in animations)
        {
            var info = new AnimationInfo();
            result[name] = info;
            var total = 0f;
            foreach (var clip in clips)
            {
                // The clip's actions are measured from its nominal start. A 0.5 s clip holding a
                // single switch leaves "at" unmoved, so a 0.5 s wait is appended and the sprite
                // stays up for the whole clip.
                var at = total;
                foreach (var raw in clip.frames) at += AddFrame(info, raw);
                total += clip.duration;
                // Each clip ends exactly on its own length, so the next one starts on time.
                if (at < total) info.frames.Add(new ActionData { action = Action.Wait, time = total - at });
            }
            info.duration = total;
        }
        resultAnimation = result;
        return result;
    }

    /// <summary>
    /// Returns the seconds the action added, which the caller sums to find how much of the clip is
    /// left to pad. Groups recurse and leave only their members in the list, so the player meets no
    /// Group entry; an unknown action adds nothing and takes no time.
    /// </summary>
    public float AddFrame(AnimationInfo target, RawActionData raw)
    {
        switch (raw.action)
        {
            case Action.SwitchSprite:
                target.frames.Add(new ActionData { action = Action.SwitchSprite, sprite = SpriteAt(raw.frameIndex) });
                return 0f;
            case Action.Wait:
                // A wait of 0.01 s is stored as about 0.033 s, and that raised value is also what
                // is returned, so the clip's padding is worked out from the real length.
                var t = MathF.Max(raw.time, MinimumWait);
                target.frames.Add(new ActionData { action = Action.Wait, time = t });
                return t;
            case Action.Group:
                var sum = 0f;
                foreach (var member in raw.actions ?? []) sum += AddFrame(target, member);
                return sum;
            default:
                return 0f;
        }
    }

    /// <summary>
    /// An index outside the array gives null instead of throwing, and the switch then sets the
    /// image's sprite to null.
    /// </summary>
    private Sprite? SpriteAt(int index) => index >= 0 && index < frameSprites.Length ? frameSprites[index] : null;
}
