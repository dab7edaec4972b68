/*
 * Passes each clip event to the receivers on the owner's object, then to Callback. An exception
 * from a receiver is caught per call and reported against it, or against the owner if it is not a
 * Component.
 */
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>Hands clip events to every receiver on one object, and to a plain callback.</summary>
internal sealed class ReceiverRelay(Component owner) : IClipEventSink
{
    private readonly List<IAnimationEventReceiver> receivers = new(4);

    public Action<AnimationEvent>? Callback;

    public void OnClipEvent(AnimationEvent e)
    {
        // The list is reused but refilled per event, so receivers added since the last one are
        // found.
        receivers.Clear();
        owner.GameObject.GetComponents(receivers);
        for (var i = 0; i < receivers.Count; i++)
        {
            try { receivers[i].OnAnimationEvent(e); }
            catch (Exception ex) { CallbackGuard.Report(receivers[i] as Component ?? owner, ex, $"animation event '{e.Name}'"); }
        }
        CallbackGuard.Raise(owner, Callback, e, "animation event callback");
    }
}
