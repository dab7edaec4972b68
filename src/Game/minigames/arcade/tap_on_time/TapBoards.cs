using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Orvalen.TapCorrect;

/// <summary>Builds the boards the tap games drop on: the picture, the item a good tap leaves (hidden) and the glowing target.</summary>
public static class TapBoards
{
    public const int BoardOrder = 5;
    public const int HintOrder = 6;
    public const int NailOrder = 7;
    public const int ToolOrder = 9;

    /// <summary>A board template under <paramref name="parent"/>, with its item and target at <paramref name="target"/> (local).</summary>
    public static GameObject Make(Transform parent, string name, SpriteRecipe board, SpriteRecipe nail, Vector2 target, bool nailShown = false, int nailOrder = NailOrder)
    {
        var obj = new GameObject(name, parent);
        var picture = WorldPicture.Add("Board", Sprites.FromRecipe(board), Vector3.Zero, BoardOrder, obj.Transform);
        var wood = obj.AddComponent<NailWood>();
        wood.pointNail = WorldPicture.Add("Nail", Sprites.FromRecipe(nail), new Vector3(target, 0f), nailOrder, obj.Transform);
        wood.pointNail.GameObject.SetActive(nailShown);
        var hint = WorldPicture.Add("Target", Sprites.FromRecipe(TapArt.TargetRecipe()), new Vector3(target, 0f), HintOrder, obj.Transform);
        TapTween.On(hint.GameObject, TapTweenKind.Pulse, new Vector3(1.25f, 1.25f, 1f), 0.45f, autoPlay: true);
        wood.objFakeSelect = hint.GameObject;
        wood.actionMove = TapTween.On(obj, TapTweenKind.Jolt, new Vector3(0.08f, -0.08f, 0f), 0.35f, target: picture);
        return obj;
    }

    /// <summary>A live copy of a board template at a local position.</summary>
    public static NailWood Place(GameObject template, Transform parent, Vector3 local)
    {
        var board = GameObject.Instantiate(template, parent);
        board.Name = template.Name;
        board.SetActive(true);
        board.Transform.LocalPosition = local;
        return board.GetComponent<NailWood>()!;
    }
}
