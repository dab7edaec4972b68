/*
 * Shows three on/off settings and opens three outside links. Awake wires the buttons and then
 * fills the labels from PlayerDataManager, which holds the settings; the labels are never read
 * back. A toggle reads the stored value, flips it, updates label and store, and then passes it to
 * the running game. The link fields start empty and have to be set from outside before their
 * buttons do anything.
 */
using Engine.UI;
using Platform.Services;

namespace Orvalen.UI;

/// <summary>The settings screen: music, sound and vibration switches (saved at once) and the store and social links.</summary>
public sealed class UISetting : UICanvas
{
    public Button? btnMusic;
    public Button? btnSound;
    public Button? btnVibration;
    public Button? btnFB;
    public Button? btnTK;
    public Button? btnRate;
    public Button? btnClose;
    public Text? txtMusic;
    public Text? txtSound;
    public Text? txtVibro;
    public string facebookUrl = "";
    public string tiktokUrl = "";
    public string storeUrl = "";

    protected override void Awake()
    {
        base.Awake();
        btnMusic?.OnClick.AddListener(ToggleMusic);
        btnSound?.OnClick.AddListener(ToggleSound);
        btnVibration?.OnClick.AddListener(ToggleVibration);
        btnFB?.OnClick.AddListener(OpenFacebook);
        btnTK?.OnClick.AddListener(OpenTikTok);
        btnRate?.OnClick.AddListener(Rate);
        btnClose?.OnClick.AddListener(Close);
        RestoreSettings();
    }

    /// <summary>
    /// Without a PlayerDataManager the labels keep their current text; call this again once the
    /// data exists or has changed elsewhere.
    /// </summary>
    public void RestoreSettings()
    {
        var data = PlayerDataManager.Instance;
        if (data == null) return;
        SetText(txtMusic, data.GetMusicSetting());
        SetText(txtSound, data.GetSoundSetting());
        SetText(txtVibro, data.GetVibrationSetting());
    }

    /// <summary>
    /// Unlike RestoreSettings, the toggles need a live PlayerDataManager. A stored true gives on =
    /// false, so the label reads OFF and false is saved.
    /// </summary>
    public void ToggleMusic()
    {
        var data = PlayerDataManager.Instance!;
        var on = !data.GetMusicSetting();
        SetText(txtMusic, on);
        data.SetMusicSetting(on);
        SoundManager.Instance?.PlaySoundButton();
        SoundManager.Instance?.SettingMusic(on);
    }

    public void ToggleSound()
    {
        var data = PlayerDataManager.Instance!;
        var on = !data.GetSoundSetting();
        SetText(txtSound, on);
        data.SetSoundSetting(on);
        // The click is requested before SettingFxSound applies the new value.
        SoundManager.Instance?.PlaySoundButton();
        SoundManager.Instance?.SettingFxSound(on);
    }

    public void ToggleVibration()
    {
        var data = PlayerDataManager.Instance!;
        var on = !data.GetVibrationSetting();
        SetText(txtVibro, on);
        data.SetVibrationSetting(on);
        SoundManager.Instance?.PlaySoundButton();
        // The running game keeps its own copy of the flag; with no GameManager only the saved
        // setting changes.
        if (GameManager.Instance is { } gm) gm.isVibration = on;
    }

    public void OpenFacebook() => OpenUrl(facebookUrl);

    public void OpenTikTok() => OpenUrl(tiktokUrl);

    public void Rate() => OpenUrl(storeUrl);

    public void Open()
    {
        Show(true, true);
        SoundManager.Instance?.PlaySoundButton();
    }

    public void Close()
    {
        OnBackPressed();
        SoundManager.Instance?.PlaySoundButton();
    }

    /// <summary>
    /// A blank address makes the button do nothing, which is how an unset link is switched off.
    /// </summary>
    private static void OpenUrl(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return;
        PlatformServices.Current.UrlOpener.Open(url);
    }

    private static void SetText(Text? text, bool on)
    {
        if (text != null) text.Value = on ? "ON" : "OFF";
    }
}
