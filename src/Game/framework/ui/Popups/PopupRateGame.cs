/*
 * Asks for a rating of one to five stars and passes a five to the platform's review flow. A click
 * on a star stores the value, redraws the row and swaps the "No, thanks" button for the confirm
 * button. Confirm then either closes the popup or covers it with the waiting screen until the
 * review flow reports back.
 */
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.UI;
using Platform.Services;

namespace Orvalen.UI;

/// <summary>The five-star rating popup; five stars hand the player to the in-app review.</summary>
[Singleton(TemplateKey, true)]
public sealed class PopupRateGame : Singleton<PopupRateGame>
{
    public const string TemplateKey = "Popup/PopupRateGame";

    public Button? btnConfirm;
    public Button? btnNoThanks;
    public List<Button> listBtnStar = new();
    public List<Image> listImgStar = new();
    public List<Sprite?> listSprStar = new();
    /// <summary>
    /// 0 until a star is clicked, then 1 to 5, counted from one and not from zero.
    /// </summary>
    public int star;

    public bool isShow { get; private set; }

    protected override void OnAwake()
    {
        if (isDestroy) return;
        Init();
        if (!isShow) Hide();
        btnConfirm?.OnClick.AddListener(Confirm);
        btnNoThanks?.OnClick.AddListener(Hide);
    }

    protected override void Start()
    {
        for (var i = 0; i < listBtnStar.Count; i++)
        {
            // A local for each pass, so the listener keeps its own number; capturing i would give
            // them all its final value.
            var index = i + 1;
            listBtnStar[i].OnClick.AddListener(() => OnClickStar(index));
        }
        DrawStars(0);
        star = 0;
    }

    public void Show()
    {
        AdManager.Instance?.ShowMREC(false);
        // The music box's menu hides its in-list ad while the popup is up.
        Minigame.Zirto.MusicBoxManager.Instance?.ActionShowAds?.Invoke(false);
        // Set before activation so that OnAwake, if it runs now, does not hide the popup again.
        isShow = true;
        GameObject.SetActive(true);
        // Confirm stays hidden until a star is clicked, so it cannot be pressed on a fresh popup
        // without a choice.
        btnConfirm?.GameObject.SetActive(false);
        btnNoThanks?.GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (IsDestroyed) return;
        GameObject.SetActive(false);
        isShow = false;
        Minigame.Zirto.MusicBoxManager.Instance?.ActionShowAds?.Invoke(true);
        SoundManager.Instance?.PlaySoundButton();
    }

    public void OnClickStar(int index)
    {
        star = index;
        DrawStars(index);
        SoundManager.Instance?.PlaySoundButton();
        btnConfirm?.GameObject.SetActive(true);
        btnNoThanks?.GameObject.SetActive(false);
    }

    public void Confirm()
    {
        // One to four stars close the popup without contacting the review service.
        if (star != 5)
        {
            Hide();
            return;
        }
        WaitingCanvas.Instance?.Show("", null, 15f);
        var review = PlatformServices.Current.Review;
        // The review is launched only after the request succeeds. An error at either step is
        // logged, and both outcomes end in CloseAll, so the waiting screen does not outlast the
        // flow.
        review.RequestReviewFlow(requestError =>
        {
            if (requestError != null)
            {
                Fail(requestError);
                return;
            }
            review.LaunchReviewFlow(launchError =>
            {
                if (launchError != null) Fail(launchError);
                else CloseAll();
            });
        });
        if (!IsDestroyed) SoundManager.Instance?.PlaySoundButton();
    }

    private void Fail(string error)
    {
        Log.Info(error);
        CloseAll();
    }

    private void CloseAll()
    {
        WaitingCanvas.Instance?.Hide();
        Hide();
    }

    /// <summary>
    /// Fills the first stars of the row: with full at 3, images 0 to 2 get the full sprite and 3
    /// and 4 the empty one. With fewer than two sprites in the list the images are cleared.
    /// </summary>
    private void DrawStars(int full)
    {
        for (var i = 0; i < listImgStar.Count; i++)
            listImgStar[i].Sprite = listSprStar.Count > 1 ? listSprStar[i < full ? 1 : 0] : null;
    }
}
