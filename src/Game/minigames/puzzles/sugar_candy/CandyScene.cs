/*
 * Assembles the carving level and wires its parts together. Build creates the CheckLine controller
 * first, because the candies are parented to it and the needle and the strip are stored in its
 * fields. Those fields must be filled before CheckLine.Start runs, which reads the candies, the
 * needle and the strip. The order of CandyShape.All ties together the candy templates, the strip's
 * pictures and the Locked flags.
 */
using System.Numerics;
using Dravune.Utils;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;
using Orvalen;

namespace Dravune.Game2;

/// <summary>The carving game's level scene: the tin tray on a pink table, the candies, the needle with its trail, the strip and the kit.</summary>
public sealed class CandyScene : SceneBuilder
{
    public const float CountdownSeconds = 40f;
    /// <summary>
    /// Given to both the candy builder and CheckLine, whose stray test looks at this layer alone;
    /// the two must agree.
    /// </summary>
    public const int SugarLayer = 9;
    public const float NeedleRadius = 0.3f;

    /// <summary>Circle, triangle and star are free; the heart waits behind a video.</summary>
    private static readonly bool[] Locked = [false, false, false, true];

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("SugarCandy", CountdownSeconds, CandySounds.All());
        // CandyPlayer finds the controller by this object name and searches its children for the
        // candy.
        var game = new GameObject("CheckLine").AddComponent<CheckLine>();
        screens.LinkTo(game);
        game.sugarLayer = SugarLayer;

        var tray = new GameObject("Background").AddComponent<SpriteRenderer>();
        tray.Sprite = Sprites.FromRecipe(CandyArt.BackgroundRecipe(), 1080f / 15.75f);
        tray.SortingOrder = -10;

        var shapes = CandyShape.All;
        game.candyOrigins = new CandyPrefab[shapes.Length];
        // These are templates: CheckLine plays an active copy of one and leaves the template
        // itself unchanged for the next round.
        for (var i = 0; i < shapes.Length; i++) game.candyOrigins[i] = CandyBuilder.Build(shapes[i], game.Transform, SugarLayer);

        game.dotPrefab = Dot();
        Needle(game);

        var pictures = new Sprite[shapes.Length];
        for (var i = 0; i < pictures.Length; i++) pictures[i] = Engine.UI.UISprites.FromRecipe(CandyArt.IconRecipe(shapes[i]));
        game.UIChooseCandy = LevelSceneKit.AddStrip(screens, vertical: false, pictures, Locked, "video_candy");
        game.objTut = LevelSceneKit.AddHint(screens, "Drag the needle along the shape!", 470f);
    }

    /// <summary>
    /// An inactive template that CheckLine spawns through the pool; its sorting order of 6 draws
    /// trail dots below the needle's 8.
    /// </summary>
    private static GameObject Dot()
    {
        var dot = new GameObject("TrailDot");
        var sprite = dot.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.FromRecipe(CandyArt.DotRecipe(), 100f);
        sprite.SortingOrder = 6;
        dot.SetActive(false);
        return dot;
    }

    private static void Needle(CheckLine game)
    {
        var needle = new GameObject("Needle");
        needle.Transform.Position = new Vector3(0f, 3f, 0f);
        var sprite = needle.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.FromRecipe(CandyArt.NeedleRecipe(), 100f);
        sprite.SortingOrder = 8;
        var body = needle.AddComponent<Rigidbody2D>();
        // Dynamic without gravity: the physics pairs a moving trigger with the candy's fixed checkpoints only when one body is dynamic.
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = 0f;
        var trigger = needle.AddComponent<CircleCollider2D>();
        // A trigger reports checkpoints without being pushed by them, so the drag alone steers the
        // needle.
        trigger.Radius = NeedleRadius;
        trigger.IsTrigger = true;
        var movement = needle.AddComponent<NeedleMovement>();
        movement.checkLine = game;
        movement.mouseDown = needle.AddComponent<OnMouseDownEvent>();
        movement.mouseDrag = needle.AddComponent<OnMouseDragEvent>();
        game.needleTransform = needle.Transform;
        game.renderNeedle = sprite;
        game.needleTrigger = needle.AddComponent<OnTriggerEnter2DEvent>();
        // Hidden until CheckLine.OnCandyArrived places it at the candy's start point; while it is
        // inactive, CheckLine.Update drops no dots.
        needle.SetActive(false);
    }
}
