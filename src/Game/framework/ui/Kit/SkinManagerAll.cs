using Engine;
using Engine.Rigs;

/// <summary>Puts a skin from its list of names on a skeletal character.</summary>
public sealed class SkinManagerAll : Behaviour
{
    public SkeletonAnimation? skeletonMecanim;
    public string[] skinNames = [];
    public int numSkinNow;

    public void ChangeSkin(int numChange)
    {
        if (skeletonMecanim == null) return;
        skeletonMecanim.SetSkin(skinNames[numChange]);
        skeletonMecanim.Rig?.SetSlotsToSetupPose();
        numSkinNow = numChange;
    }

    public void ChangeSkinRandom() => ChangeSkin(Random.Shared.Next(skinNames.Length));
}
