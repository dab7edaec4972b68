/*
 * Assembles the pin-wood level and wires its parts together through their public fields; play
 * itself is left to the controller and the components added here. Build starts with the shared
 * kit, hands its counters and result screens to the controller, then adds the column, the inactive
 * templates for segments and pins, the cats, the skin popup and the hint. Object names matter:
 * PinWoodPlayer finds the controller, the waiting "Pin" and "Cat0" to "Cat2" by name, so a rename
 * or a fourth cat has to be followed there.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;
using Orvalen;

namespace PinWoodGame;

/// <summary>
/// The pin-wood level scene: a sky over hills, the log column with a first rung, three cats above
/// it, the pin waiting at the right, the finish flag, the cats' skin popup and the kit.
/// </summary>
public sealed class PinWoodScene : SceneBuilder
{
    public const float CountdownSeconds = 45f;
    public const int LaterTargetMin = 10;
    public const int LaterTargetMax = 15;
    public const float CameraSize = 10f;

    /// <summary>The height every pin comes in at.</summary>
    public const float PinLineY = -4f;
    /// <summary>
    /// With a length of 4.6 the waiting pin spans x 1.3 to 5.9, so its tip is clear of the column's
    /// right edge at 0.9. PinWoodPlayer holds its taps while the pin is left of x 1.
    /// </summary>
    public const float PinStartX = 3.6f;
    public const float CatMass = 1.2f;
    public const int PopupCanvasOrder = 35;
    public const int BackgroundOrder = -10;
    /// <summary>
    /// Below WoodOrder, so the end of a driven pin is hidden behind the column; Pin.ChangeFinalPin
    /// lifts a pin to 12, in front of the cats too.
    /// </summary>
    public const int PinOrder = 2;
    public const int WoodOrder = 4;
    public const int CatOrder = 6;
    public const int FlagOrder = 5;
    /// <summary>
    /// Lanes are 1.1 apart for cats 1.0 wide, and the nearest cat's right edge, at -0.95, just
    /// clears the column's left edge at -0.9.
    /// </summary>
    public static readonly float[] CatXs = [-1.45f, -2.55f, -3.65f];

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("PinWood", CountdownSeconds, [], LaterTargetMin, LaterTargetMax);
        // A level manager registers the scene itself; the kit's plain one would register it twice.
        GameObject.DestroyImmediate(screens.LevelManager.GameObject);

        var game = new GameObject("LevelPinWoodController").AddComponent<LevelPinWoodController>();
        game.missionTime = screens.MissionTime;
        game.missionCount = screens.MissionCount;
        game.uiWin = screens.Win;
        game.uiLose = screens.Lose;
        game.uiLoseNormal = screens.LoseNormal;
        game.posStart = new Vector3(PinStartX, PinLineY, 0f);

        WorldPicture.Add("Background", Sprites.FromRecipe(PinWoodArt.BackgroundRecipe(), 10f, 4f), Vector3.Zero, BackgroundOrder, null);
        Sounds();

        var wood = new GameObject("Wood").AddComponent<Wood>();
        // Brings local height FirstPinY onto the pin line: the column stands at -4 - (-5) = 1, so
        // local -5 is world -4.
        wood.Transform.Position = new Vector3(0f, PinLineY - Wood.FirstPinY, 0f);
        wood.missionCount = screens.MissionCount;
        var segment = Sprites.FromRecipe(PinWoodArt.SegmentRecipe());
        wood.objCot = WorldPicture.Add("SegmentOrigin", segment, Vector3.Zero, WoodOrder, game.Transform).GameObject;
        wood.objCot.SetActive(false);
        // The column's own length, reaching below the screen; segments for the target go on top.
        for (var i = 0; i < 10; i++) WorldPicture.Add("Base", segment, new Vector3(0f, -PinWoodArt.SegmentHeight * i, 0f), WoodOrder, wood.Transform);
        wood.pointDich = WorldPicture.Add("PointDich", Sprites.FromRecipe(PinWoodArt.FlagRecipe()), Vector3.Zero, FlagOrder, wood.Transform);
        game.wood = wood;

        var pins = new Sprite[PinWoodArt.PinKinds];
        for (var i = 0; i < pins.Length; i++) pins[i] = Sprites.FromRecipe(PinWoodArt.PinRecipe(i));
        var rung = MakePin(pins, game.Transform);
        rung.GameObject.Name = "Rung";
        rung.GameObject.Tag = "Untagged";
        rung.Transform.SetParent(wood.Transform, false);
        // One spacing below the first pin's place: local -6.5, which is world -5.5, so there is
        // already a step beneath the cats before a pin is driven.
        rung.Transform.LocalPosition = new Vector3(Pin.DriveToX, Wood.FirstPinY - Wood.PinSpacing, 0f);
        game.pinOrigin = MakePin(pins, game.Transform);
        // Kept inactive as a template; PinWoodPlayer takes the first active "Pin" under the
        // controller for the waiting one and so passes over it.
        game.pinOrigin.GameObject.SetActive(false);

        var live = new Sprite[PinWoodArt.CatCount];
        var die = new Sprite[PinWoodArt.CatCount];
        for (var i = 0; i < live.Length; i++)
        {
            live[i] = PinWoodArt.Cat(i, false);
            die[i] = PinWoodArt.Cat(i, true);
        }
        // Adding half the cat's height turns a height for the feet into one for the centre: the
        // feet start 0.5, 0.8 and 1.1 above the pin line.
        for (var i = 0; i < CatXs.Length; i++) game.listCats.Add(MakeCat(i, live[i], new Vector3(CatXs[i], PinLineY + 0.5f + (PinWoodArt.CatHeight / 2f) + (i * 0.3f), 0f)));

        var popupCanvas = Canvas.Create("PinWoodPopup", PopupCanvasOrder).RectTransform;
        game.uIChooseSkinPinWood = SkinPopupBuilder.BuildPinWood(popupCanvas, live, die);
        game.finger = LevelSceneKit.AddHint(screens, "Tap to drive a pin - miss the cats!", 520f);
        game.finger.SetActive(true);
    }

    private static void Sounds()
    {
        var obj = new GameObject("PinWoodSound");
        var sound = obj.AddComponent<SoundManager>();
        sound.audioSource = obj.AddComponent<Engine.Audio.AudioSource>();
        sound.audioCat = PinWoodSounds.Cat();
        sound.audioHit = PinWoodSounds.CatHit();
        sound.audioPinHit = PinWoodSounds.PinHit();
    }

    private static Pin MakePin(Sprite[] looks, Transform parent)
    {
        var obj = new GameObject("Pin", parent) { Tag = Cat.PinTag };
        var renderer = obj.AddComponent<SpriteRenderer>();
        // Needs at least one look; the first one shows until Pin.Init picks another at random from
        // the same array.
        renderer.Sprite = looks[0];
        renderer.SortingOrder = PinOrder;
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(PinWoodArt.PinLength, PinWoodArt.PinThickness);
        var pin = obj.AddComponent<Pin>();
        pin.spriteRenderer = renderer;
        pin.listSpr = looks;
        return pin;
    }

    private static Cat MakeCat(int i, Sprite look, Vector3 at)
    {
        var obj = new GameObject("Cat" + i);
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = look;
        renderer.SortingOrder = CatOrder;
        var body = obj.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Mass = CatMass;
        // The cats only bounce up and down, each in its own lane beside the column.
        body.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        var box = obj.AddComponent<BoxCollider2D>();
        // A little narrower than the picture, which leaves 0.18 between neighbouring boxes. The
        // height stays full because PinWoodPlayer takes half of CatHeight as the distance down to
        // the feet.
        box.Size = new Vector2(PinWoodArt.CatWidth * 0.92f, PinWoodArt.CatHeight);
        box.Friction = 0f;
        var cat = obj.AddComponent<Cat>();
        cat.rigi = body;
        cat.boxCollider = box;
        cat.spriteRenderer = renderer;
        cat.numSkinNow = i;
        return cat;
    }
}
