/*
 * Assembles one star-controller level from a TapStarLook. Build makes the kit's screens and the
 * manager, copies the look's rules into the manager, then places its root before TapRig hangs the
 * board and swing under it. The rig's parts are handed to the manager last.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.Tweening;

namespace Orvalen.TapCorrect;

/// <summary>
/// A star-controller level scene: the scene's backdrop and table, the board with its target, the
/// tool swinging above it, and the kit. The look says which picture plays.
/// </summary>
public sealed class TapStarScene(TapStarLook look) : SceneBuilder
{
    public const int CameraSize = 10;
    public static readonly Vector2 BoardRest = new(0f, -4.2f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build(look.Name, look.CountdownSeconds, TapSounds.Star(), 1, 2);
        var root = new GameObject("TapCorrectStarManager");
        var game = root.AddComponent<TapCorrectStarManager>();
        screens.LinkTo(game);
        game.disCheck = look.DisCheck;
        game.isNeedle = look.IsNeedle;
        game.saveWin = look.SaveWin;
        game.CameraProjectionSize = look.CameraSize;
        // Where the board ends up in the root's space once its entry move is done; the needle
        // scene enters by other offsets.
        var restLocal = look.IsNeedle
            ? TapCorrectStarManager.NewNeedleAt + TapCorrectStarManager.NeedleRise
            : TapCorrectStarManager.NewBoardAt + TapCorrectStarManager.BoardSlide;
        // Shifts the root so that the resting board lands on BoardRest: a local rest of (0, 3)
        // would put the root at y -7.2.
        root.Transform.Position = new Vector3(BoardRest.X - restLocal.X, BoardRest.Y - restLocal.Y, 0f);

        TapArt.Backdrop(look.SkyTop, look.SkyBottom, look.Table, look.CameraSize);

        var rig = TapRig.Build(root.Transform, look, restLocal);
        // The template and the board in play are separate references; the fake select below comes
        // from the board in play.
        game.nailWoodOrigin = rig.BoardTemplate;
        game.nailWoodNow = rig.Board;
        game.objFakeSelect = rig.Board.objFakeSelect;
        game.doMoveLoop = rig.Swing;
        game.pointMoveUp = rig.PointMoveUp;
        game.pointDrill = rig.PointDrill;
        game.pointMoveDown = rig.PointMoveDown;
        game.pointCheck = rig.PointCheck;
        TapPrompt.Add(screens, look.Prompt);
        game.vfxBuff = Sprites.FromRecipe(TapArt.SparkleRecipe());
    }
}
