/*
 * Checks that a rig's attachments arrive at the drawing backend as quads with the right order,
 * place, size, texture and colour. The constructor installs a collecting backend and a camera;
 * each test adds a renderer beside an initialized rig, steps the host, and reads the recorded
 * quads. The puppet's arm slot comes before its body slot, so index 0 is the arm and index 1 the
 * body throughout.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Rigs;
using Engine.Testing;
using Engine.Tests.Drawing;

namespace Engine.Tests.Rigs;

public sealed class SkeletonRendererTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameStep = 0.0625 });
    private readonly CollectingBackend backend = new();

    public SkeletonRendererTests()
    {
        host.Runtime.Draw = backend;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.LocalPosition = new Vector3(5.4f, 9.6f, 0f);
        // Size 9.6 at position (5.4, 9.6) puts the world origin at canvas (0, 0) with 100 points
        // to a unit, so (3, 3.5) is expected at (300, 350).
        cam.AddComponent<Camera>().OrthographicSize = 9.6f;
    }

    public void Dispose() => host.Dispose();

    private static readonly SpriteRecipe Body = RecipeLibrary.Ball(50, Color.FromHex("#FF9F43"));
    private static readonly SpriteRecipe GreyBody = RecipeLibrary.Ball(50, Color.FromHex("#8395A7"));
    private static readonly SpriteRecipe Arm = RecipeLibrary.Disc(20, Color.FromHex("#2D2A5A"));

    /// <summary>
    /// "grey" replaces just the body, so the arm must fall back to the default skin.
    /// </summary>
    private static RigData Puppet() => new RigBuilder("puppet")
        .Bone("root")
        .Bone("body", "root", y: 1f)
        .Bone("arm", "body", x: 0.8f)
        .Slot("arm", "arm", attachment: "arm")
        .Slot("body", "body", attachment: "body")
        .Skin("default", s => s.Attachment("arm", "arm", Arm, 0.4f, 0.4f).Attachment("body", "body", Body, 1f, 1f))
        .Skin("grey", s => s.Attachment("body", "body", GreyBody, 1f, 1f))
        .Animation("lift", a => a.Translate("body", (0f, 0f, 0f), (1f, 0f, 1f)))
        .Build();

    [Fact]
    public void AttachmentsAreDrawnBackToFrontAtTheirBonesAndFollowTheSkin()
    {
        var go = new GameObject("puppet");
        go.Transform.LocalPosition = new Vector3(3f, 2f, 0f);
        var sk = go.AddComponent<SkeletonAnimation>();
        sk.Initialize(Puppet());
        go.AddComponent<SkeletonRenderer>();
        sk.Play("lift");
        host.Step(8);

        // Eight frames have run, yet two quads are expected: the backend's list reflects the
        // latest frame, not a running total.
        Assert.Equal(2, backend.Quads.Count);
        var arm = backend.Quads[0].Bounds;
        var body = backend.Quads[1].Bounds;
        // Lifted a half unit after half the animation: body at (3, 3.5), the arm 0.8 to its right.
        Assert.Equal(380f, arm.Center.X, 2);
        Assert.Equal(350f, arm.Center.Y, 2);
        Assert.Equal(300f, body.Center.X, 2);
        Assert.Equal(350f, body.Center.Y, 2);
        Assert.Equal(100f, body.Width, 2);
        Assert.Equal(40f, arm.Width, 2);
        var orangeTexture = DrawnTextures()[1];

        sk.SetSkin("grey");
        host.Step();
        var textures = DrawnTextures();
        Assert.Equal(DrawnTexturesOf(Arm), textures[0]);
        Assert.NotEqual(orangeTexture, textures[1]);
    }

    /// <summary>
    /// Repeats each call's texture id by its quad count, so indexes match the quads even when one
    /// call batches several: a call of two gives its id twice.
    /// </summary>
    private int[] DrawnTextures() => backend.Calls.Where(c => c.Kind == "quads")
        .SelectMany(c => Enumerable.Repeat(c.State.Texture!.Id, c.Count)).ToArray();

    /// <summary>
    /// The comparison works because asking for the same recipe again yields the texture id the
    /// renderer drew with.
    /// </summary>
    private static int DrawnTexturesOf(SpriteRecipe recipe) => Sprites.FromRecipe(recipe, 100f).Texture.Id;

    [Fact]
    public void TintAndSlotColourReachTheQuads()
    {
        var sk = new GameObject("puppet").AddComponent<SkeletonAnimation>();
        sk.Initialize(Puppet());
        sk.GameObject.AddComponent<SkeletonRenderer>();
        sk.Color = new Color(1f, 1f, 1f, 0.5f);
        sk.Rig!.FindSlot("arm")!.Color = Color.Red;
        host.Step();
        // Tint and slot colour multiply per channel: white at alpha 0.5 times opaque red gives red
        // at alpha 0.5.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), backend.Quads[0].Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), backend.Quads[1].Color);
    }
}
