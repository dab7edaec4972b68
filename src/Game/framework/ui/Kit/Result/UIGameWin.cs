using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Particles;
using Engine.Routines;
using Engine.UI;
using Orvalen;
using Orvalen.UI;
using Platform.Services;
using Platform.Services.Gallery;

/// <summary>
/// The win screen every mini-game opens: the jingle, a like count, the play mode's bookkeeping
/// (challenge progress, normal-mode counters, the rating prompt) and the buttons that lead on.
/// The bookkeeping runs when the screen opens, not on a repeated open call, so a challenge level
/// is advanced once per win. The photo of the moment can be saved to the gallery once it exists;
/// each save is a new picture, never one written over the last.
/// </summary>
public sealed class UIGameWin : UICanvas, IResultScreen
{
    public const string ShowRateKey = "showRate";
    public const string WinNormalKey = "winNormal";
    public const float LikesSeconds = 0.5f;
    public const float CheerDelaySeconds = 0.5f;
    public const string PhotoAlbum = "MiniGame";
    public const string PhotoBaseName = "radezadod";

    public Button? btnNext;
    public Button? btnReplay;
    public Button? btnSavePhoto;
    public Button? btnHome;
    public Button? btnSetting;
    public GameObject? objUI;
    public Image? Icon;
    public ScreenshotToImage? screenshotToImage;
    public Text? txtLikes;
    public ParticleSystem? fxConffeti;
    public GameObject? txtNotiSaveImage;
    public int tmpCoin;

    /// <summary>Where photos go; the platform's gallery unless a scene gives another.</summary>
    public IGallerySaver? gallerySaver;

    /// <summary>The file the last successful save wrote.</summary>
    public string savedPath = "";

    private Routine? likes;

    public LevelResult ShownResult => isShow && GameObject.ActiveInHierarchy ? LevelResult.Win : LevelResult.NotDecided;

    protected override void Start()
    {
        btnNext?.OnClick.AddListener(OnClickBtnNext);
        btnReplay?.OnClick.AddListener(OnClickBtnReplay);
        btnHome?.OnClick.AddListener(OnClickHome);
        btnSetting?.OnClick.AddListener(OnClickSetting);
        btnSavePhoto?.OnClick.AddListener(OnClickSavePhoto);
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        var opening = isShown && !isShow;
        base.Show(isShown, isShowAni);
        if (opening) OnOpened();
        AdManager.Instance?.ShowMREC(isShow);
    }

