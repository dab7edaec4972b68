/// <summary>Vegetable chopping: a vegetable to cut; the chopping needs no start, so closing only closes.</summary>
public sealed class UIChooseSkinCut : UIChooseSkinTwoOffer
{
    protected override string FreeKey => "free_cut_ngang";
    protected override string VideoPlacement => "video_theme_cut_ngang";

    protected override void StartGame() { }
}
