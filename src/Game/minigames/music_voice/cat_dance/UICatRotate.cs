using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen.CatRotate;

/// <summary>The dance's own panel: five hearts that break one per miss, and the time bar.</summary>
public sealed class UICatRotate : UICanvas
{
    public const float TimeBarSeconds = 25f;

    public List<Image> imgHeart = new(5);
    public Sprite? spriteBreak;
    public Image? imgTime;
    public int numHeartNow = 5;

    public CatRotateController? controller;

    /// <summary>A three-heart dance: the outer two hearts go.</summary>
    public void Init()
    {
        if (numHeartNow != 3 || imgHeart.Count < 5) return;
        imgHeart[0].GameObject.SetActive(false);
        imgHeart[^1].GameObject.SetActive(false);
        imgHeart.RemoveAt(imgHeart.Count - 1);
        imgHeart.RemoveAt(0);
    }

    public void BreakHeart()
    {
        var index = imgHeart.Count - numHeartNow;
        if (index >= 0 && index < imgHeart.Count) imgHeart[index].Sprite = spriteBreak;
        numHeartNow--;
        if (numHeartNow <= 0) controller?.EndGame(true);
    }

    /// <summary>The bar holds full for the first 0.6 s: it measures the clock against 25 s.</summary>
    public void ChangeImgTime()
    {
        if (imgTime != null && controller != null) imgTime.FillAmount = Math.Clamp(controller.numTime / TimeBarSeconds, 0f, 1f);
    }
}
