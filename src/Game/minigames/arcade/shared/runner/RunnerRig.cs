/*
 * Builds the one skeleton, with its skins and animation clips, that runners share. The first read
 * of Data runs Build, which declares bones and slots, fills a skin per RunnerSkins entry with
 * RunnerArt recipes, then keys six clips. RunnerFigure hands the result to its skeleton and uses
 * the clip names as animator state names.
 */
using Engine;
using Engine.Rigs;
using Engine.Tweening;

namespace Orvalen;

/// <summary>
/// The runner's skeleton: feet at the root, hips, two legs, a body with two arms and a head, one
/// skin per <see cref="RunnerSkins"/> entry, and the moves the animation commands of
/// <see cref="AniSquid"/> ask for. Built once.
/// </summary>
public static class RunnerRig
{
    /// <summary>
    /// These names tie each clip to the state RunnerFigure creates from the same constant, so use
    /// the constants instead of repeating the text.
    /// </summary>
    public const string Idle = "idle";
    public const string RunFront = "run_front";
    public const string RunSide = "run_side";
    public const string Jump = "jump";
    public const string Win = "win";
    public const string Lose = "lose";

    /// <summary>From the feet to the top of the head, in world units at scale 1.</summary>
    public const float Height = 2.9f;

    /// <summary>
    /// Legs and body are raised by this amount from the hip bone, which itself stays at foot level.
    /// Turning the hip therefore tips the whole figure about its feet.
    /// </summary>
    private const float HipY = 1.0f;
    /// <summary>
    /// Lazy runs Build once even when threads race for it, and later readers get the same object,
    /// so a change to it would reach every runner.
    /// </summary>
    private static readonly Lazy<RigData> Rig = new(Build);

    public static RigData Data => Rig.Value;

