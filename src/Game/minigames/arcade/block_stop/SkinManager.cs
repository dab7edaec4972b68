using Engine;
using Engine.Drawing;
using Engine.Diagnostics;

namespace Orvalen.Minecraft;

/// <summary>
/// The character's looks and the sky behind it: a skin by index (its picture on the character's
/// rig), a background by index with every cloud tinted to match, and the roll pose.
/// </summary>
public sealed class SkinManager : Behaviour
{
    /// <summary>The character's picture, which the skins are put on.</summary>
    public SpriteRenderer? skeletonMecanim;
    public string[] skinNames = [];
    public Sprite[] skinSprites = [];
    public int numSkinNow;
    public SpriteRenderer? bgSprite;
    public Sprite[] bgAll = [];
    public SpriteRenderer[] cloundAlls = [];
    public Color[] colorClounds = [];

    /// <summary>The character's pose switch: standing, or rolled up for the ride.</summary>
    public BlockStopPose? aniAnimal;

    public void ChangeSkin(int numChange)
    {
        if (numChange < 0 || numChange >= skinSprites.Length)
        {
            Log.Warn($"Block-stop skin {numChange} is outside 0..{skinSprites.Length - 1}; keeping skin {numSkinNow}");
            return;
        }
        numSkinNow = numChange;
        if (skeletonMecanim != null)
        {
            skeletonMecanim.Sprite = skinSprites[numChange];
            // Back to the set-up pose: upright, unflipped.
            skeletonMecanim.Transform.LocalRotation = 0f;
        }
        aniAnimal?.SetBool(BlockStopPose.RollParameter, false);
    }

    public void ChangeSkinRandom() => ChangeSkin(ArcadeDraws.Range(0, skinSprites.Length));

    public void ChangeBackground(int numRd)
    {
        if (numRd < 0 || numRd >= bgAll.Length) return;
        if (bgSprite != null) bgSprite.Sprite = bgAll[numRd];
        var tint = numRd < colorClounds.Length ? colorClounds[numRd] : Color.White;
        foreach (var cloud in cloundAlls) cloud.Color = tint;
    }

    public void RandomBG() => ChangeBackground(ArcadeDraws.Range(0, bgAll.Length));

    public void SetAniOuch() => aniAnimal?.SetBool(BlockStopPose.RollParameter, true);
}
