/*
 * Keeps an image in step with a toggle and relays each change to a general event and an on or off
 * event. Setup finds the toggle and its picture; afterwards every path ends in UpdateUI, which
 * compares the toggle with spriteState.
 */
using Engine;
using Engine.Drawing;
using Engine.UI;

/// <summary>A toggle whose picture follows its state, with separate events for turning on and off.</summary>
public sealed class UIToggle : Behaviour
{
    public List<Sprite?> sprites = new() { null, null };
    public Toggle? toggle;
    public Image? image;
    public UIEvent<bool> onValueChanged = new();
    public UIEvent onEvent = new();
    public UIEvent offEvent = new();
    private bool spriteState;

    protected override void Awake()
    {
        Setup();
        toggle?.OnValueChanged.AddListener(OnValueChanged);
    }

    public void Setup()
    {
        toggle ??= GetComponent<Toggle>();
        if (toggle?.TargetGraphic is Image target) image = target;
        UpdateUI(false);
    }

    public void UpdateUI(bool forced)
    {
        if (toggle == null) return;
        var on = toggle.IsOn;
        // spriteState starts false, so an unforced first call with the toggle off leaves the
        // image's existing sprite; SetSprite forces the redraw because its pictures change while
        // the state does not.
        if (!forced && spriteState == on) return;
        if (image != null) image.Sprite = sprites[on ? 0 : 1];
        spriteState = on;
    }

    public void SetSprite(Sprite? onSprite, Sprite? offSprite)
    {
        sprites[0] = onSprite;
        sprites[1] = offSprite;
        UpdateUI(true);
    }

    public void OnValueChanged(bool isOn)
    {
        onValueChanged.Invoke(isOn);
        if (isOn) onEvent.Invoke();
        else offEvent.Invoke();
        // Runs after the listeners and rereads the toggle, so the picture follows any state they
        // set.
        UpdateUI(false);
    }

    public void Set(bool isOn)
    {
        if (toggle != null) toggle.IsOn = isOn;
    }

    public void SetIsOnWithoutNotify(bool isOn)
    {
        toggle?.SetIsOnWithoutNotify(isOn);
        UpdateUI(false);
    }
}