    private static RigData Build()
    {
        // Parents are declared before their children. The legs hang from the hip and not the body,
        // so a body bob or lean carries arms and head along but leaves the feet alone.
        var b = new RigBuilder("runner")
            .Bone("root")
            .Bone("hip", "root")
            .Bone("legL", "hip", x: -0.24f, y: HipY)
            .Bone("legR", "hip", x: 0.24f, y: HipY)
            .Bone("body", "hip", y: HipY)
            .Bone("armL", "body", x: -0.58f, y: 0.95f)
            .Bone("armR", "body", x: 0.58f, y: 0.95f)
            .Bone("head", "body", y: 1.0f)
            .Slot("legL", "legL", "leg")
            .Slot("legR", "legR", "leg")
            .Slot("armL", "armL", "arm")
            .Slot("armR", "armR", "arm")
            .Slot("body", "body", "body")
            .Slot("head", "head", "head");
        for (var i = 0; i < RunnerSkins.All.Length; i++)
        {
            var skin = RunnerSkins.All[i];
            // Each skin fills the same slots under the same attachment names, so changing skin
            // swaps pictures while the clips keep working. Sizes are the recipe sizes over 100,
            // such as 40 by 110 giving 0.4 by 1.1, and the negative offsets hang limbs below their
            // joints.
            Action<RigSkinBuilder> fill = s => s
                .Attachment("legL", "leg", RunnerArt.Leg(skin), 0.4f, 1.1f, y: -0.5f)
                .Attachment("legR", "leg", RunnerArt.Leg(skin), 0.4f, 1.1f, y: -0.5f)
                .Attachment("armL", "arm", RunnerArt.Arm(skin), 0.36f, 1.0f, y: -0.42f)
                .Attachment("armR", "arm", RunnerArt.Arm(skin), 0.36f, 1.0f, y: -0.42f)
                .Attachment("body", "body", RunnerArt.Body(skin), 1.0f, 1.1f, y: 0.5f)
                .Attachment("head", "head", RunnerArt.Head(skin), 1.0f, 1.0f, y: 0.48f);
            b.Skin(skin.Name, fill);
            // The default skin is the first look, so a rig shows before any skin is chosen.
            if (i == 0) b.Skin(RigBuilder.DefaultSkinName, fill);
        }
        // Rotation keys are (time, degrees) and translation keys (time, x, y). First and last keys
        // match, so the loop has no visible jump.
        b.Animation(Idle, a => a
            .Translate("body", Ease.InOutSine, (0f, 0f, 0f), (0.6f, 0f, -0.05f), (1.2f, 0f, 0f))
            .Rotate("armL", Ease.InOutSine, (0f, -4f), (0.6f, -8f), (1.2f, -4f))
            .Rotate("armR", Ease.InOutSine, (0f, 4f), (0.6f, 8f), (1.2f, 4f)), duration: 1.2f);
        // The legs swing in opposition and pass upright at 0.1 and 0.3 seconds, which is when the
        // body peaks at 0.06: two bobs per 0.4 second cycle.
        b.Animation(RunFront, a => a
            .Rotate("legL", Ease.InOutSine, (0f, -12f), (0.2f, 12f), (0.4f, -12f))
            .Rotate("legR", Ease.InOutSine, (0f, 12f), (0.2f, -12f), (0.4f, 12f))
            .Rotate("armL", Ease.InOutSine, (0f, -25f), (0.2f, 20f), (0.4f, -25f))
            .Rotate("armR", Ease.InOutSine, (0f, -20f), (0.2f, 25f), (0.4f, -20f))
            .Translate("body", Ease.InOutSine, (0f, 0f, 0f), (0.1f, 0f, 0.06f), (0.2f, 0f, 0f), (0.3f, 0f, 0.06f), (0.4f, 0f, 0f)), duration: 0.4f);
        // Each arm opposes the leg on its own side, and the body's lean moves between 8 and 10
        // degrees without ever straightening.
        b.Animation(RunSide, a => a
            .Rotate("legL", Ease.InOutSine, (0f, -35f), (0.2f, 35f), (0.4f, -35f))
            .Rotate("legR", Ease.InOutSine, (0f, 35f), (0.2f, -35f), (0.4f, 35f))
            .Rotate("armL", Ease.InOutSine, (0f, 40f), (0.2f, -40f), (0.4f, 40f))
            .Rotate("armR", Ease.InOutSine, (0f, -40f), (0.2f, 40f), (0.4f, -40f))
            .Rotate("body", Ease.InOutSine, (0f, -8f), (0.2f, -10f), (0.4f, -8f)), duration: 0.4f);
        // Only limbs are keyed; the clip does not lift the figure. All four return to 0 at 0.75,
        // close to the idle pose that follows.
        b.Animation(Jump, a => a
            .Rotate("legL", (0f, 0f), (0.2f, -40f), (0.6f, -40f), (0.75f, 0f))
            .Rotate("legR", (0f, 0f), (0.2f, 40f), (0.6f, 40f), (0.75f, 0f))
            .Rotate("armL", (0f, 0f), (0.2f, -150f), (0.6f, -150f), (0.75f, 0f))
            .Rotate("armR", (0f, 0f), (0.2f, 150f), (0.6f, 150f), (0.75f, 0f)), duration: 0.75f);
        // Moving the hip lifts the whole runner, feet included, by 0.35 at the middle of each hop.
        b.Animation(Win, a => a
            .Rotate("armL", Ease.InOutSine, (0f, -150f), (0.3f, -170f), (0.6f, -150f))
            .Rotate("armR", Ease.InOutSine, (0f, 150f), (0.3f, 170f), (0.6f, 150f))
            .Translate("hip", Ease.OutQuad, (0f, 0f, 0f), (0.3f, 0f, 0.35f), (0.6f, 0f, 0f)), duration: 0.6f);
        // The hip holds still until 0.45 while the arms flail, then falls to 82 degrees by 0.9.
        // The last keys leave the runner lying down.
        b.Animation(Lose, a => a
            .Rotate("armL", (0f, 0f), (0.15f, -120f), (0.3f, -80f), (0.45f, -130f))
            .Rotate("armR", (0f, 0f), (0.15f, 110f), (0.3f, 140f), (0.45f, 90f))
            .Rotate("head", (0f, 0f), (0.3f, 18f))
            .Rotate("hip", Ease.InQuad, (0f, 0f), (0.45f, 0f), (0.9f, 82f)), duration: 0.9f);
        return b.Build();
    }
}
