using Engine;
using Engine.UI;
using Orvalen;

/// <summary>What the two in-game bars share: a screen over the level with a home button.</summary>
public abstract class UIInGameBar : UICanvas
{
    public Button? btnHome;
    public Button? btnCamera;

    /// <summary>True while the bar is open.</summary>
    public bool IsShown => isShow;

    protected static void ClickSound() => SoundManager.Instance?.PlaySoundButton();

    protected static void StopSecondEffects() => SoundManager.Instance?.StopFxSound2();

    protected static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;
}
