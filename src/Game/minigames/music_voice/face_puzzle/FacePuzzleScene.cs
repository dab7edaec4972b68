/*
 * Assembles the level in dependency order: camera and table first, then the manager with its face
 * holder and placing effect, then the screens, which need the manager. The screen builder returns
 * the camera input, and the selfie face is built last because it hands its cutouts to that input.
 * One set of photo rectangles drives the selfie face's part positions, cuts, covered areas and
 * place outlines, so these agree as long as they all read the same table.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// The face puzzle's level scene: its own camera over a bright table, the classic face's holder,
/// the selfie face and its camera, the controls, the mode and face choosers and the result screens.
/// </summary>
public sealed class FacePuzzleScene : SceneBuilder
{
    /// <summary>
    /// Shared by the classic holder, the selfie face and, through its Y, the camera preview box on
    /// the canvas, so moving it moves them together.
    /// </summary>
    public static readonly Vector3 FaceAt = new(0f, 0.6f, 0f);

    // The stand-in camera's picture is 640 x 360 with the head round (320, 151): the cuts follow it.
    private const float PhotoPixelsPerUnit = 26f;
    private static readonly Vector2 PhotoHead = new(320, 151);
    /// <summary>
    /// Rectangles are measured from the photo's bottom-left, so a larger Y is higher on the face.
    /// The index must keep matching FaceArt's part recipes and names and the built face's elements,
    /// since all are read with the same i.
    /// </summary>
    private static readonly Engine.Rect[] PhotoParts =
    [
        Engine.Rect.FromCenter(new(320, 199), new(112, 26)),
        Engine.Rect.FromCenter(new(320, 169), new(112, 46)),
        Engine.Rect.FromCenter(new(320, 143), new(36, 28)),
        Engine.Rect.FromCenter(new(320, 109), new(72, 40)),
    ];

    public override void Build(Scene scene)
    {
        new GameObject("FacePuzzleLevel").AddComponent<LobbyManager>();
        var cameraObject = new GameObject("FacePuzzleCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = MiniGameCamera.LobbySize;
        camera.BackgroundColor = Color.FromHex("#FFE8F2");
        camera.Depth = 1;
        WorldPicture.Add("Table", Sprites.FromRecipe(FaceArt.TableRecipe(), 10f, 4f), new Vector3(0, 0, 10), -10);

        var manager = new GameObject("FacePuzzleManager").AddComponent<FacePuzzleManager>();
        manager.levels = FacePuzzleLevels.Designed();
        var holder = new GameObject("FaceHolder");
        holder.Transform.Position = FaceAt;
        manager.faceHolder = holder.Transform;
        manager.heartBreakSound = FacePuzzleSounds.HeartBreak();
        var puff = PuffEffect.At(Sprites.FromRecipe(new SpriteRecipe(160, 160).Fill(new StarShape(new(80, 80), 8, 78, 30, 0, 4), new Color(1f, 0.95f, 0.5f, 0.9f))), Vector2.Zero, holder.Transform.Parent ?? holder.Transform, 20);
        puff.keepForReplay = true;
        // The holder has no parent, so the effect was created under the holder itself; detaching
        // it keeps it independent of whatever happens to the holder.
        puff.GameObject.Transform.SetParent(null);
        puff.GameObject.SetActive(false);
        manager.placeEffect = puff.GameObject;

        var cam = FacePuzzleUIBuilder.Build(manager);
        manager.realFace = SelfieFace(cam);
        manager.realFace.GameObject.SetActive(false);
    }

    private static FaceControl SelfieFace(FacePuzzleCamInput cam)
    {
        var sunny = FaceArt.Designs[0];
        var head = Sprites.FromRecipe(SilhouetteRecipe(), FaceArt.PixelsPerUnit);
        var parts = new Sprite[PhotoParts.Length];
        for (var i = 0; i < parts.Length; i++) parts[i] = Sprites.FromRecipe(FaceArt.PartRecipe(sunny, i), FaceArt.PixelsPerUnit);
        var places = new Vector2[PhotoParts.Length];
        // Pixel offsets from the head's middle become world units: part 0 is 199 - 151 = 48 pixels
        // up, and 48 / 26 puts it about 1.85 units above the centre.
        for (var i = 0; i < places.Length; i++) places[i] = (PhotoParts[i].Center - PhotoHead) / PhotoPixelsPerUnit;
        var face = FaceBuilder.Build("Selfie", head, parts, new Sprite?[parts.Length], places);
        face.Transform.Position = FaceAt;

        var cutouts = new List<SelfieCutout>();
        var headPicture = face.Transform.Find("Head")!.GameObject;
        var headCut = headPicture.AddComponent<SelfieCutout>();
        headCut.target = headPicture.GetComponent<SpriteRenderer>();
        headCut.cut = Engine.Rect.FromCenter(PhotoHead, new(236, 250));
        headCut.pixelsPerUnit = PhotoPixelsPerUnit;
        // A non-empty list is what makes SelfieCutout treat this as the head and paint over the
        // parts; the part cutouts below leave it empty and show the photo directly.
        headCut.holes = PhotoParts;
        headCut.skinAt = PhotoHead + new Vector2(-32, -26);
        cutouts.Add(headCut);
        for (var i = 0; i < face.elements.Count; i++)
        {
            var part = face.elements[i].GameObject;
            var cut = part.AddComponent<SelfieCutout>();
            cut.target = part.GetComponent<SpriteRenderer>();
            cut.cut = PhotoParts[i];
            cut.pixelsPerUnit = PhotoPixelsPerUnit;
            cutouts.Add(cut);
            var place = face.Transform.Find(FaceArt.PartNames[i] + "Place")!.GetComponent<SpriteRenderer>()!;
            // The outline has the cut's pixel size and scale, so it matches the part that lands on
            // it. The inset of 3 leaves room for the stroke: a 112 by 26 part gets a 106 by 20
            // outline.
            place.Sprite = Sprites.FromRecipe(new SpriteRecipe(PhotoParts[i].Width, PhotoParts[i].Height).Stroke(new RoundedRectShape(new Engine.Rect(3, 3, PhotoParts[i].Width - 6, PhotoParts[i].Height - 6), 8), 3, Color.White), PhotoPixelsPerUnit);
        }
        cam.captureImages = [.. cutouts];
        return face;
    }

    /// <summary>Where the selfie face will be: a dashed head outline until the photo is taken.</summary>
    private static SpriteRecipe SilhouetteRecipe()
    {
        var r = new SpriteRecipe(620, 660);
        var c = new Vector2(310, 330);
        r.Fill(new EllipseShape(c, new(280, 310)), new Color(1f, 1f, 1f, 0.35f));
        for (var i = 0; i < 36; i++)
        {
            // Dots sit 10 degrees apart; i = 9 gives the top one at (310, 640), whose radius of 7
            // still fits the 660-high picture.
            var a = i * MathF.Tau / 36;
            r.Fill(new CircleShape(c + new Vector2(MathF.Cos(a) * 280, MathF.Sin(a) * 310), 7), new Color(0.55f, 0.35f, 0.75f, 0.8f));
        }
        return r;
    }
}
