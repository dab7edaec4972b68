/*
 * Shows a short message with one closing button, as a singleton made from the template under
 * TemplateKey. Show fills in the text and activates the object; Hide, also the button's listener,
 * switches it off.
 */
using Engine.UI;

namespace Orvalen.UI;

/// <summary>The one-line message popup ("No Video!", "No Internet!").</summary>
[Singleton(TemplateKey, true)]
public sealed class PopupDialogCanvas : Singleton<PopupDialogCanvas>
{
    public const string TemplateKey = "Popup/PopupDialogCanvas";

    public Text? text;
    public Button? btnClose;

    public bool isShow { get; private set; }

    protected override void OnAwake()
    {
        if (isDestroy) return;
        Init();
        if (!isShow) Hide();
        btnClose?.OnClick.AddListener(Hide);
    }

    public void Show(string txt)
    {
        // Set before activation, because OnAwake hides a popup whose flag is still false.
        isShow = true;
        if (text != null) text.Value = txt;
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (IsDestroyed) return;
        GameObject.SetActive(false);
        isShow = false;
        SoundManager.Instance?.PlaySoundButton();
    }
}
