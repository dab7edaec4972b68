/*
 * Builds the push level's objects and wires them to one ScaleController, which runs the play.
 * Build makes the screens and the controller first, then the spring, then one inactive BGPart
 * template per course under the controller. At its start the controller copies the template of the
 * saved course and switches the copy on, so what is set here on a template is what each new copy
 * begins with. The spring's end and the fish are triggers whose tags come from BallMove, the
 * component put on the ball.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;

namespace Orvalen;

/// <summary>
/// The push level scene: a seaside sky, the spring lying at the left on the first ledge, one
/// template per course from the courses file (ground, fish and the ball beside the spring), the
/// hint and the kit.
/// </summary>
public sealed class PushScene : SceneBuilder
{
    public const float CountdownSeconds = 20f;
    public const float CameraSize = 10f;
    public const float LedgeTopY = 1f;
    public const float SpringX = -5.2f;
    public const float BallMass = 10f;
    public const int BackgroundOrder = -10;
    public const int GroundOrder = 2;
    public const int FishOrder = 3;
    public const int SpringOrder = 4;
    public const int BallOrder = 5;

    /// <summary>
    /// The centre lies one radius above the ledge top, so the ball rests on it from the first step.
    /// Sideways, its left edge is 0.1 beyond the end of the spring at scale 1, so the two do not
    /// touch until the spring stretches.
    /// </summary>
    public static readonly Vector3 BallAt = new(SpringX + PushArt.SpringLength + 0.1f + PushArt.BallRadius, LedgeTopY + PushArt.BallRadius, 0f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("Push", CountdownSeconds, PushSounds.All());
        var game = new GameObject("ScaleController").AddComponent<ScaleController>();
        screens.LinkTo(game);
        game.uILoseIngame = screens.LoseNormal;

        WorldPicture.Add("Background", Sprites.FromRecipe(PushArt.BackgroundRecipe(), 10f, 4f), Vector3.Zero, BackgroundOrder);
        game.targetObject = Spring();

        var courses = PushCourse.Load();
        var fish = Sprites.FromRecipe(PushArt.FishRecipe());
        var ball = Sprites.FromRecipe(PushArt.BallRecipe());
        // The array has one slot per course in file order, and the controller's saved 1-based
        // course number minus one is the index into it.
        game.BGPartOrigins = new BGPart[courses.Count];
        for (var i = 0; i < courses.Count; i++)
        {
            game.BGPartOrigins[i] = Course(courses[i], fish, ball, game.Transform);
            // A template must stay off, or its ball and colliders would be live beside those of
            // the copy in play.
            game.BGPartOrigins[i].GameObject.SetActive(false);
        }
        game.objTut = LevelSceneKit.AddHint(screens, "Drag left to squeeze the spring, then let go!", 540f);
    }

    private static Transform Spring()
    {
        // PushPlayer waits for an object of this name before it drags, so a rename here has to be
        // made there too.
        var spring = WorldPicture.Add("Spring", Sprites.FromRecipe(PushArt.SpringRecipe()), new Vector3(SpringX, LedgeTopY + (PushArt.SpringHeight / 2f), 0f), SpringOrder);
        spring.GameObject.Tag = BallMove.SpringEndTag;
        // The plate's end: it scales with the spring, so only a spring snapping out reaches the ball.
        var body = spring.GameObject.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.SleepingAllowed = false;
        var end = spring.GameObject.AddComponent<BoxCollider2D>();
        end.IsTrigger = true;
        end.Size = new Vector2(0.2f, PushArt.SpringHeight * 0.7f);
        // With a width of 0.2 centred 0.1 short of the tip, the box covers the last 0.2 of the
        // unscaled spring and ends flush with it.
        end.Offset = new Vector2(PushArt.SpringLength - 0.1f, 0f);
        return spring;
    }

    private static BGPart Course(PushCourse course, Sprite fishLook, Sprite ballLook, Transform parent)
    {
        var root = new GameObject("BGPart", parent);
        var part = root.AddComponent<BGPart>();
        // CheckWin compares the eaten fish with this number, so it must equal the count of fish
        // placed below.
        part.numFish = course.Fish.Count;
        var level = new GameObject("LevelAll", root.Transform);
        level.AddComponent<LevelAll>();
        foreach (var block in course.Ground)
        {
            var b = WorldPicture.Add("Ground", Sprites.FromRecipe(PushArt.BlockRecipe(block.Size), 50f), new Vector3(block.At, 0f), GroundOrder, level.Transform);
            b.LocalRotation = block.Angle;
            b.GameObject.AddComponent<BoxCollider2D>().Size = block.Size;
        }
        var n = 0;
        foreach (var at in course.Fish)
        {
            var f = WorldPicture.Add("Fish" + n++, fishLook, new Vector3(at, 0f), FishOrder, level.Transform);
            f.GameObject.Tag = BallMove.FishTag;
            var c = f.GameObject.AddComponent<CircleCollider2D>();
            c.IsTrigger = true;
            c.Radius = PushArt.FishRadius;
        }
        // The ball hangs on the root and not on the level, under the name PushPlayer looks for
        // within BGPart.
        var ball = WorldPicture.Add("Ball", ballLook, BallAt, BallOrder, root.Transform);
        var body = ball.GameObject.AddComponent<Rigidbody2D>();
        body.Mass = BallMass;
        // A resting ball must still notice the spring's end coming at it.
        body.SleepingAllowed = false;
        var circle = ball.GameObject.AddComponent<CircleCollider2D>();
        circle.Radius = PushArt.BallRadius;
        circle.Friction = 0.6f;
        var move = ball.GameObject.AddComponent<BallMove>();
        move.rbBall = body;
        part.ballMove = move;
        return part;
    }
}
