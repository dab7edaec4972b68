using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// The win emoji: a big reaction face that pops in over the level with confetti and a cheer, the
/// moment a mini-game is won. It also hides the free-play bar's next button, so a win cannot be
/// skipped past.
/// </summary>
public sealed class UIInGame : UICanvas
{
    public const long VibrateMilliseconds = 40;

    /// <summary>The emoji object that is shown and hidden.</summary>
    public GameObject? objEmoji;
    public Image? imgCamThan;
    public UIConfetti? psConfetti1;
    public UIConfetti? psConfetti2;
    public Sprite?[] spriteCamThan = new Sprite?[3];

    /// <summary>The reaction picture shown last (0-2), or -1 before any.</summary>
    public int LastEmoji { get; private set; } = -1;

    public bool IsShown => objEmoji != null && objEmoji.ActiveSelf;

    public void TurnOnEmoji()
    {
        Vibration.Vibrate(VibrateMilliseconds);
        PlayFxConfetti1();
        var k = Random.Shared.Next(3);
        LastEmoji = k;
        if (objEmoji != null)
        {
            GameObject.SetActive(true);
            objEmoji.SetActive(true);
            PopIn(objEmoji.Transform);
        }
        if (imgCamThan != null)
        {
            imgCamThan.Sprite = spriteCamThan[k];
            imgCamThan.Color = Color.White;
            imgCamThan.SetNativeSize();
        }
        SoundManager.Instance?.PlaySoundCamThan(k);
        GameManager.Instance?.uiController?.UIInGameNormal_?.btnNextLevel?.GameObject.SetActive(false);
    }

    public void PlayFxConfetti1()
    {
        if (psConfetti1 != null) { GameObject.SetActive(true); psConfetti1.Play(); }
        psConfetti2?.Play();
    }

    /// <summary>Replays the emoji's fade from clear.</summary>
    public void FadeImg()
    {
        if (imgCamThan == null) return;
        Tweener.Kill(imgCamThan);
        imgCamThan.Color = new Color(1f, 1f, 1f, 0f);
        Tweener.To(imgCamThan, static i => i.Color.A, static (i, a) => i.Color = new Color(1f, 1f, 1f, a), 1f, 0.3f).SetTarget(imgCamThan);
    }

    public void TweenDone()
    {
        if (objEmoji != null) Tweener.Kill(objEmoji.Transform);
        objEmoji?.SetActive(false);
        psConfetti1?.Stop();
        psConfetti2?.Stop();
    }

    /// <summary>Same as <see cref="TweenDone"/>: the system's other name for hiding the emoji.</summary>
    public void DOTweenDone() => TweenDone();

    private static void PopIn(Transform emoji)
    {
        Tweener.Kill(emoji);
        emoji.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        emoji.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetTarget(emoji);
    }
}
