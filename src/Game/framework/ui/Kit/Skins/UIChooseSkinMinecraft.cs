/// <summary>Block world: a skin for the hero, then the level starts moving.</summary>
public sealed class UIChooseSkinMinecraft : UIChooseSkinTwoOffer
{
    protected override string FreeKey => "free_minecraft";
    protected override string VideoPlacement => "video_theme_minecraft";
}
