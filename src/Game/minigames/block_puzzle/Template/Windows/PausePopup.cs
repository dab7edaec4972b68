/*
 * Shows and flips the three settings switches, and leaves the game on exit. The flags here are
 * copies of AudioManager's: OnEnable reads them, and each handler flips its copy, redraws the
 * button and tells the manager to toggle as well. Without an AudioManager the copies still flip,
 * starting from on.
 */
using Engine;
using Engine.Drawing;
using Engine.UI;
using BlockPuzzle;

namespace Orvalen;

/// <summary>The settings window over a game: sound, music and vibration switches, and the way out.</summary>
public sealed class PausePopup : Behaviour
{
    public Button? exitButton;
    public Button? soundButton;
    public Button? musicButton;
    public Button? vibrationButton;
    public List<Sprite?> soundSprites = new();
    public List<Sprite?> musicSprites = new();
    public List<Sprite?> vibrationSprites = new();
    public bool isSoundEnabled = true;
    public bool isMusicEnabled = true;
    public bool isVibrationEnabled = true;

    protected override void Start()
    {
        exitButton?.OnClick.AddListener(OnExit);
        soundButton?.OnClick.AddListener(OnSound);
        musicButton?.OnClick.AddListener(OnMusic);
        vibrationButton?.OnClick.AddListener(OnVibration);
    }

    protected override void OnEnable()
    {
        if (AudioManager.Instance is { } audio)
        {
            isSoundEnabled = audio.isSoundEnabled;
            isMusicEnabled = audio.isMusicEnabled;
            isVibrationEnabled = audio.isVibrationEnabled;
        }
        Show(soundButton, soundSprites, isSoundEnabled);
        Show(musicButton, musicSprites, isMusicEnabled);
        Show(vibrationButton, vibrationSprites, isVibrationEnabled);
    }

    public void OnSound()
    {
        TemplateFlow.Click();
        isSoundEnabled = !isSoundEnabled;
        Show(soundButton, soundSprites, isSoundEnabled);
        // The manager is told to toggle and is not given the new value, so the two agree only if
        // the flag matched beforehand; the copy in OnEnable sees to that.
        AudioManager.Instance?.ToggleSoundStatus();
    }

    public void OnMusic()
    {
        TemplateFlow.Click();
        isMusicEnabled = !isMusicEnabled;
        Show(musicButton, musicSprites, isMusicEnabled);
        AudioManager.Instance?.ToggleMusicStatus();
    }

    public void OnVibration()
    {
        TemplateFlow.Click();
        isVibrationEnabled = !isVibrationEnabled;
        Show(vibrationButton, vibrationSprites, isVibrationEnabled);
        AudioManager.Instance?.ToggleVibrationStatus();
    }

    public void OnExit()
    {
        TemplateFlow.Click();
        // LeaveToHome picks the scene from the current mode: the level map for ADVANCE, the home
        // scene otherwise.
        TemplateFlow.LeaveToHome();
        TemplateFlow.Music(AudioManager.MusicType.Lobby);
        TemplateFlow.HideCoins();
    }

    private static void Show(Button? button, List<Sprite?> sprites, bool on)
    {
        // On takes sprite 0 and off takes sprite 1. A list with fewer than two sprites leaves the
        // picture as it is.
        if (button?.TargetGraphic is Image image && sprites.Count > 1) image.Sprite = sprites[on ? 0 : 1];
    }
}
