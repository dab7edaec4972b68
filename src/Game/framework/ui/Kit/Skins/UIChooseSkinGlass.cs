/// <summary>Glass bridge: a skin for the jumper, then the crossing starts.</summary>
public sealed class UIChooseSkinGlass : UIChooseSkinTwoOffer
{
    protected override string FreeKey => "free_glass";
    protected override string VideoPlacement => "video_theme_glass";
}
