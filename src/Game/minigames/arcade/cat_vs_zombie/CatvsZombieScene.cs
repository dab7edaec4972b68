/*
 * Assembles the level and wires both of its endings. Build creates the manager, the cat, a hidden
 * candy that serves as the pattern for shots, the zombie and its health bar, then stores
 * references on the manager and on ZombieMove. From there the walk tween is the clock: its end
 * calls ZombieMove.LoseGame, which plays the cat's fall, whose end calls the manager's LoseGame.
 * Candy hits take the other path, through ZombieMove's trigger, which pauses the walk once health
 * drops below zero.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Particles;
using Engine.Physics2D;
using Engine.Rigs;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen.CatvsZombie;

/// <summary>The cat-vs-zombie level scene: a graveyard street at night, the cat on the left, the zombie walking in from the right, its health bar and the kit.</summary>
public sealed class CatvsZombieScene : SceneBuilder
{
    /// <summary>
    /// The walk covers 3.5 units, from 2.9 to -0.6, so at linear pace the zombie moves 0.25 units a
    /// second. Changing this or either end point changes how long the player has to land the hits.
    /// </summary>
    public const float WalkSeconds = 14f;
    public const float CatDieSeconds = 0.8f;
    public const float ZombieDieSeconds = 0.7f;
    public const float GroundY = -3.5f;
    public const float CatX = -2.3f;
    public const float ZombieStartX = 2.9f;

    /// <summary>Where the zombie's reaching hands touch the cat.</summary>
    public const float ZombieEndX = -0.6f;

    /// <summary>
    /// Measured from the cat's feet. With the cat at (-2.3, -3.5) a candy starts at (-1.72, -2.27),
    /// which lies within the height of the zombie's hit box, -3.3 to -0.9.
    /// </summary>
    public static readonly Vector2 MouthOffset = new(0.58f, 1.23f);
    public const int BackgroundOrder = -10;
    public const int ZombieOrder = 5;
    public const int CatOrder = 6;
    public const int CandyOrder = 8;

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("CatvsZombie", 0f, CatvsZombieSounds.All());
        var game = new GameObject("CatvsZombieManager").AddComponent<CatvsZombieManager>();
        screens.LinkTo(game);

        // The street is drawn to fill the game's 12.7-unit-high view.
        WorldPicture.Add("Background", Sprites.FromRecipe(CatvsZombieArt.BackgroundRecipe(), 25f, 4f), Vector3.Zero, BackgroundOrder, null);

        var cat = WorldPicture.Add("Cat", Sprites.FromRecipe(CatvsZombieArt.CatRecipe(false)), new Vector3(CatX, GroundY, 0f), CatOrder, game.Transform);
        game.spriteCat = cat.GetComponent<SpriteRenderer>();
        // Being a child of the cat, the open-mouthed picture turns with it in the death fall, and
        // one order higher it covers the closed mouth while it is shown.
        game.objCatOpen = WorldPicture.Add("CatOpen", Sprites.FromRecipe(CatvsZombieArt.CatRecipe(true)), Vector3.Zero, CatOrder + 1, cat).GameObject;
        game.objCatOpen.SetActive(false);
        var catDie = cat.GameObject.AddComponent<SceneTween>();
        catDie.make = () => cat.TweenLocalRotate(80f, CatDieSeconds).SetEase(Ease.OutBounce);
        // The lose screen waits for the fall to end, because ZombieMove.LoseGame starts this tween
        // and does not open the screen itself.
        catDie.onComplete = game.LoseGame;
        game.DoCatDie = catDie;

        game.fxBullet = Candy(game.Transform, new Vector3(CatX + MouthOffset.X, GroundY + MouthOffset.Y, 0f));
        // The pattern must stay inactive: running, its own FixedUpdate would carry it past
        // GoneBeyondX and destroy it. The manager clones it for a shot, copies its position and
        // switches the clone on.
        game.fxBullet.GameObject.SetActive(false);

        var zombie = Zombie(game);
        zombie.imgHeartZombie = HealthBar(screens.PlayCanvas);
    }

    private static ZombieMove Zombie(CatvsZombieManager game)
    {
        var root = new GameObject("Zombie", game.Transform);
        root.Transform.LocalPosition = new Vector3(ZombieStartX, GroundY, 0f);
        var body = root.AddComponent<Rigidbody2D>();
        // Kinematic, so gravity leaves the zombie alone and the tweens decide where it stands.
        body.BodyType = RigidbodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.9f, 2.4f);
        // Centred 1.4 above the feet and 2.4 tall, the box spans 0.2 to 2.6 over the ground. At
        // the end of the walk its left edge is at -1.05, still to the right of the candy's
        // starting point.
        box.Offset = new Vector2(0f, 1.4f);
        box.IsTrigger = true;

        var rig = new GameObject("Skeleton", root.Transform);
        var skeleton = rig.AddComponent<SkeletonAnimation>();
        skeleton.Initialize(ZombieRig.Data);
        skeleton.Play(ZombieRig.Walk);
        var renderer = rig.AddComponent<SkeletonRenderer>();
        renderer.RecipeDensity = 1.5f;
        renderer.SortingOrder = ZombieOrder;

        var zombie = root.AddComponent<ZombieMove>();
        zombie.manager = game;
        zombie.spineZombie = skeleton;
        var walk = root.AddComponent<SceneTween>();
        walk.make = () => root.Transform.TweenLocalMoveX(ZombieEndX, WalkSeconds).SetEase(Ease.Linear);
        walk.onComplete = zombie.LoseGame;
        // SceneTween.Start reads this flag, so the walk begins by itself; the two death tweens
        // leave it false and wait for DOPlay.
        walk.isAutoPlay = true;
        zombie.DoZombieMove = walk;
        var die = root.AddComponent<SceneTween>();
        // No onComplete here, since ZombieMove.Die times the win screen with its own coroutine.
        die.make = () => root.Transform.TweenLocalRotate(-90f, ZombieDieSeconds).SetEase(Ease.OutBounce);
        zombie.DoZombieDie = die;
        return zombie;
    }

    private static FxBullet Candy(Transform parent, Vector3 at)
    {
        // ZombieMove ignores any collider without this tag, so a candy lacking it would fly
        // through without doing damage.
        var candy = new GameObject("FxBullet", parent) { Tag = ZombieMove.CandyTag };
        candy.Transform.Position = at;
        var picture = candy.AddComponent<SpriteRenderer>();
        picture.Sprite = Sprites.FromRecipe(CatvsZombieArt.CandyRecipe(), 160f);
        picture.SortingOrder = CandyOrder;
        var body = candy.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        // Without gravity the candy keeps the height of the mouth while FxBullet moves it along x
        // in fixed steps.
        body.GravityScale = 0f;
        var collider = candy.AddComponent<CircleCollider2D>();
        collider.Radius = 0.2f;
        collider.IsTrigger = true;

        var trail = new GameObject("Trail", candy.Transform);
        trail.Transform.LocalPosition = new Vector3(-0.3f, 0f, 0f);
        var ps = trail.AddComponent<ParticleSystem>();
        // Simulated in world space, the sparkles stay where they were emitted and form a trail
        // instead of travelling with the candy. At 24 a second, living 0.35 seconds, about eight
        // are visible at once.
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.StartLifetime = 0.35f;
        ps.StartSpeed = 0.4f;
        ps.StartSize = 0.22f;
        ps.RateOverTime = 24f;
        ps.GravityModifier = 0f;
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 0.1f;
        ps.StartColor = new Color(1f, 0.85f, 0.95f, 0.9f);
        trail.AddComponent<ParticleRenderer>().Sprite = Sprites.FromRecipe(CatvsZombieArt.SparkleRecipe());
        trail.GetComponent<ParticleRenderer>()!.SortingOrder = CandyOrder - 1;

        var bullet = candy.AddComponent<FxBullet>();
        bullet.psNow = ps;
        bullet.psEnd = Sprites.FromRecipe(CatvsZombieArt.SplashRecipe());
        return bullet;
    }

    private static Image HealthBar(RectTransform canvas)
    {
        var holder = canvas.AddChild("HeartZombie", Anchors.Top, new(0, -470), new(720, 110));
        // The manager drops taps that land on UI, so the bar's images opt out of raycasts to let a
        // tap on them still fire a candy.
        holder.AddImage(UISprites.RoundedRect(55, 0), new Color(0.08f, 0.04f, 0.2f, 0.72f)).RaycastTarget = false;
        holder.AddChild("Face", Anchors.Left, new(10, 0), new(100, 100)).AddImage(UISprites.FromRecipe(CatvsZombieArt.ZombieFaceRecipe())).RaycastTarget = false;
        var bar = holder.AddChild("Bar", Anchors.Left, new(125, 0), new(570, 56), pivot: new(0, 0.5f));
        bar.AddImage(UISprites.RoundedRect(28, 0), new Color(0.2f, 0.1f, 0.3f, 1f)).RaycastTarget = false;
        // Stretched with 5 units of margin on each side, the fill is 46 high, hence the corner
        // radius of 23. It has to sit directly under Bar, because ZombieMove.Die switches off the
        // fill's parent to hide track and fill together.
        var fill = bar.AddChild("Fill", Anchors.Stretch, size: new(-10, -10)).AddImage(UISprites.RoundedRect(23, 0), Color.FromHex("#7CD34A"), ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        return fill;
    }
}
