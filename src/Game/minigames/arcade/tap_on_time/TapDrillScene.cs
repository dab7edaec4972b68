/*
 * Builds the objects of the drill level and hands their references to a TapCorrectManagerDrill,
 * which runs the play. Build places the root first, then the board template and its live copy,
 * then the swing with its tool and landing points, and last the prompt and the dust. Heights are
 * derived from the plank's top and ScrewShows, so the hint, the screw and the landing points move
 * together when a constant changes.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.Scenes;

namespace Orvalen.TapCorrect;

/// <summary>The drill level scene: a workshop wall and bench, a plank with its screw, the drill swinging above, and the kit.</summary>
public sealed class TapDrillScene : SceneBuilder
{
    public const float CountdownSeconds = 10f;
    public const float SwingY = -0.4f;
    public const float SwingHalfWidth = 2f;
    public const float SwingSeconds = 0.9f;
    public const float TargetX = 0.3f;
    public const float ScrewShows = 1f;
    public static readonly Vector2 BoardRest = new(0f, -3.33f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("TapDrill", CountdownSeconds, TapSounds.Drill(), 1, 2);
        var root = new GameObject("TapCorrectManagerDrill");
        var game = root.AddComponent<TapCorrectManagerDrill>();
        screens.LinkTo(game);
        // The root is shifted so that a child at restLocal comes to rest at BoardRest in world
        // space, which lets the controller work in its own local board positions.
        var restLocal = TapCorrectManagerDrill.NewBoardAt + TapCorrectManagerDrill.BoardSlide;
        root.Transform.Position = new Vector3(BoardRest.X - restLocal.X, BoardRest.Y - restLocal.Y, 0f);
        TapArt.Backdrop(Color.FromHex("#FFE8C2"), Color.FromHex("#F5C58A"), Color.FromHex("#6E7B8F"), TapCorrectManagerDrill.CameraSize, -3.7f);

        // Puts the screw's foot 0.28 below the plank's top (1 - 1.3 + 0.02). The order of
        // BoardOrder - 1 draws it behind the plank.
        var screwFoot = new Vector2(TargetX, TapDrillArt.TopY + ScrewShows - 1.3f + 0.02f);
        game.nailWoodOrigin = TapBoards.Make(root.Transform, "NailWood", TapDrillArt.Plank(), TapDrillArt.Screw(), screwFoot, nailShown: true, nailOrder: TapBoards.BoardOrder - 1);
        game.nailWoodOrigin.SetActive(false);
        var hint = game.nailWoodOrigin.GetComponent<NailWood>()!.objFakeSelect!;
        // The hint is moved to the screw's head on the template, before Place makes the live copy
        // from it.
        hint.Transform.LocalPosition = new Vector3(TargetX, TapDrillArt.TopY + ScrewShows, 0f);
        game.nailWoodNow = TapBoards.Place(game.nailWoodOrigin, root.Transform, restLocal);
        // These two references must come from the live board, because the template stays inactive.
        game.pointNail = game.nailWoodNow.pointNail;
        game.objFakeSelect = game.nailWoodNow.objFakeSelect;

        var swing = new GameObject("Swing", root.Transform);
        swing.Transform.Position = new Vector3(-SwingHalfWidth, SwingY, 0f);
        // The swing starts at x -2 and is given 4 units to cross, so it passes the target at x
        // 0.3.
        game.doMoveLoop = TapSwing.Across(swing.Transform, 2f * SwingHalfWidth, SwingSeconds);
        game.pointMoveUp = new GameObject("PointMoveUp", swing.Transform).Transform;
        var drill = new GameObject("Tool", swing.Transform);
        game.pointDrill = drill.Transform;
        // The picture is a child of Tool, so its shake leaves pointDrill's own position steady.
        var body = WorldPicture.Add("DrillBody", Sprites.FromRecipe(TapDrillArt.Drill()), Vector3.Zero, TapBoards.ToolOrder, drill.Transform);
        game.doVibraDrill = TapTween.On(body.GameObject, TapTweenKind.Shake, new Vector3(0.05f, 0f, 0f), TapCorrectManagerDrill.DrillSeconds);
        var top = BoardRest.Y + TapDrillArt.TopY;
        // Both landing points ride on the swing and keep the tool's x. This one is level with the
        // screw's head, and the next is ScrewShows lower, on the bare plank.
        game.pointMoveDownTrue = Below(swing.Transform, "PointMoveDownTrue", top + ScrewShows - SwingY);
        game.pointMoveDownFalse = Below(swing.Transform, "PointMoveDownFalse", top - SwingY);
        var check = new GameObject("PointCheck", root.Transform).Transform;
        check.Position = new Vector3(BoardRest.X + TargetX, SwingY, 0f);
        game.pointCheck = check;

        TapPrompt.Add(screens, "Drill the screw in!");
        var dust = WorldPicture.Add("FxKhoan", Sprites.FromRecipe(TapDrillArt.Dust()), new Vector3(BoardRest.X + TargetX, top + 0.15f, 0f), TapBoards.ToolOrder + 1, null);
        TapTween.On(dust.GameObject, TapTweenKind.Flutter, new Vector3(0.35f, 0.25f, 0f), 0.3f, autoPlay: true);
        game.fxKhoan = dust.GameObject;
    }

    private static Transform Below(Transform swing, string name, float dy)
    {
        var point = new GameObject(name, swing).Transform;
        point.LocalPosition = new Vector3(0f, dy, 0f);
        return point;
    }
}
