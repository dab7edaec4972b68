namespace Engine.UI;

/// <summary>An on/off switch; in a <see cref="ToggleGroup"/> at most one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on (the tick or the knob's fill).</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.NotifyToggleOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState();
    }

    protected override void OnDestroy() => group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // A group that must keep one on refuses to let its last one go.
        if (!value && group != null && !group.AllowSwitchOff && group.ActiveCount() <= 1 && group.Contains(this)) return;
        isOn = value;
        if (value) group?.NotifyToggleOn(this, notify);
        ShowState();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (Graphic != null && !Graphic.IsDestroyed) Graphic.Enabled = isOn;
    }
}
