using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.TapCorrect;

/// <summary>
/// The pieces of one drop-on-target set under a parent: the board template and its live copy, the
/// swing carrying the tool with its home and landing points, and the target point level with the
/// swing above the board's target.
/// </summary>
public sealed class TapRig
{
    /// <summary>How far above the board's centre the tool swings.</summary>
    public const float SwingAbove = 3.4f;

    public required GameObject BoardTemplate { get; init; }
    public required NailWood Board { get; init; }
    public required TapTween Swing { get; init; }
    public required Transform PointMoveUp { get; init; }
    public required Transform PointDrill { get; init; }
    public required Transform PointMoveDown { get; init; }
    public required Transform PointCheck { get; init; }

    public static TapRig Build(Transform parent, TapStarLook look, Vector3 boardAt)
    {
        var template = TapBoards.Make(parent, "NailWood", look.Board(), look.Nail(), new Vector2(look.TargetX, look.LandY));
        template.SetActive(false);
        var board = TapBoards.Place(template, parent, boardAt);

        var swingY = boardAt.Y + SwingAbove;
        var swing = new GameObject("Swing", parent);
        swing.Transform.LocalPosition = new Vector3(boardAt.X - look.SwingHalfWidth, swingY, 0f);
        var loop = TapSwing.Across(swing.Transform, 2f * look.SwingHalfWidth, look.SwingSeconds);
        var up = new GameObject("PointMoveUp", swing.Transform).Transform;
        var tool = WorldPicture.Add("Tool", Sprites.FromRecipe(look.Tool()), Vector3.Zero, TapBoards.ToolOrder, swing.Transform);
        var down = new GameObject("PointMoveDown", swing.Transform).Transform;
        down.LocalPosition = new Vector3(0f, look.LandY - SwingAbove, 0f);
        var check = new GameObject("PointCheck", parent).Transform;
        check.LocalPosition = new Vector3(boardAt.X + look.TargetX, swingY, 0f);
        return new TapRig
        {
            BoardTemplate = template,
            Board = board,
            Swing = loop,
            PointMoveUp = up,
            PointDrill = tool,
            PointMoveDown = down,
            PointCheck = check,
        };
    }
}
