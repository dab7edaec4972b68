using System.Numerics;
using Engine.Animation;
using Engine.Tweening;

namespace Engine.Rigs;

/// <summary>Adds timelines and events to one animation by bone and slot name.</summary>
public sealed class RigAnimationBuilder
{
    private readonly Func<string, int> boneIndex;
    private readonly Func<string, int> slotIndex;
    private readonly List<RigTimeline> timelines = new();
    private readonly List<RigEvent> events = new();

    internal RigAnimationBuilder(Func<string, int> boneIndex, Func<string, int> slotIndex)
    {
        this.boneIndex = boneIndex;
        this.slotIndex = slotIndex;
    }

    /// <summary>Degrees added to the bone's set-up rotation, at times.</summary>
    public RigAnimationBuilder Rotate(string bone, Ease ease, params (float Time, float Degrees)[] keys)
    {
        timelines.Add(new RotateTimeline(boneIndex(bone), new FloatCurve(keys.Select(k => new Keyframe<float>(k.Time, k.Degrees)), ease)));
        return this;
    }

    public RigAnimationBuilder Rotate(string bone, params (float Time, float Degrees)[] keys) => Rotate(bone, Ease.Linear, keys);

    /// <summary>An offset from the bone's set-up position, at times.</summary>
    public RigAnimationBuilder Translate(string bone, Ease ease, params (float Time, float X, float Y)[] keys)
    {
        timelines.Add(new TranslateTimeline(boneIndex(bone), new Vector3Curve(keys.Select(k => new Keyframe<Vector3>(k.Time, new Vector3(k.X, k.Y, 0f))), ease)));
        return this;
    }

    public RigAnimationBuilder Translate(string bone, params (float Time, float X, float Y)[] keys) => Translate(bone, Ease.Linear, keys);

    /// <summary>Factors on the bone's set-up scale, at times.</summary>
    public RigAnimationBuilder Scale(string bone, Ease ease, params (float Time, float X, float Y)[] keys)
    {
        timelines.Add(new ScaleTimeline(boneIndex(bone), new Vector3Curve(keys.Select(k => new Keyframe<Vector3>(k.Time, new Vector3(k.X, k.Y, 1f))), ease)));
        return this;
    }

    public RigAnimationBuilder Scale(string bone, params (float Time, float X, float Y)[] keys) => Scale(bone, Ease.Linear, keys);

    public RigAnimationBuilder SlotColor(string slot, params (float Time, Color Color)[] keys)
    {
        timelines.Add(new SlotColorTimeline(slotIndex(slot), new ColorCurve(keys)));
        return this;
    }

    /// <summary>Which attachment the slot shows from each time on (null hides it).</summary>
    public RigAnimationBuilder Attachment(string slot, params (float Time, string? Name)[] keys)
    {
        timelines.Add(new AttachmentTimeline(slotIndex(slot), new SteppedCurve<string?>(keys.Select(k => new Keyframe<string?>(k.Time, k.Name)))));
        return this;
    }

    /// <summary>Slot names back to front from each time on (null: the set-up order).</summary>
    public RigAnimationBuilder DrawOrder(params (float Time, string[]? SlotsBackToFront)[] keys)
    {
        timelines.Add(new DrawOrderTimeline(new SteppedCurve<int[]?>(keys.Select(k =>
            new Keyframe<int[]?>(k.Time, k.SlotsBackToFront?.Select(slotIndex).ToArray())))));
        return this;
    }

    public RigAnimationBuilder Event(float time, string name, int intValue = 0, float floatValue = 0f, string? text = null)
    {
        events.Add(new RigEvent(time, name, intValue, floatValue, text));
        return this;
    }

    internal RigAnimation Build(string name, float? duration) => new(name, timelines, events, duration);
}
