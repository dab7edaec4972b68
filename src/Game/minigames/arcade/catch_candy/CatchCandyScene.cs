/*
 * Builds the whole round in one pass, then leaves play to the components it wires together. Build
 * makes the level kit first, because the manager is linked to its screens, and then hands the
 * manager its candy templates, puff, box pieces, panel widgets and hint through public fields. The
 * manager's Start reads several of those fields to fill its pools and pick the target, so they
 * must be set by then. CatchCandyPlayer looks up some objects by name, so a rename here must be
 * matched there.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;

namespace Orvalen;

/// <summary>The catch-candy level scene: the sweet shop, the gift box at the bottom, the candy kinds above the screen, the target panel, the ready cue and the kit.</summary>
public sealed class CatchCandyScene : SceneBuilder
{
    public const float CountdownSeconds = 30f;
    public const float SpawnInterval = 0.8f;
    public const float DropFromY = 15.5f;
    public const float BoxY = -9.5f;
    public const float CandyRadius = 0.6f;
    public const float CandyGravity = 1.3f;
    /// <summary>
    /// The candy order lies between the two box orders, so a caught candy passes in front of the
    /// box's back and behind its front.
    /// </summary>
    public const int BackOrder = 3;
    public const int CandyOrder = 5;
    public const int FrontOrder = 7;
    /// <summary>
    /// Half the width plus CandyRadius is 1.45 + 0.6 = 2.05, the sideways distance at which a candy
    /// touches the mouth. CatchCandyPlayer's Reach holds the same number, so change them together.
    /// </summary>
    public static readonly Vector2 MouthSize = new(2.9f, 0.8f);
    public static readonly Vector2 MouthOffset = new(0f, 0.1f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("CatchCandy", CountdownSeconds, CatchCandySounds.All());
        var game = new GameObject("CatchCandyManager").AddComponent<CatchCandyManager>();
        screens.LinkTo(game);
        // Init copies this into timeSpawnCandy, so it sets both the wait before the first candy
        // and the gap between later ones.
        game.timeNow = SpawnInterval;

        Picture("Background", Sprites.FromRecipe(CatchCandyArt.BackgroundRecipe(), 10f, 4f), Vector3.Zero, -10, null);

        var sprites = new Sprite[CatchCandyArt.KindCount];
        var templates = new CandyDown[CatchCandyArt.KindCount];
        // Both arrays share the index k, since the manager uses one number, numChoose, to pick the
        // target's picture and its template.
        for (var k = 0; k < sprites.Length; k++)
        {
            sprites[k] = Sprites.FromRecipe(CatchCandyArt.CandyRecipe(k));
            templates[k] = Candy(k, sprites[k], game.Transform);
        }
        game.spriteCandys = sprites;
        game.CandyDowns = templates;
        game.fxSpawn = PuffEffect.At(Sprites.FromRecipe(CatchCandyArt.SparkleRecipe()), Vector2.Zero, game.Transform, 60);
        // One puff serves the whole round: it waits inactive and CatchCorrect replays it at each
        // right catch.
        game.fxSpawn.keepForReplay = true;
        game.fxSpawn.GameObject.SetActive(false);

        var box = new GameObject("BoxCatch");
        box.Transform.Position = new Vector3(0f, BoxY, 0f);
        box.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var mouth = box.AddComponent<BoxCollider2D>();
        mouth.Size = MouthSize;
        mouth.Offset = MouthOffset;
        mouth.IsTrigger = true;
        box.AddComponent<BoxCatchEvent>().CatchCandyManager = game;
        game.moveBoxCatch = box.AddComponent<MoveLeftRight>();
        game.spriteBoxCatch = Picture("BoxBack", Sprites.FromRecipe(CatchCandyArt.BoxBackRecipe()), Vector3.Zero, BackOrder, box.Transform);
        game.spriteBoxCatch1 = Picture("BoxFront", Sprites.FromRecipe(CatchCandyArt.BoxFrontRecipe()), Vector3.Zero, FrontOrder, box.Transform);

        var panel = screens.PlayCanvas.AddChild("TargetPanel", Anchors.Top, new(0, -450), new(440, 190));
        panel.AddImage(UISprites.RoundedRect(60, 8), new Color(1f, 1f, 1f, 0.85f)).RaycastTarget = false;
        // The first sprite only fills the space until Init puts in the drawn kind; the count text
        // below is likewise replaced by ShowCount.
        game.imgCandy = panel.AddChild("CandyTarget", Anchors.Center, new(-95, 0), new(150, 150)).AddImage(sprites[0]);
        game.imgCandy.RaycastTarget = false;
        game.txtNumCorrect = panel.AddChild("NumCorrect", Anchors.Center, new(95, 0), new(200, 150)).AddText("X 5", 90, Color.FromHex("#C2185B"));

        var ready = screens.PlayCanvas.AddChild("Ready", Anchors.Center, new(0, 100), new(800, 240));
        var cue = ready.GameObject.AddComponent<CatchCandyReady>();
        cue.txtReady = ready.AddText(CatchCandyReady.WaitText, 120, Color.FromHex("#FF3D8B"));
        // CatchCandyReady ignores presses over UI, so a cue that took raycasts would block the
        // very tap it asks for.
        cue.txtReady.RaycastTarget = false;

        game.objTut = LevelSceneKit.AddHint(screens, "Drag the box! Catch only this candy", 680f);
    }

    private static CandyDown Candy(int kind, Sprite sprite, Transform parent)
    {
        var obj = new GameObject("Candy" + kind, parent) { Tag = BoxCatchEvent.CandyTag };
        // DropCandy reads this height back from the template for every drop and draws only the
        // sideways position afresh.
        obj.Transform.LocalPosition = new Vector3(0f, DropFromY, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = CandyOrder;
        obj.AddComponent<Rigidbody2D>().GravityScale = CandyGravity;
        var round = obj.AddComponent<CircleCollider2D>();
        round.Radius = CandyRadius;
        // Candies pass through one another: only the box's mouth reacts to them.
        round.IsTrigger = true;
        var candy = obj.AddComponent<CandyDown>();
        candy.kind = kind;
        // The template itself never falls; MakeCandy clones it and switches the clone on.
        obj.SetActive(false);
        return candy;
    }

    private static SpriteRenderer Picture(string name, Sprite sprite, Vector3 at, int order, Transform? parent)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
