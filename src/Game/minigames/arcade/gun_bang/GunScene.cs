/*
 * Builds the object tree the gun game runs on and hands its parts to GunBangManager through public
 * fields, which have to be filled before the manager's Start reads them. Build makes the kit, then
 * the manager, then an inactive template per entry of GunArt.Kinds and an inactive shell template.
 * Gun and Shell assemble these from sprites placed by Picture. The manager clones the templates
 * during play and activates the clones.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;

namespace Orvalen;

/// <summary>
/// The gun bang level scene: a shooting range, the gun in play (the rifle until one is picked),
/// one template per gun, the shell template, the vertical gun strip, the hint and the kit.
/// </summary>
public sealed class GunScene : SceneBuilder
{
    public const float CountdownSeconds = 15f;
    /// <summary>
    /// These bound the drawn shot target: 40 shots within the 15 s countdown is about 2.7 a second,
    /// with reloads taking their share of the time.
    /// </summary>
    public const int ShotsMin = 25;
    public const int ShotsMax = 40;
    public const float ShellMass = 5f;
    public static readonly Vector3 GunAt = new(-0.8f, -1.2f, 0f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("GunBang", CountdownSeconds, GunSounds.All(), ShotsMin, ShotsMax);
        var game = new GameObject("GunBangManager").AddComponent<GunBangManager>();
        screens.LinkTo(game);

        var range = new GameObject("Range").AddComponent<SpriteRenderer>();
        range.Sprite = Sprites.FromRecipe(GunArt.RangeRecipe(), 10f, 4f);
        range.SortingOrder = -10;

        game.gunOrigins = new GunAnim[GunArt.Kinds.Length];
        var pictures = new Sprite[GunArt.Kinds.Length];
        for (var i = 0; i < GunArt.Kinds.Length; i++)
        {
            // Index i means the same gun in Kinds, gunOrigins and the strip's pictures. ChangeGun
            // looks a pick up by that number, so the three must keep one order.
            game.gunOrigins[i] = Gun(i, game.Transform);
            game.gunOrigins[i].GameObject.SetActive(false);
            pictures[i] = Engine.UI.UISprites.FromRecipe(GunArt.IconRecipe(i));
        }
        // The gun in play is a clone, because ChangeGun destroys the current gun; putting the
        // template itself here would lose it at the first change.
        var placed = GameObject.Instantiate(game.gunOrigins[0].GameObject, game.Transform);
        placed.Name = game.gunOrigins[0].GameObject.Name;
        placed.SetActive(true);
        game.gunAnim = placed.GetComponent<GunAnim>();

        game.addForce = Shell(game.Transform);
        game.addForce.GameObject.SetActive(false);

        game.uIChooseItem = LevelSceneKit.AddStrip(screens, vertical: true, pictures, new bool[pictures.Length], string.Empty);
        game.uILeftMove = screens.StripSlider;
        game.objTut = LevelSceneKit.AddHint(screens, "Tap to shoot! Hold to fire away!", 540f);
    }

    private static GunAnim Gun(int index, Transform parent)
    {
        var kind = GunArt.Kinds[index];
        var root = new GameObject("Gun" + kind.Name, parent);
        root.Transform.LocalPosition = GunAt;
        // GunClips animates Body and its children Magazine and Flash by these names, and GunPlayer
        // looks for "Magazine" to notice a reload, so a rename has to reach both.
        var body = Picture("Body", GunArt.BodyRecipe(index), Vector3.Zero, 5, root.Transform);
        Picture("Magazine", GunArt.MagazineRecipe(index), kind.MagazineAt, 4, body);
        var flash = Picture("Flash", GunArt.FlashRecipe(), kind.MuzzleAt, 6, body);
        flash.GameObject.SetActive(false);
        var point = new GameObject("PointBullet", body);
        point.Transform.LocalPosition = kind.EjectAt;
        // The smoke hangs on the root, not on Body, so the recoil does not shake it. Its position
        // is set before GunSmoke is added, since that takes it as its resting place in Awake.
        var smoke = Picture("FxSmoke", GunArt.SmokeRecipe(), kind.MuzzleAt + new Vector3(0.6f, 0.2f, 0f), 7, root.Transform);
        var puff = smoke.GameObject.AddComponent<GunSmoke>();
        smoke.GameObject.SetActive(false);

        var gun = root.AddComponent<GunAnim>();
        gun.isPistol = kind.IsPistol;
        gun.numBullet = kind.Magazine;
        gun.pointBullet = point.Transform;
        gun.fxSmoke = puff;
        gun.aniGun = root.AddComponent<Animator>();
        gun.aniGun.Controller = GunClips.For(kind);
        return gun;
    }

    private static ButtletForce Shell(Transform parent)
    {
        // The rigid body moves the root with its rotation frozen; the brass picture is a separate
        // child handed over as spin, so it can turn without the body turning.
        var root = new GameObject("Shell", parent);
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = ShellMass;
        body.FreezeRotation = true;
        var shell = root.AddComponent<ButtletForce>();
        shell.rbBullet = body;
        shell.spin = Picture("Brass", GunArt.ShellRecipe(), Vector3.Zero, 8, root.Transform);
        return shell;
    }

    private static Transform Picture(string name, SpriteRecipe recipe, Vector3 at, int order, Transform parent)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.FromRecipe(recipe);
        renderer.SortingOrder = order;
        return obj.Transform;
    }
}
