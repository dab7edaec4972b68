namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on (and exactly one unless switching off is allowed).</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new(4);

    /// <summary>Clicking the toggle that is on turns it off (no option chosen).</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn() => ActiveCount() > 0;

    public Toggle? FirstActive()
    {
        foreach (var t in toggles) if (t.IsOn) return t;
        return null;
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        var keep = AllowSwitchOff;
        AllowSwitchOff = true;
        // A listener may remove a toggle from the group while we go; walk a copy.
        foreach (var t in toggles.ToArray())
        {
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = keep;
    }

    internal int ActiveCount()
    {
        var n = 0;
        foreach (var t in toggles) if (t.IsOn) n++;
        return n;
    }

    internal bool Contains(Toggle t) => toggles.Contains(t);

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyToggleOn(Toggle on, bool notify = true)
    {
        var keep = AllowSwitchOff;
        AllowSwitchOff = true;
        for (var i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (t == on || !t.IsOn) continue;
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = keep;
    }
}
