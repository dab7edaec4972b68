using Engine;
using Engine.Storage;

/// <summary>
/// A simple consent popup of the game's own, with agree and decline buttons; the answer is stored
/// and nothing reads it. Nothing opens it on the game's road; a scene may place it and bind its buttons.
/// </summary>
public sealed class PopupGDPR : Behaviour
{
    public const string GameTitle = "Orvalen";

    /// <summary>The text line of the popup.</summary>
    public string txtName = "";

    /// <summary>The game's icon (scene data).</summary>
    public object? icon;

    public bool isShow => GameObject.ActiveSelf;

    private static IPreferenceStore Prefs => Runtime.Current.Prefs;

    public void Show(bool isShown, bool isHideMain)
    {
        _ = isHideMain;
        GameObject.SetActive(isShown);
        if (isShow) txtName = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Thanks for playing\n{0}", GameTitle);
    }

    public void OnClickAgree()
    {
        Prefs.SetInt("agreeGDPR", 1);
        Show(false, true);
    }

    public void OnClikNoAgree()
    {
        Prefs.SetInt("agreeGDPR", 2);
        Show(false, true);
    }

    public bool IsChecked()
    {
        if (Prefs.GetInt("showGDPR", 0) == 1) return true;
        Prefs.SetInt("showGDPR", 1);
        Show(true, true);
        return false;
    }
}
