/*
 * Builds the level scene in code and hands its pieces to the gameplay controller through that
 * object's fields. Levels are loaded early because the hint panel sizes its picture array from
 * them. No level is built directly here: the controller receives levelMaker, which builds one on
 * request and aims the tutorial hand at its first pair. The line, the burst and the failed mark
 * are inactive prototypes held by the drawing manager, and a copy has to be switched on before it
 * works.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Particles;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;
using Skarnel;

namespace Orvalen;

/// <summary>The connect-the-dots level scene: squared paper, the drawing manager with its pointer and line template, the hint and retry panel, the hand and the kit.</summary>
public sealed class ConnectDotsScene : SceneBuilder
{
    public const float CountdownSeconds = 60f;
    /// <summary>
    /// In world units, a third of a dot's 0.9 diameter.
    /// </summary>
    public const float LineWidth = 0.3f;

    /// <summary>Wide enough that a long line's test along itself stays cheap, short enough that corners stay round.</summary>
    public const float MinPointsDistance = 0.5f;

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("ConnectDots", CountdownSeconds, ConnectDotsSounds.All());
        var game = new GameObject("LinkDotGameplayController").AddComponent<LinkDotGameplayController>();
        screens.LinkTo(game);
        var looks = Looks();
        game.levelNew = LinkDotLevels.Load();
        // The callback reads game.objTut when it is called, not here, so a level made before the
        // hand is assigned below gets built without aiming it.
        game.levelMaker = (level, parent) => MakeLevel(level, parent, looks, game);

        var paper = new GameObject("Background").AddComponent<SpriteRenderer>();
        // The scale makes the 180-pixel width span 11.2 units; the 320 pixels of height then come
        // to about 19.9.
        paper.Sprite = Sprites.FromRecipe(ConnectDotsArt.BackgroundRecipe(), 180f / 11.2f);
        // Sorting orders set in this scene run from the paper at -10 through lines at 10, burst at
        // 30 and mark at 40 to the hand at 50. Anything added has to be fitted between them.
        paper.SortingOrder = -10;

        Drawing(game);
        game.uIConnectDot = Panel(screens, game);
        game.objTut = Hand();
        game.objTut2 = LevelSceneKit.AddHint(screens, "Join each dot to its twin!", 470f);
    }

    /// <summary>
    /// Adds one look per kind in number order, so a list position equals its TypeDot value. Each
    /// has an open and a done icon, and a line colour matching the dot.
    /// </summary>
    private static DataLinkDot Looks()
    {
        var data = new DataLinkDot();
        for (var k = 0; k < LinkDotLevelFile.KindCount; k++)
            data._listLinkDot.Add(new LinkDotModel
            {
                TypeDot = (TypeDot)k,
                IconDot = ConnectDotsArt.Dot(k, false),
                iconDone = ConnectDotsArt.Dot(k, true),
                ColorLink = ConnectDotsArt.Colors[k],
            });
        return data;
    }

    private static GameObject MakeLevel(LinkDotLevel level, Transform parent, DataLinkDot looks, LinkDotGameplayController game)
    {
        var root = LinkDotLevelBuilder.Build(level, parent, looks);
        // Without a hand, a controller or at least two dots the aiming is skipped and the level is
        // still returned.
        if (game.objTut?.GetComponent<Tut>() is { } tut && root.GetComponent<LevelLinkDotController>() is { _dotElement.Length: >= 2 } controller)
        {
            var first = controller._dotElement[0];
            tut._start = first.Transform;
            // The first dot must have a twin of its type in the level, because First throws when
            // nothing matches.
            tut._target = controller._dotElement.First(d => d != first && d.TypeDot == first.TypeDot).Transform;
        }
        return root;
    }

    private static void Drawing(LinkDotGameplayController game)
    {
        DrawingLayers.Name();
        var managerObject = new GameObject("DrawingManager");
        var manager = managerObject.AddComponent<Brask_DrawingManager>();
        manager.minPointsDistance = MinPointsDistance;

        // The pointer is a physics body drawn to its target by a joint, so it trails the finger
        // slightly. No gravity or rotation disturbs it, and its trigger collider detects contacts
        // without pushing things away.
        var pointerObject = new GameObject("Pointer", managerObject.Transform) { Layer = DrawingLayers.CurrentDrawing };
        var body = pointerObject.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        body.CollisionDetection = CollisionDetectionMode2D.Continuous;
        var circle = pointerObject.AddComponent<CircleCollider2D>();
        circle.Radius = 0.5f;
        circle.IsTrigger = true;
        var joint = pointerObject.AddComponent<TargetJoint2D>();
        joint.Frequency = 20f;
        // A ratio of 1 is critical damping: the body settles on the target without swinging past
        // it.
        joint.DampingRatio = 1f;
        joint.MaxForce = 5000f;
        manager.pointer = pointerObject.AddComponent<Brask_Pointer>();

        var template = new GameObject("Drawing", managerObject.Transform) { Layer = DrawingLayers.CurrentDrawing };
        var line = template.AddComponent<LineRenderer>();
        // Brask_Drawing stores each point minus the line's start position, so the renderer must
        // read them as local; in world space the line would be shifted by that start.
        line.UseWorldSpace = false;
        line.WidthMultiplier = LineWidth;
        line.SortingOrder = 10;
        line.Material = null;
        var lineBody = template.AddComponent<Rigidbody2D>();
        // Kinematic while the line grows; finishing it makes the body static, because
        // fixedPosition is set below.
        lineBody.BodyType = RigidbodyType2D.Kinematic;
        var outline = template.AddComponent<PolygonCollider2D>();
        // The collider starts with no outline. A linked line gets its path 0 from the baked strip
        // once it is finished.
        outline.PathCount = 0;
        outline.IsTrigger = true;
        var drawing = template.AddComponent<Brask_Drawing>();
        drawing.fixedPosition = true;
        // Switched off before it becomes the template: OnDisable takes a drawing out of the
        // manager's list only while it isn't the template, so the reverse order could leave this
        // one listed.
        template.SetActive(false);
        manager.drawingTemplate = drawing;
        manager.drawingContainer = new GameObject("Drawings", managerObject.Transform).Transform;

        manager.FxDone = Burst(managerObject.Transform);
        manager._notiPrefab = Mark(managerObject.Transform);
        _ = game;
    }

    private static GameObject Burst(Transform parent)
    {
        var obj = new GameObject("FxDone", parent);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.5f;
        // Nothing is emitted over time; the single burst below releases 16 particles at the start.
        // At no more than 4 units per second for 0.6 seconds, they travel at most 2.4 units.
        ps.RateOverTime = 0f;
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 0.2f;
        ps.StartLifetime = new MinMaxFloat(0.35f, 0.6f);
        ps.StartSpeed = new MinMaxFloat(2f, 4f);
        ps.StartSize = new MinMaxFloat(0.12f, 0.25f);
        ps.GravityModifier = 0f;
        // A played copy removes its own object, so whoever spawns it need not clean up.
        ps.StopAction = ParticleStopAction.Destroy;
        ps.AddBurst(new ParticleBurst(0f, 16));
        var renderer = obj.AddComponent<ParticleRenderer>();
        renderer.Sprite = Sprites.FromRecipe(ConnectDotsArt.SparkRecipe());
        renderer.SortingOrder = 30;
        obj.SetActive(false);
        return obj;
    }

    private static GameObject Mark(Transform parent)
    {
        var obj = new GameObject("Noti", parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.FromRecipe(ConnectDotsArt.MarkRecipe(), 110f);
        renderer.SortingOrder = 40;
        obj.AddComponent<AutoDestroyNoti>();
        // Must stay inactive: AutoDestroyNoti counts down in Update and would destroy the
        // prototype after half a second. A copy starts its own full count when enabled.
        obj.SetActive(false);
        return obj;
    }

    private static GameObject Hand()
    {
        var obj = new GameObject("Tut");
        // The sprite sits on a child object, so Tut can move the hand while the parent is what
        // gets switched on and off.
        var hand = new GameObject("Hand", obj.Transform);
        var renderer = hand.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.FromRecipe(ConnectDotsArt.HandRecipe(), 110f);
        renderer.SortingOrder = 50;
        var tut = obj.AddComponent<Tut>();
        tut._hand = hand.Transform;
        tut._offSet = new Vector3(0.1f, -0.1f, 0f);
        obj.SetActive(false);
        return obj;
    }

    private static UIConnectDot Panel(LevelScreens screens, LinkDotGameplayController game)
    {
        var bar = screens.PlayCanvas.AddChild("UIConnectDot", Anchors.Bottom, new Vector2(0, 230), new Vector2(1000, 170), pivot: new Vector2(0.5f, 0f));
        var ui = bar.GameObject.AddComponent<UIConnectDot>();
        var retry = bar.AddChild("BtnRetry", Anchors.Left, new Vector2(150, 0), new Vector2(260, 140));
        ui.btnRetry = retry.AddButton("Retry", sprite: UISprites.RoundedRect(40, 0), color: Color.FromHex("#3A86FF"), fontSize: 54);
        var hint = bar.AddChild("BtnHint", Anchors.Right, new Vector2(-150, 0), new Vector2(260, 140));
        ui.btnHint = hint.AddButton("Hint", sprite: UISprites.RoundedRect(40, 0), color: Color.FromHex("#FFBE0B"), fontSize: 54);
        ui.objFree = Tag(hint, "ObjFree", "FREE", Color.FromHex("#2EC4B6"));
        ui.objVideo = Tag(hint, "ObjVideo", "AD", Color.FromHex("#FF4D6D"));

        var panel = screens.PlayCanvas.AddChild("ObjHint", Anchors.Stretch);
        panel.AddImage(UISprites.RoundedRect(0, 0), new Color(0f, 0f, 0f, 0.6f));
        // The same 640 by 864 as the hint recipe (640 * 1.35 = 864), so the picture is shown
        // unstretched.
        var picture = panel.AddChild("ImgHint", Anchors.Center, new Vector2(0, 60), new Vector2(640, 864));
        ui.imgHint = picture.AddImage();
        ui.imgHint.RaycastTarget = false;
        var close = panel.AddChild("BtnCloseHint", Anchors.Center, new Vector2(0, -480), new Vector2(300, 130));
        ui.btnCloseHint = close.AddButton("Close", sprite: UISprites.RoundedRect(40, 0), color: Color.FromHex("#FF4D6D"), fontSize: 54);
        panel.GameObject.SetActive(false);
        ui.objHint = panel.GameObject;

        // One empty slot per level, in levelNew order. Pictures come from hintMaker by the same
        // index, so none is drawn while the scene is being built. levelNew must already be set
        // here.
        ui.spriteHint = new Sprite?[game.levelNew.Length];
        ui.hintMaker = i => UISprites.FromRecipe(ConnectDotsArt.HintRecipe(game.levelNew[i]));
        return ui;
    }

    /// <summary>
    /// Neither the badge nor its text takes raycasts, so a tap on them reaches the button
    /// underneath.
    /// </summary>
    private static GameObject Tag(RectTransform parent, string name, string text, Color color)
    {
        var tag = parent.AddChild(name, Anchors.TopRight, new Vector2(-20, -10), new Vector2(110, 56));
        tag.AddImage(UISprites.RoundedRect(28, 0), color).RaycastTarget = false;
        tag.AddChild("Text", Anchors.Stretch).AddText(text, 34, Color.White).RaycastTarget = false;
        return tag.GameObject;
    }
}
