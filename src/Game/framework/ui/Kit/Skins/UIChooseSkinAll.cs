using Engine.Drawing;
using Engine.UI;

/// <summary>The trial skin popup of the cat-rotate and animal-tooth games: it tells the game the chosen skin through its callbacks.</summary>
public sealed class UIChooseSkinAll : UIChooseSkinTrialOffer
{
    public Image? imgSkinOne;
    public Image? imgSkinTwo;
    public Image? imgSkinTrial;
    public Sprite[] spriteSkin = [];
    public string textVideo = "video_skin_cat_rotate";
    public string textNameLvl = "cat_rotate";

    /// <summary>A skin was chosen: its number is in <see cref="numChooseFinal"/>.</summary>
    public Action? ActionTouchBtn;

    /// <summary>The popup closed, after a choice or a refusal.</summary>
    public Action? ActionNoThank;

    public int numChooseFinal;

    protected override int SkinCount => spriteSkin.Length;
    protected override string SkinKey(int s) => "Skin_" + textNameLvl + s;
    protected override string NoThankKey => "No_Thank_" + textNameLvl;
    protected override string VideoPlacement => textVideo;

    protected override void ShowOffer(int button, int skin) =>
        SkinPicture.Set(button switch { 0 => imgSkinOne, 1 => imgSkinTwo, _ => imgSkinTrial }, spriteSkin[skin]);

    protected override void ApplySkin(int n)
    {
        numChooseFinal = n;
        ActionTouchBtn?.Invoke();
    }

    protected override void StartGame() => ActionNoThank?.Invoke();
}