    private void OnOpened()
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.StopSound(SoundManager.GameSound.BGM);
            sound.PlaySoundWin();
        }
        ShowUITop(false);
        objUI?.SetActive(false);
        // Nothing to save until this opening's photo exists.
        if (btnSavePhoto != null) btnSavePhoto.Interactable = false;
        fxConffeti?.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        if (screenshotToImage != null)
        {
            // The photo comes at the end of the opening frame, before the screen's first frame has
            // wired its buttons, so its callback is wired here.
            screenshotToImage.ActTakePhotoDone = OnScreenShootDone;
            screenshotToImage.CaptureScreenshot();
        }
        SetTextLikes(Random.Shared.Next(8000, 10000));
        StartCoroutine(CheerLater());
        if (GameManager.Instance is { } manager)
        {
            if (manager.typeLevelPlay == TypeLevelPlay.CHALLENGE) CountChallengeWin(manager);
            else CountNormalWin(manager);
        }
        OrvalenAdManager.LoadBannerCollab(false);
        txtNotiSaveImage?.SetActive(false);
    }

    private void CountChallengeWin(GameManager manager)
    {
        if (Prefs.GetInt(ShowRateKey, 0) == 0 && manager.LevelDisplay > 2) OfferRating();
        if (PlayerDataManager.Instance is { } data)
        {
            Log.Warn(((LEVEL_NAME)data.GetDataLevel()).ToString());
            Analytics.LogEndGameWin(data.GetDisplayLevel());
        }
        manager.SetDataLevelNew();
    }

    private void CountNormalWin(GameManager manager)
    {
        btnNext?.GameObject.SetActive(false);
        btnReplay?.GameObject.SetActive(true);
        manager.uiController?.UIInGameNormal_?.Show(false, true);
        if (Prefs.GetInt(ShowRateKey, 0) == 0)
        {
            var wins = Prefs.GetInt(WinNormalKey, 0) + 1;
            if (wins >= 4) OfferRating();
            else Prefs.SetInt(WinNormalKey, wins);
        }
        ResultSteps.CountFirstPlay();
    }

    private void OfferRating()
    {
        StartCoroutine(RateLater());
        Prefs.SetInt(ShowRateKey, 1);
    }

    private static IEnumerator RateLater()
    {
        yield return Yielders.Get(CheerDelaySeconds);
        PopupRateGame.Instance?.Show();
    }

    private IEnumerator CheerLater()
    {
        yield return Yielders.Get(CheerDelaySeconds);
        fxConffeti?.Play();
    }

    /// <summary>Shows or hides the home and settings buttons together.</summary>
    public void ShowUITop(bool isShown)
    {
        btnHome?.GameObject.SetActive(isShown);
        btnSetting?.GameObject.SetActive(isShown);
    }

    /// <summary>The photo has been taken: it goes on the card, and the card and its save button come up.</summary>
    public void OnScreenShootDone(Sprite spr)
    {
        if (Icon != null) Icon.Sprite = spr;
        objUI?.SetActive(true);
        if (btnSavePhoto != null) btnSavePhoto.Interactable = true;
    }

    public void OnClickSavePhoto()
    {
        SoundManager.Instance?.PlaySoundButton();
        SaveSpriteAsPNG(UniquePhotoName(DateTime.Now));
    }

    /// <summary>The base name with the moment of the save, so a later photo never replaces an earlier one.</summary>
    public static string UniquePhotoName(DateTime now) =>
        PhotoBaseName + "_" + now.ToString("yyyyMMdd_HHmmss_fff", System.Globalization.CultureInfo.InvariantCulture) + ".png";

    /// <summary>Encodes the photo as PNG and hands it to the gallery under the album.</summary>
    public void SaveSpriteAsPNG(string fileName)
    {
        var photo = screenshotToImage?.screenTexture;
        if (photo?.Pixels == null)
        {
            Log.Warn("Save photo: there is no photo yet");
            return;
        }
        byte[] png;
        try
        {
            png = PngEncoder.Encode(photo);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
        {
            Log.Error("Save photo: the picture could not be encoded: " + ex.Message);
            return;
        }
        // One save at a time: the button comes back with the answer.
        if (btnSavePhoto != null) btnSavePhoto.Interactable = false;
        (gallerySaver ?? SaveImage2AndroidGallery.Shared).SaveImage(png, PhotoAlbum, fileName, SaveDone);
    }

    /// <summary>The gallery's answer: the notice on success, nothing on failure.</summary>
    public void SaveDone(bool isSucceess, string path)
    {
        if (IsDestroyed) return;
        if (btnSavePhoto != null) btnSavePhoto.Interactable = screenshotToImage?.screenTexture != null;
        if (!isSucceess) return;
        savedPath = path;
        Log.Info("Photo saved: " + path);
        txtNotiSaveImage?.SetActive(true);
    }

    /// <summary>Counts the likes up from the number shown now to <paramref name="n"/>.</summary>
    public void SetTextLikes(int n)
    {
        StopCoroutine(likes);
        likes = StartCoroutine(CountLikes(tmpCoin, n));
    }

    private IEnumerator CountLikes(int from, int to)
    {
        for (var t = 0f; t < LikesSeconds; t += Time.DeltaTime)
        {
            tmpCoin = (int)(from + ((to - from) * (t / LikesSeconds)));
            WriteLikes();
            yield return null;
        }
        tmpCoin = to;
        WriteLikes();
    }

    private void WriteLikes()
    {
        if (txtLikes != null) txtLikes.Value = tmpCoin + " LIKES";
    }

    public void OnClickBtnNext()
    {
        OrvalenAdManager.ShowInterstitial("inter_end_game_win_next", false);
        ResultSteps.StopJingleAndClick();
        GameManager.Instance?.LoadLevelRandom();
    }

    public void OnClickBtnReplay()
    {
        ResultSteps.StopJingleAndClick();
        GameManager.Instance?.LoadLevelReplay();
        OrvalenAdManager.ShowInterstitial("inter_end_game_win_replay", true);
    }

    public void OnClickHome()
    {
        if (GameManager.Instance is { } manager) manager.isPlaying = 0;
        ResultSteps.StopJingleAndClick();
        GameManager.Instance?.LoadHome();
        OrvalenAdManager.ShowInterstitial("inter_end_game_win_home", true);
    }

    public void OnClickSetting() => GameManager.Instance?.uiController?.uISetting?.Open();

    protected override void OnDestroy() => AdManager.Instance?.ShowMREC(false);

    private static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;
}
