/*
 * Keeps a button's picture in step with a stored setting, while subclasses supply the key, toggle
 * and event. Enabling subscribes first and then draws the stored value; disabling unsubscribes. A
 * press only asks AudioManager to toggle, and the picture follows when the status event reaches
 * Show.
 */
using Engine;
using Engine.Drawing;
using Engine.Storage;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>A setting button of the block puzzle's sound player: shows on or off and flips its setting.</summary>
public abstract class SettingButton : Behaviour
{
    public Button? button;
    public Image? image;
    public Sprite? onSprite;
    public Sprite? offSprite;

    private Action<bool>? changed;

    protected abstract string Key { get; }

    protected abstract void Toggle(AudioManager audio);

    protected abstract void Subscribe(Action<bool> handler, bool add);

    protected override void Awake() => button?.OnClick.AddListener(OnPressed);

    protected override void OnEnable()
    {
        changed ??= Show;
        Subscribe(changed, true);
        // A stored 0, or no stored value, shows as on; another number shows as off.
        Show(Prefs.GetInt(Key, 0) == 0);
    }

    protected override void OnDisable() => Subscribe(changed!, false);

    private void OnPressed()
    {
        var audio = AudioManager.Instance;
        if (audio == null) return;
        audio.PlayButtonClickSound();
        Toggle(audio);
    }

    private void Show(bool isOn)
    {
        if (image != null) image.Sprite = isOn ? onSprite : offSprite;
    }
}
