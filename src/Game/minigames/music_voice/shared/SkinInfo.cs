using Engine.Rigs;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The skeleton objects of one skin and the animation controller its moves go to.</summary>
public sealed class SkinInfo
{
    public bool isGraphic;
    public SkeletonAnimation? skeletonMecanim;
    public SkeletonAnimation? skeletonGraphic;
    public ChickenAnimation? runtimeAnimator;
}
