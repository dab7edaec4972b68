/// <summary>Red light, green light: a skin for the runners, then the race starts.</summary>
public sealed class UIChooseSkinSquid : UIChooseSkinTwoOffer
{
    protected override string FreeKey => "free_greenred";
    protected override string VideoPlacement => "video_theme_greenred";
}
