namespace Skarnel;

/// <summary>A small hub: listeners without arguments, by event.</summary>
public sealed class Brask_EventManager
{
    public readonly Dictionary<BraskEvent, List<Action>> _eventDictionaryObject = new();

    public void StartListening(BraskEvent braskEvent, Action listener)
    {
        if (!_eventDictionaryObject.TryGetValue(braskEvent, out var list))
        {
            list = new List<Action>();
            _eventDictionaryObject[braskEvent] = list;
        }
        list.Add(listener);
    }

    public void StopListening(BraskEvent braskEvent, Action listener)
    {
        if (_eventDictionaryObject.TryGetValue(braskEvent, out var list)) list.Remove(listener);
    }

    public void TriggerEvent(BraskEvent braskEvent)
    {
        if (!_eventDictionaryObject.TryGetValue(braskEvent, out var list)) return;
        // By index and backwards: a listener may stop listening (a line that runs out of life) while the event runs.
        for (var i = list.Count - 1; i >= 0; i--)
            if (i < list.Count) list[i]();
    }
}
