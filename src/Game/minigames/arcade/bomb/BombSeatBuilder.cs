/*
 * Assembles a seat as a tree of game objects and supplies the animations for its looks. The scene
 * calls Looks once and hands the resulting controller to each Build call, so the seats share it.
 * Build hangs body, burnt look and hand side by side under the seat, so the animator on the body
 * moves neither the arm nor the burnt look. The parts that change during play are stored on the
 * returned BasePlayer. Picture makes the sprite objects, for this class and for BombScene.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace LevelBomb;

/// <summary>
/// Builds one seat of the circle: the friend (its calm and scared looks driven by the "isScared"
/// animator), the burnt look kept hidden, the arm with the bomb and its spark, and for the player
/// the "YOU" badge.
/// </summary>
public static class BombSeatBuilder
{
    /// <summary>
    /// Base of the seat's layers: faces +1, arm +3, bomb +4, spark +5, smoke and badge +6. That
    /// fills 10 to 16, between the scene's rug at -5 and its blast at 40.
    /// </summary>
    public const int BodyOrder = 10;
    /// <summary>
    /// The hand object sits here with arm and bomb as its children, so turning it swings both about
    /// this point.
    /// </summary>
    public static readonly Vector3 ShoulderAt = new(0.62f, -0.15f, 0f);
    public static readonly Vector3 BombInHand = new(0f, -1.42f, 0f);

    public static BasePlayer Build(Transform parent, int index, Vector3 at, bool isPlayer, AnimatorController looks)
    {
        // BombPlayer looks up "SeatYou" and then "Hand/Bomb" by name; after a rename it would find
        // nothing and never tap.
        var seat = new GameObject(isPlayer ? "SeatYou" : "Seat" + index, parent);
        seat.Transform.LocalPosition = at;
        BasePlayer player = isPlayer ? seat.AddComponent<BasePlayer>() : seat.AddComponent<BotController>();
        player.IsPlayer = isPlayer;
        var color = BombArt.SeatColors[index % BombArt.SeatColors.Length];

        var body = Picture("Body", BombArt.BodyRecipe(color), Vector3.Zero, BodyOrder, seat.Transform);
        Picture("FaceCalm", BombArt.FaceRecipe(false), new Vector3(0f, 0.35f, 0f), BodyOrder + 1, body.Transform);
        Picture("FaceScared", BombArt.FaceRecipe(true), new Vector3(0f, 0.35f, 0f), BodyOrder + 1, body.Transform).GameObject.SetActive(false);
        // The clips' paths start at this object: "" is the body itself, and the faces must stay
        // its direct children under their present names.
        var animator = body.GameObject.AddComponent<Animator>();
        animator.Controller = looks;
        player.animator = animator;

        var burnt = Picture("Burnt", BombArt.BurntRecipe(), new Vector3(0f, 0.2f, 0f), BodyOrder, seat.Transform);
        Picture("Eyes", BombArt.BurntEyesRecipe(), new Vector3(0f, 0.25f, 0f), BodyOrder + 1, burnt.Transform);
        Picture("Smoke", BombArt.SmokeRecipe(), new Vector3(0.4f, 1.9f, 0f), BodyOrder + 6, burnt.Transform);
        burnt.GameObject.SetActive(false);
        player.listSprRenders.Add(burnt);

        var hand = new GameObject("Hand", seat.Transform);
        hand.Transform.LocalPosition = ShoulderAt;
        Picture("Arm", BombArt.ArmRecipe(RecipeLibrary.Shade(color, 0.92f)), Vector3.Zero, BodyOrder + 3, hand.Transform);
        player.hand = hand;
        var bomb = Picture("Bomb", BombArt.BombRecipe(), BombInHand, BodyOrder + 4, hand.Transform);
        var spark = Picture("Spark", BombArt.SparkRecipe(), new Vector3(0.62f, 0.98f, 0f), BodyOrder + 5, bomb.Transform);
        spark.GameObject.AddComponent<BombSpark>();
        bomb.GameObject.SetActive(false);
        player.bomb = bomb.GameObject;

        if (isPlayer) Picture("You", BombArt.YouRecipe(), new Vector3(0f, 2.35f, 0f), BodyOrder + 6, seat.Transform);
        return player;
    }

    /// <summary>The calm look breathes; the scared one trembles with its other face.</summary>
    public static AnimatorController Looks()
    {
        // First and last scale keys match, so the 1.2 s loop has no jump. The constant zero
        // rotation and the face keys undo what the scared clip set.
        var idle = new AnimationClip("Idle", loop: true)
            .Scale("", new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.6f, new Vector3(1.03f, 0.97f, 1f)), new Keyframe<Vector3>(1.2f, Vector3.One))
            .Rotation("", new Keyframe<float>(0f, 0f), new Keyframe<float>(1.2f, 0f))
            .Active("FaceCalm", new Keyframe<bool>(0f, true))
            .Active("FaceScared", new Keyframe<bool>(0f, false));
        // Tilts between -5 and 5 degrees, changing side every 0.05 s, which makes two full shakes
        // per 0.2 s loop.
        var scared = new AnimationClip("Scared", loop: true)
            .Scale("", new Keyframe<Vector3>(0f, new Vector3(0.97f, 1.04f, 1f)), new Keyframe<Vector3>(0.2f, new Vector3(0.97f, 1.04f, 1f)))
            .Rotation("", new Keyframe<float>(0f, -5f), new Keyframe<float>(0.05f, 5f), new Keyframe<float>(0.1f, -5f), new Keyframe<float>(0.15f, 5f), new Keyframe<float>(0.2f, -5f))
            .Active("FaceCalm", new Keyframe<bool>(0f, false))
            .Active("FaceScared", new Keyframe<bool>(0f, true));
        var looks = new AnimatorController("BombSeat").AddParameter(BasePlayer.ScaredParameter, AnimatorParameterType.Bool);
        var calm = looks.AddState("Idle", idle);
        var afraid = looks.AddState("Scared", scared);
        calm.AddTransition(afraid).WhenSet(BasePlayer.ScaredParameter);
        afraid.AddTransition(calm).WhenNotSet(BasePlayer.ScaredParameter);
        return looks;
    }

    /// <summary>
    /// The position is local to the parent. A recipe's pixels divided by pixelsPerUnit give its
    /// world size: 560 by 100 pixels at 100 is 5.6 by 1 units, and a lower value enlarges the
    /// picture.
    /// </summary>
    public static SpriteRenderer Picture(string name, SpriteRecipe recipe, Vector3 at, int order, Transform? parent, float pixelsPerUnit = 100f)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.FromRecipe(recipe, pixelsPerUnit);
        renderer.SortingOrder = order;
        return renderer;
    }
}
