using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>Hands clip events to every receiver on one object, and to a plain callback.</summary>
internal sealed class ReceiverRelay(Component owner) : IClipEventSink
{
    private readonly List<IAnimationEventReceiver> receivers = new(4);

    public Action<AnimationEvent>? Callback;

    public void OnClipEvent(AnimationEvent e)
    {
        receivers.Clear();
        owner.GameObject.GetComponents(receivers);
        for (var i = 0; i < receivers.Count; i++)
        {
            try { receivers[i].OnAnimationEvent(e); }
            catch (Exception ex) { Log.Error($"Animation event '{e.Name}' failed on {owner.GameObject.Path}: {ex}"); }
        }
        Callback?.Invoke(e);
    }
}
