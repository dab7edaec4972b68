/*
 * Assembles the animal-tooth level as a tree of objects and writes the references into one
 * AnimalTooth component. Build gets the screens from the level kit first, because the link, the
 * hint and the popup all need them. It then makes inactive templates of the animals and of the
 * tooth row, from which Placed clones the live first animal and the live row. The crack and the
 * hand start hidden, and the flash stays idle until something plays it.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Particles;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;

namespace Orvalen;

/// <summary>The animal-tooth level scene: a dentist's wall, the animal with its row of teeth, the crack, the hand and hint, the animal-choice popup and the kit.</summary>
public sealed class ToothScene : SceneBuilder
{
    public const float CountdownSeconds = 15f;
    public const int Teeth = 8;
    public const float ToothPitch = 1.3f;
    public const float FaceY = -1.5f;

    /// <summary>Where the teeth hang from the upper gum, above the face's centre.</summary>
    public const float GumY = FaceY + 1.4f;

    /// <summary>
    /// Orders rise from face to hand, so teeth cover the face, the crack covers the teeth and the
    /// hand covers them all. The wall lies beneath at -10, and the flash takes CrackOrder + 1,
    /// which is 9.
    /// </summary>
    public const int FaceOrder = 2;
    public const int ToothOrder = 5;
    public const int CrackOrder = 8;
    public const int HandOrder = 12;

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("Tooth", CountdownSeconds, ToothSounds.All());
        var game = new GameObject("AnimalTooth").AddComponent<AnimalTooth>();
        screens.LinkTo(game);

        var wall = new GameObject("Wall").AddComponent<SpriteRenderer>();
        wall.Sprite = Sprites.FromRecipe(ToothArt.WallRecipe(), 10f, 4f);
        wall.SortingOrder = -10;

        game.animalOrigins = new AnimalChange[ToothArt.Kinds.Length];
        // Templates keep the order of ToothArt.Kinds, as the popup portraits do further down, so
        // one index means the same animal in both arrays.
        for (var i = 0; i < ToothArt.Kinds.Length; i++) game.animalOrigins[i] = Animal(ToothArt.Kinds[i], game.Transform);
        game.toothOrigin = Row(game.Transform);
        // Cloning needs the templates filled in above; the animal shown at first is the one at
        // index 0.
        game.animalChange = Placed(game.animalOrigins[0], game.Transform);
        game.toothAll = Placed(game.toothOrigin, game.Transform);
        game.spriteOffTooth = Sprites.FromRecipe(ToothArt.PulledRecipe());
        game.spriteToothDecay = new Sprite[ToothArt.DecayPictures];
        // Decay pictures are asked for by numbers from 1, so array slot 0 holds ToothRecipe(1);
        // the healthy look is the call without a number, in Row.
        for (var i = 0; i < ToothArt.DecayPictures; i++) game.spriteToothDecay[i] = Sprites.FromRecipe(ToothArt.ToothRecipe(i + 1));

        var crack = new GameObject("Crack", game.Transform);
        crack.Transform.LocalPosition = new Vector3(0f, FaceY + 4.6f, 0f);
        var crackPicture = crack.AddComponent<SpriteRenderer>();
        crackPicture.Sprite = Sprites.FromRecipe(ToothArt.CrackRecipe(), 60f);
        crackPicture.SortingOrder = CrackOrder;
        crack.SetActive(false);
        game.objCrack = crack;
        game.fxCrack = Flash(game.Transform);

        var hand = new GameObject("TutHand", game.Transform);
        var handPicture = hand.AddComponent<SpriteRenderer>();
        handPicture.Sprite = Sprites.FromRecipe(ToothArt.HandRecipe());
        handPicture.SortingOrder = HandOrder;
        hand.SetActive(false);
        game.objTut = hand;

        var text = LevelSceneKit.AddHint(screens, "Pull the teeth, but not the bad one!", 430f);
        // Unlike the hand, the hint is visible from the start; the CanvasGroup added to it gives
        // the game one handle for fading the whole text.
        text.SetActive(true);
        game.objTextTut = text;
        game.doFadeTut = text.AddComponent<CanvasGroup>();

        var portraits = new Sprite[ToothArt.Kinds.Length];
        for (var i = 0; i < portraits.Length; i++) portraits[i] = UISprites.FromRecipe(ToothArt.PortraitRecipe(ToothArt.Kinds[i]));
        // The popup goes under the parent of the win screen, so that screen must already hang on a
        // RectTransform, or the cast fails.
        game.uIChooseSkinAll = SkinPopupBuilder.BuildTrial((RectTransform)screens.Win.Transform.Parent!, portraits, "tooth", "video_skin_tooth", "PICK AN ANIMAL");
    }

    /// <summary>
    /// Makes one animal template with both faces as children at the same spot. Only the open face
    /// is active, and the root is switched off, so a clone shows nothing until it is activated.
    /// </summary>
    private static AnimalChange Animal(ToothKind kind, Transform parent)
    {
        var root = new GameObject("Animal" + kind.Name, parent);
        root.Transform.LocalPosition = new Vector3(0f, FaceY, 0f);
        var animal = root.AddComponent<AnimalChange>();
        animal.objAnimalOpen = Face("Open", Sprites.FromRecipe(ToothArt.OpenRecipe(kind), ToothArt.FacePixelsPerUnit), root.Transform);
        animal.objAnimalClose = Face("Close", Sprites.FromRecipe(ToothArt.CloseRecipe(kind), ToothArt.FacePixelsPerUnit), root.Transform);
        animal.objAnimalClose.SetActive(false);
        root.SetActive(false);
        return animal;
    }

    private static GameObject Face(string name, Sprite sprite, Transform parent)
    {
        var face = new GameObject(name, parent);
        var renderer = face.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = FaceOrder;
        return face;
    }

    /// <summary>
    /// Makes the tooth row template. The tooth's number is its child index and its slot in both
    /// arrays, and ToothPlayer also picks teeth by child index, so the root must have no other
    /// children.
    /// </summary>
    private static ToothAll Row(Transform parent)
    {
        var root = new GameObject("ToothAll", parent);
        root.Transform.LocalPosition = new Vector3(0f, GumY, 0f);
        var row = root.AddComponent<ToothAll>();
        row.box2D = new BoxCollider2D?[Teeth];
        row.spriteTooths = new SpriteRenderer[Teeth];
        // One sprite serves all the teeth, which lets ToothPlayer recognise the healthy look as
        // the one that most of a row shares.
        var clean = Sprites.FromRecipe(ToothArt.ToothRecipe());
        for (var i = 0; i < Teeth; i++)
        {
            var tooth = new GameObject("Tooth" + i, root.Transform);
            // Centres the row on its root: for 8 teeth the middle is 3.5, so x runs from -3.5 *
            // 1.3 = -4.55 to 4.55.
            tooth.Transform.LocalPosition = new Vector3((i - ((Teeth - 1) / 2f)) * ToothPitch, 0f, 0f);
            var picture = tooth.AddComponent<SpriteRenderer>();
            picture.Sprite = clean;
            picture.SortingOrder = ToothOrder;
            var box = tooth.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(ToothArt.ToothWidth - 0.05f, ToothArt.ToothHeight - 0.1f);
            // The tooth's origin is at the gum, so the box is shifted down by half a tooth to
            // cover the part that hangs below it.
            box.Offset = new Vector2(0f, -ToothArt.ToothHeight / 2f);
            row.box2D[i] = box;
            row.spriteTooths[i] = picture;
        }
        root.SetActive(false);
        return row;
    }

    /// <summary>
    /// Clones a template under the parent and activates the clone, since it comes from a
    /// switched-off object. The template must carry a T, as the result is taken to be non-null.
    /// </summary>
    private static T Placed<T>(T origin, Transform parent)
        where T : Component
    {
        var copy = GameObject.Instantiate(origin.GameObject, parent);
        // Restores the template's plain name on the clone; ToothPlayer finds the row by the name
        // "ToothAll".
        copy.Name = origin.GameObject.Name;
        copy.SetActive(true);
        return copy.GetComponent<T>()!;
    }

    private static ParticleSystem Flash(Transform parent)
    {
        var fx = new GameObject("FxCrack", parent);
        fx.Transform.LocalPosition = new Vector3(0f, FaceY + 1f, 0f);
        var ps = fx.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.6f;
        // With no steady rate, the particles come only from the single burst of 14 at time 0 of
        // each play.
        ps.RateOverTime = 0f;
        ps.StartLifetime = 0.5f;
        ps.StartSpeed = new MinMaxFloat(4f, 8f);
        ps.StartSize = new MinMaxFloat(0.6f, 1.2f);
        ps.GravityModifier = 0f;
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 1.5f;
        ps.AddBurst(new ParticleBurst(0f, 14));
        var renderer = fx.AddComponent<ParticleRenderer>();
        renderer.Sprite = Sprites.FromRecipe(ToothArt.FlashRecipe());
        renderer.SortingOrder = CrackOrder + 1;
        return ps;
    }
}
