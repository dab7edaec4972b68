/*
 * Turns a button press into a game mode and then hides itself. The sing and karaoke buttons set
 * isModeKaraoke and go through the microphone check to InitializeMicroPhone, which reads that flag
 * to decide what to start; the tap button starts its mode directly. Karaoke stays behind a
 * rewarded video until a saved setting says it was watched, and Init loads that state, so it has
 * to run before the buttons are used.
 */
using System.Collections;
using Engine;
using Engine.Storage;
using Engine.UI;
using Orvalen;
using Orvalen.UI;
using Orvalen.Utilities;

/// <summary>DoReMi's mode chooser: sing, tap and hold, or karaoke (unlocked once by a rewarded video).</summary>
public sealed class UIChooseModeDoReMi : UICanvas
{
    public const string VideoKaraokeKey = "VideoKaraoke";

    public Button? BtnVoice;
    public Button? BtnTapTap;
    public Button? BtnKaraoke;
    public bool isModeKaraoke;
    public bool isVideoKaraoke;
    public GameObject? objWarning;
    public GameObject? objVideo;

    protected override void Start()
    {
        BtnVoice?.OnClick.AddListener(OnClickBtnVoice);
        BtnTapTap?.OnClick.AddListener(OnClickBtnTapTap);
        BtnKaraoke?.OnClick.AddListener(OnClickBtnKaraoke);
    }

    public void Init()
    {
        // True means the video is still owed: a missing or zero setting locks karaoke, and a
        // finished video stores 1.
        isVideoKaraoke = Prefs.GetInt(VideoKaraokeKey, 0) == 0;
        objVideo?.SetActive(isVideoKaraoke);
        objWarning?.SetActive(false);
    }

    public void OnClickBtnVoice()
    {
        // Must be set before MicrophonePath, since a karaoke choice could still be held here from
        // an earlier visit.
        isModeKaraoke = false;
        MicrophonePath();
    }

    public void OnClickBtnKaraoke()
    {
        if (!isVideoKaraoke)
        {
            isModeKaraoke = true;
            MicrophonePath();
            return;
        }
        OrvalenAdManager.ShowAdsReward(() =>
        {
            // A video can end after the game was left: a screen torn down with its scene still counts as shown.
            if (!IsShow || !IsActiveAndEnabled) return;
            // The unlock is saved and also mirrored in the field, so the next press skips the
            // video without another Init.
            Prefs.SetInt(VideoKaraokeKey, 1);
            isVideoKaraoke = false;
            objVideo?.SetActive(false);
            isModeKaraoke = true;
            MicrophonePath();
        }, "video_kara_doremi", true);
    }

    private void MicrophonePath()
    {
        if (HasMicrophonePermission())
        {
            InitializeMicroPhone();
            return;
        }
        Helper.IsPausePermission = true;
        AskMicroPhonePermission();
        SoundManager.Instance?.PlaySoundButton();
    }

    /// <summary>The desktop never asks: the microphone is the player's to use.</summary>
    public static bool HasMicrophonePermission() => true;

    public void AskMicroPhonePermission() => PermissionCallbacksPermissionGranted("android.permission.RECORD_AUDIO");

    public void PermissionCallbacksPermissionGranted(string permissionName) => StartCoroutine(DelayedCameraInitialization());

    public void PermissionCallbacksPermissionDenied(string permissionName) => objWarning?.SetActive(true);

    public IEnumerator DelayedCameraInitialization()
    {
        // Puts the start off by one frame after the grant.
        yield return null;
        InitializeMicroPhone();
    }

    public void InitializeMicroPhone()
    {
        var game = DoReMiManager.Ins;
        if (isModeKaraoke)
        {
            game?.InitKaraoke();
            Analytics.LogEventByName("player_choose_karao_DoReMi");
        }
        else
        {
            game?.InitVoice();
            Analytics.LogEventByName("player_choose_voice_DoReMi");
        }
        Show(false, false);
    }

    /// <summary>
    /// Needs no microphone, so it skips the permission path.
    /// </summary>
    public void OnClickBtnTapTap()
    {
        DoReMiManager.Ins?.InitTapTap();
        SoundManager.Instance?.PlaySoundButton();
        Show(false, false);
        Analytics.LogEventByName("player_choose_tap_DoReMi");
    }
}
