using Engine.Drawing;
using Engine.UI;

/// <summary>
/// The pin-wood game's trial skin popup: a skin is a set of three animals, so each offer shows three
/// pictures (animal k of skin s is picture 3·s + k); closing resumes the level's countdown.
/// </summary>
public sealed class UIChooseSkinPinWood : UIChooseSkinTrialOffer
{
    public const int AnimalsPerSkin = 3;

    public Image[] imgSkinOne = [];
    public Image[] imgSkinTwo = [];
    public Image[] imgSkinTrial = [];
    public Sprite[] listSpritesLive = [];
    public Sprite[] listSpritesDie = [];

    /// <summary>The level's countdown, stopped while the popup is up.</summary>
    public MissionTime? missionTime;

    /// <summary>Puts skin n on every animal of the level.</summary>
    public Action<int>? ActionChangeSkinLiveAnimalAll;

    protected override int SkinCount => listSpritesLive.Length / AnimalsPerSkin;
    protected override string SkinKey(int s) => "Skin_Pin_Wood" + s;
    protected override string NoThankKey => "No_Thank_PinWood";
    protected override string VideoPlacement => "video_skin_pinwood";
    protected override bool AppliesBeforeKey => true;

    protected override void ShowOffer(int button, int skin)
    {
        var images = button switch { 0 => imgSkinOne, 1 => imgSkinTwo, _ => imgSkinTrial };
        for (var k = 0; k < images.Length && k < AnimalsPerSkin; k++) SkinPicture.Set(images[k], listSpritesLive[(AnimalsPerSkin * skin) + k]);
    }

    protected override void ApplySkin(int n) => ActionChangeSkinLiveAnimalAll?.Invoke(n);

    protected override void StartGame() => missionTime?.SetResumeTime();
}
