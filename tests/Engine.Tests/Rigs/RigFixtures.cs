/*
 * Builds one character rig whose skins, slots and clips are simple enough for tests to predict
 * each result by hand. The builder chains bones, slots, skins and animations, which refer to one
 * another by name.
 */
using Engine.Rigs;

namespace Engine.Tests.Rigs;

/// <summary>A small character: a body with an arm, a hat and a face, in two skins over a default one.</summary>
internal static class RigFixtures
{
    /// <summary>
    /// Clip translations add to the set-up pose: "raise" moves body from y 1 to 1.5. The hat slot
    /// names an attachment that just "orange" supplies, so the other skins leave it empty.
    /// </summary>
    public static RigData Character() => new RigBuilder("cat")
        .Bone("root")
        .Bone("body", "root", y: 1f, length: 2f)
        .Bone("arm", "body", x: 1f, rotation: 0f, length: 1f)
        .Slot("body", "body", attachment: "body")
        .Slot("arm", "arm", attachment: "arm")
        .Slot("hat", "body", attachment: "hat")
        .Skin("default", s => s.Attachment("arm", "arm", "arm-plain", 1f, 0.2f, x: 0.5f).Attachment("arm", "fist", "fist-plain"))
        .Skin("orange", s => s.Attachment("body", "body", "body-orange").Attachment("hat", "hat", "hat-orange"))
        .Skin("grey", s => s.Attachment("body", "body", "body-grey").Attachment("arm", "arm", "arm-grey"))
        .Animation("wave", a => a.Rotate("arm", (0f, 0f), (0.5f, 40f), (1f, 0f)).Event(0.5f, "hello"))
        .Animation("raise", a => a.Rotate("arm", (0f, 10f), (1f, 10f)).Translate("body", (0f, 0f, 0.5f), (1f, 0f, 0.5f)))
        .Animation("reach", a => a.Rotate("arm", (0f, 30f), (1f, 30f)).Attachment("arm", (0f, "fist")))
        .Animation("blush", a => a.SlotColor("body", (0f, Color.White), (1f, Color.Red)))
        .Animation("turn", a => a.DrawOrder((0f, ["hat", "body", "arm"])))
        .Build();
}
