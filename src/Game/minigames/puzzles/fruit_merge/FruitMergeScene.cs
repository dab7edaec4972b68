/*
 * Builds the level's objects in code and hands their references to one FruitsManager, which every
 * helper fills in. Build makes the manager first, since the templates are parented to it, and then
 * adds the box, the birth point, the templates, the knife, the hand and the canvas panels. Objects
 * needed only at times, such as the templates, rings, banner and continue panel, are left
 * inactive. Several numbers are tied together: radii, wall positions and rest scale decide how far
 * a fruit may be dragged, and some object names are looked up by the auto-player.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;
using Orvalen.FruitArt;
using Orvalen.UI;

namespace Orvalen.FruitMerge;

/// <summary>
/// The fruit-merge level scene: the kitchen, the glass box with its walls and top line, the eleven
/// fruit templates, the knife, and over it the score board, the next-fruit bubble, the booster
/// panel and the continue panel.
/// </summary>
public sealed class FruitMergeScene : SceneBuilder
{
    public const float CountdownSeconds = 60f;
    /// <summary>
    /// Above the top line, so the waiting fruit hangs inside the lose zone; FruitCircle ignores
    /// that zone while its state is Ready.
    /// </summary>
    public const float BornY = 4.6f;
    public const float TopLineY = 3.4f;
    public const int FruitOrder = 10;
    /// <summary>
    /// World radii at rest scale, indexed by kind minus one. The auto-player aims with the same
    /// table, so a change here reaches both.
    /// </summary>
    public static readonly float[] Radii = [0.36f, 0.48f, 0.62f, 0.74f, 0.9f, 1.08f, 1.26f, 1.46f, 1.68f, 1.92f, 2.25f];
    private static readonly Color Pill = new(0.3f, 0.15f, 0.05f, 0.75f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("FruitMerge", CountdownSeconds, FruitMergeSounds.All());
        var game = new GameObject("FruitsManager").AddComponent<FruitsManager>();
        screens.LinkTo(game);

        WorldPicture.Add("Background", Sprites.FromRecipe(FruitMergeArt.BackgroundRecipe(), 10f, 4f), Vector3.Zero, -10);
        Box(game);
        game.pointBorn = new GameObject("PointBorn").Transform;
        game.pointBorn.Position = new Vector3(0f, BornY, 0f);
        // The auto-player finds this object by name and treats its children as the fruits on the
        // board.
        game.pointScaleDad = new GameObject("PointScaleDad").Transform;
        Templates(game);
        Knife(game);

        var hand = WorldPicture.Add("TutHand", Sprites.FromRecipe(FruitMergeArt.HandRecipe()), new Vector3(0f, BornY - 0.5f, 0f), 60);
        hand.GameObject.AddComponent<HandSway>();
        // Hidden at the start; a press on the waiting fruit's turn calls HideTutorialHand on the
        // manager.
        hand.GameObject.SetActive(false);
        game.objTutHand = hand.GameObject;

        Board(screens.PlayCanvas, game);
        Boosters(screens.PlayCanvas, game);
        Banner(screens.PlayCanvas, game);
        Continue(screens.PlayCanvas, game);
    }

    private static void Box(FruitsManager game)
    {
        var box = WorldPicture.Add("Box", Sprites.FromRecipe(FruitMergeArt.BoxRecipe()), new Vector3(0f, (FruitMergeArt.FloorY + FruitMergeArt.BoxTopY) / 2f - 0.2f, 0f), -5);
        // The shake turns only this picture. The walls are separate objects without a parent, so
        // their colliders stay upright while the box rocks.
        game.doRotateVibra = [box.GameObject.AddComponent<BoxShake>()];
        // 9.5 of box plus 8 more gives walls 17.5 high, from -5.6 up to 11.9, so fruits tossed
        // above the rim still stay between them.
        var height = FruitMergeArt.BoxTopY - FruitMergeArt.FloorY + 8f;
        // Centred at 4.9 with a width of 0.8, each side wall has its inner face at 4.5 from the
        // middle.
        Wall("WallLeft", new Vector2(-FruitMergeArt.BoxHalfWidth - 0.2f, FruitMergeArt.FloorY + (height / 2f)), new Vector2(0.8f, height));
        Wall("WallRight", new Vector2(FruitMergeArt.BoxHalfWidth + 0.2f, FruitMergeArt.FloorY + (height / 2f)), new Vector2(0.8f, height));
        // Half its 0.8 thickness below FloorY, so its upper face is exactly at -5.6; 11 wide, it
        // reaches past the outer faces of both walls.
        Wall("Floor", new Vector2(0f, FruitMergeArt.FloorY - 0.4f), new Vector2((FruitMergeArt.BoxHalfWidth * 2) + 1.6f, 0.8f));

        var top = new GameObject("TopCheck");
        top.Transform.Position = new Vector3(0f, TopLineY, 0f);
        top.AddComponent<TopCheck>();
        // FruitCircle's trigger callbacks look for this tag; without it no fruit would ever count
        // as over the line.
        top.Tag = FruitCircle.FinishTag;
        var zone = top.AddComponent<BoxCollider2D>();
        zone.IsTrigger = true;
        zone.Size = new Vector2(FruitMergeArt.BoxHalfWidth * 2, 8f);
        // Half the zone's height, which puts its lower edge on the line: it covers 3.4 to 11.4.
        zone.Offset = new Vector2(0f, 4f);
        WorldPicture.Add("Dashes", Sprites.FromRecipe(FruitMergeArt.TopLineRecipe()), Vector3.Zero, 2, top.Transform);
        var danger = WorldPicture.Add("Vach", Sprites.FromRecipe(FruitMergeArt.DangerLineRecipe()), Vector3.Zero, 3, top.Transform);
        game.spriteVach = danger.GameObject.GetComponent<SpriteRenderer>();
        // Starts fully transparent, so the red line is in place but unseen until its alpha is
        // raised.
        game.spriteVach!.Color = new Color(1f, 0f, 0f, 0f);
        game.objTopCheck = top;
    }

    private static void Wall(string name, Vector2 at, Vector2 size)
    {
        // The tag matters as much as the collider: touching it is one of the two ways a falling
        // fruit becomes landed.
        var wall = new GameObject(name) { Tag = FruitCircle.WallTag };
        wall.Transform.Position = new Vector3(at, 0f);
        wall.AddComponent<BoxCollider2D>().Size = size;
    }

    /// <summary>
    /// Makes one inactive template per kind, with every reference FruitCircle needs already set,
    /// and stores it at index kind minus one. Splash pictures follow the same index.
    /// </summary>
    private static void Templates(FruitsManager game)
    {
        var ring = Sprites.FromRecipe(FruitMergeArt.RingRecipe());
        var line = Sprites.FromRecipe(FruitMergeArt.AimLineRecipe());
        game.fruitCircle = new FruitCircle[FruitPictures.Count];
        game.fxSpawn = new Sprite[FruitPictures.Count];
        game.spriteFruits = new Sprite[FruitsManager.FirstKinds];
        for (var k = 0; k < FruitPictures.Count; k++)
        {
            // The body is scaled by 1.4, so sizes inside it are divided by 1.4: radius 0.36 is
            // stored as about 0.257 and comes out as 0.36 again.
            var local = Radii[k] / FruitCircle.RestScale;
            var pixels = 60f + (12f * k);
            var faces = new Sprite[3];
            // With pixels divided by local as the pixels per unit, a length of that many pixels
            // equals the collider's radius. For the first kind, 60 / 0.257 is about 233. Larger
            // kinds are drawn with more pixels, yet picture and collider stay matched.
            for (var f = 0; f < 3; f++) faces[f] = Sprites.FromRecipe(FruitPictures.Recipe(k, (FruitFace)f, pixels), pixels / local);
            // The number in the name counts from 1, and the auto-player reads the kind back from
            // it.
            var obj = new GameObject("Fruit" + (k + 1), game.Transform) { Tag = FruitCircle.FruitTag };
            obj.Transform.LocalScale = new Vector3(FruitCircle.RestScale, FruitCircle.RestScale, 1f);
            var body = obj.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Dynamic;
            // No gravity while the fruit waits at the top; Release sets the real value.
            body.GravityScale = 0f;
            var circle = obj.AddComponent<CircleCollider2D>();
            circle.Radius = local;
            circle.Bounciness = 0.05f;
            circle.Friction = 0.4f;
            // The picture is a child of its own so that PopIn can scale it without touching the
            // collider.
            var picture = new GameObject("PointFruit", obj.Transform);
            var renderer = picture.AddComponent<SpriteRenderer>();
            renderer.Sprite = faces[0];
            renderer.SortingOrder = FruitOrder + k;
            var aim = WorldPicture.Add("Line", line, new Vector3(0f, -local, 0f), FruitOrder - 2, obj.Transform);
            // Undoes the parent's 1.4, so the aiming line has the same dot size and length under
            // every kind. Its top sits at the fruit's lower edge.
            aim.LocalScale = new Vector3(1f / FruitCircle.RestScale, 1f / FruitCircle.RestScale, 1f);
            aim.GameObject.SetActive(false);
            var select = WorldPicture.Add("Select", ring, Vector3.Zero, FruitOrder + 20, obj.Transform);
            // Takes the ring as 2.4 units wide and makes it 2.3 radii across, a little more than
            // the fruit's own 2, so it shows around the edge.
            select.LocalScale = new Vector3(local * 2.3f / 2.4f, local * 2.3f / 2.4f, 1f);
            select.GameObject.SetActive(false);
            var fruit = obj.AddComponent<FruitCircle>();
            fruit.rgBody = body;
            fruit.circleCol = circle;
            fruit.spriteFruit = renderer;
            fruit.spriteFruits = faces;
            fruit.fruitType = (FruitType)(k + 1);
            // Triangular numbers: 1, 3, 6 and so on up to 66 for the eleventh kind.
            fruit.fruitScore = (k + 1) * (k + 2) / 2;
            // Comes to 4.45 minus the radius. With the wall's face at 4.5, a fruit at its limit
            // keeps a gap of 0.05, as long as numScreen is 1.
            fruit.limit_x = FruitMergeArt.BoxHalfWidth - 0.25f - Radii[k];
            fruit.objLine = aim.GameObject;
            fruit.objSelect = select.GameObject;
            fruit.pointFruit = picture.Transform;
            obj.SetActive(false);
            game.fruitCircle[k] = fruit;
            game.fxSpawn[k] = Sprites.FromRecipe(FruitMergeArt.SplashRecipe(FruitPictures.Skins[k]));
            // Only the first FirstKinds kinds get a canvas picture, so spriteFruits must not be
            // indexed with a larger kind.
            if (k < FruitsManager.FirstKinds) game.spriteFruits[k] = UISprites.FromRecipe(FruitPictures.Recipe(k, FruitFace.Normal, 50f));
        }
        game.fxSpawnDelete = Sprites.FromRecipe(FruitMergeArt.SplashRecipe(Color.FromHex("#FFFFFF")));
    }

    private static void Knife(FruitsManager game)
    {
        var knife = new GameObject("Knife");
        var swing = knife.AddComponent<KnifeSwing>();
        var blade = WorldPicture.Add("Blade", Sprites.FromRecipe(FruitMergeArt.KnifeRecipe()), new Vector3(0.6f, 0.4f, 0f), 70, knife.Transform);
        swing.blade = blade;
        swing.picture = blade.GameObject.GetComponent<SpriteRenderer>();
        // The manager holds the script of an inactive object, so the object must be activated
        // before the blade can be seen.
        knife.SetActive(false);
        game.objKnife = swing;
    }

    private static void Board(RectTransform canvas, FruitsManager game)
    {
        var board = canvas.AddChild("ObjBoard", Anchors.Stretch);
        game.objBoard = board.GameObject;

        var normal = board.AddChild("ScoreNormal", Anchors.Stretch);
        var pill = normal.AddChild("Pill", Anchors.Top, new(0, -150), new(440, 150));
        // Pictures that are only decoration do not catch the pointer; a drag that begins over UI
        // is refused by CheckNoTouchUI.
        pill.AddImage(UISprites.RoundedRect(40, 8), Pill).RaycastTarget = false;
        pill.AddChild("Label", Anchors.Center, new(-110, 44), new(200, 40)).AddText("SCORE", 30, ShellArt.Gold);
        game.txtScore = pill.AddChild("TxtScore", Anchors.Center, new(-110, -22), new(200, 84)).AddText("0", 68);
        pill.AddChild("BestLabel", Anchors.Center, new(110, 44), new(200, 40)).AddText("BEST", 30, ShellArt.Gold);
        // The auto-player finds this text by name and parses it as a whole number, so added words
        // or separators could stop it seeing the score.
        game.txtHighscore = pill.AddChild("TxtHighscore", Anchors.Center, new(110, -22), new(200, 84)).AddText("0", 56);
        game.imgFruit = NextBubble(normal, new Vector2(-120, -150));

        var challenge = board.AddChild("UIModeNormal", Anchors.Stretch);
        challenge.GameObject.AddComponent<UIModeNormal>();
        var goal = challenge.AddChild("Pill", Anchors.Top, new(0, -410), new(380, 90));
        goal.AddImage(UISprites.RoundedRect(45, 8), Pill).RaycastTarget = false;
        game.txtScoreNormal = goal.AddChild("TxtScoreNormal", Anchors.Center, new(-70, 0), new(180, 84)).AddText("0", 64, ShellArt.Gold);
        game.txtTarget = goal.AddChild("TxtTarget", Anchors.Center, new(85, 0), new(200, 84)).AddText("/ 0", 56);
        // The challenge layer has a next-fruit picture of its own, so the manager holds two images
        // that must show the same fruit.
        game.imgFruitChallenge = NextBubble(challenge, new Vector2(-110, -420));
        challenge.GameObject.SetActive(false);
        game.uIModeNormal = challenge.GameObject;
    }

    private static Image NextBubble(RectTransform parent, Vector2 at)
    {
        var next = parent.AddChild("NextFruit", Anchors.TopRight, at, new(170, 170));
        next.AddImage(UISprites.FromRecipe(RecipeLibrary.Ball(70, Color.FromHex("#FFF3D9")))).RaycastTarget = false;
        next.AddChild("Label", Anchors.Top, new(0, 18), new(160, 44)).AddText("NEXT", 34, ShellArt.Ink);
        var image = next.AddChild("ImgFruit", Anchors.Center, size: new(150, 150)).AddImage();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// One index ties each booster together: colour, name, button, icon and badges all use i, so a
    /// new order must be made in every array and in the assignments after the loop.
    /// </summary>
    private static void Boosters(RectTransform canvas, FruitsManager game)
    {
        var panel = canvas.AddChild("UIBoosterFruits", Anchors.Bottom, new(0, 180), new(1040, 190), pivot: new(0.5f, 0));
        panel.AddImage(UISprites.RoundedRect(50, 8), new Color(1f, 1f, 1f, 0.6f)).RaycastTarget = false;
        var boosters = panel.GameObject.AddComponent<UIBoosterFruits>();
        Color[] faces = [Color.FromHex("#FF7A59"), Color.FromHex("#7B61FF"), Color.FromHex("#2ECC8F"), Color.FromHex("#4DA6FF"), Color.FromHex("#FFB020")];
        string[] names = ["BtnDeleteFruits", "BtnDeleteOnly1", "BtnUpSizeFruits", "BtnVibraAll", "BtnReset"];
        var buttons = new Button[5];
        for (var i = 0; i < 5; i++)
        {
            // Centres run from -400 to 400; with 165 wide buttons the row ends at 482.5, inside
            // the panel's half width of 520.
            var slot = panel.AddChild(names[i], Anchors.Center, new((i - 2) * 200, 0), new(165, 165));
            buttons[i] = slot.AddButton("", sprite: UISprites.FromRecipe(RecipeLibrary.Ball(68, faces[i])), color: Color.White);
            slot.AddChild("Icon", Anchors.Center, size: new(100, 100)).AddImage(UISprites.FromRecipe(FruitMergeArt.BoosterIconRecipe(i))).RaycastTarget = false;
            // The start-over button has neither badge, so only slots 0 to 3 of objVideo and
            // objFree are filled, and UIBoosterFruits must bring arrays with room for them.
            if (i == 4) continue;
            var video = slot.AddChild("Video", Anchors.TopRight, new(-6, -6), new(64, 64));
            video.AddImage(InGameArt.VideoBadge()).RaycastTarget = false;
            boosters.objVideo[i] = video.GameObject;
            var free = slot.AddChild("Free", Anchors.Bottom, new(0, -4), new(120, 46));
            free.AddImage(UISprites.RoundedRect(23, 0), ShellArt.Mint).RaycastTarget = false;
            free.AddChild("Text", Anchors.Stretch).AddText("FREE", 32);
            boosters.objFree[i] = free.GameObject;
        }
        boosters.btnDeleteFruits = buttons[0];
        boosters.btnDeleteOnly1 = buttons[1];
        boosters.btnUpSizeFruits = buttons[2];
        boosters.btnVibraAll = buttons[3];
        boosters.btnReset = buttons[4];
        var notice = canvas.AddChild("ObjTextNoFruits", Anchors.Bottom, new(0, 420), new(760, 90));
        notice.AddImage(UISprites.RoundedRect(45, 0), Pill).RaycastTarget = false;
        notice.AddChild("Text", Anchors.Stretch).AddText("No fruits in the box yet!", 44);
        // Hidden here and handed to the booster script, which holds the only reference this method
        // stores.
        notice.GameObject.SetActive(false);
        boosters.objTextNoFruits = notice.GameObject;
        game.objUIBooster = panel.GameObject;
        game.uIBoosterFruits = boosters;
    }

    private static void Banner(RectTransform canvas, FruitsManager game)
    {
        var banner = canvas.AddChild("ObjTut", Anchors.Bottom, new(0, 270), new(900, 120));
        banner.AddImage(UISprites.RoundedRect(55, 6), ShellArt.Pink).RaycastTarget = false;
        // Opens with the remove text; the manager keeps the text object as well as the banner, so
        // the words can be changed for another booster.
        game.txtTut = banner.AddChild("TxtTut", Anchors.Stretch).AddText(FruitsManager.RemoveText, 48);
        banner.GameObject.SetActive(false);
        game.objTut = banner.GameObject;
    }

    private static void Continue(RectTransform canvas, FruitsManager game)
    {
        var root = canvas.AddChild("UIContinue", Anchors.Stretch);
        // The dark layer covers the whole canvas and, unlike the panel's decorations, does not
        // have its raycast switched off, so it can hold back touches meant for the board.
        root.AddImage(null, new Color(0f, 0f, 0f, 0.6f));
        var panel = root.AddChild("Panel", Anchors.Center, new(0, 60), new(820, 900));
        panel.AddImage(UISprites.RoundedRect(60, 10), Color.FromHex("#FFF3D9")).RaycastTarget = false;
        panel.AddChild("Title", Anchors.Top, new(0, -90), new(760, 100)).AddText("BOX IS FULL!", 78, Color.FromHex("#E25B5B"));
        panel.AddChild("Fruit", Anchors.Center, new(0, 90), new(300, 300)).AddImage(UISprites.FromRecipe(FruitPictures.Recipe(10, FruitFace.Dead, 110))).RaycastTarget = false;
        panel.AddChild("Hint", Anchors.Center, new(0, -110), new(760, 80)).AddText("Clear the top and keep going?", 44, ShellArt.Ink);
        var ok = panel.AddChild("BtnContinue", Anchors.Bottom, new(0, 220), new(560, 140));
        var continueButton = ok.AddButton("CONTINUE", sprite: UISprites.RoundedRect(60, 6), color: ShellArt.Mint, fontSize: 56);
        ok.AddChild("Video", Anchors.Left, new(20, 0), new(80, 80)).AddImage(InGameArt.VideoBadge()).RaycastTarget = false;
        var no = panel.AddChild("BtnNoThanks", Anchors.Bottom, new(0, 80), new(400, 90));
        // A fully transparent face leaves only the words visible, and the label is then recoloured
        // to show on the cream panel.
        var noButton = no.AddButton("No, thanks", color: new Color(0, 0, 0, 0), fontSize: 44);
        noButton.GetComponentInChildren<Text>()!.Color = ShellArt.Ink;
        // Switched off before the script is added, so UIContinue joins an inactive object and has
        // both buttons set before the panel is first shown.
        root.GameObject.SetActive(false);
        var panelScript = root.GameObject.AddComponent<UIContinue>();
        panelScript.btnContinue = continueButton;
        panelScript.btnNoThanks = noButton;
        game.uIContinue = panelScript;
    }
}
