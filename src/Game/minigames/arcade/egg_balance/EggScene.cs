using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;

namespace Orvalen.Egg;

/// <summary>
/// The egg-balance level scene: a sports-day field, the spoon steered sideways by a drag with the
/// egg resting on its bowl, the instruction and survival clock, the egg and spoon strips of free
/// play, and the kit.
/// </summary>
public sealed class EggScene : SceneBuilder
{
    public const float SpoonY = -1f;
    public const float EggRadius = 1.05f;
    public const float PixelsPerUnit = 75f;

    /// <summary>
    /// The bowl's working surface is the top of a wide circle: nearly flat, but an egg that is not
    /// kept right over its middle starts to roll, so a spoon held still loses the egg within seconds.
    /// </summary>
    public const float BowlRadius = 3f;

    /// <summary>How far from the bowl's middle the egg is laid down (either side, at random).</summary>
    public const float EggStartOffset = 0.1f;

    public const float EggFriction = 0.9f;
    public const int BackgroundOrder = -10;
    public const int SpoonOrder = 3;
    public const int EggOrder = 4;

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("Egg", 10f, EggSounds.All());
        // A level manager registers the scene itself; the kit's plain one would register it twice.
        GameObject.DestroyImmediate(screens.LevelManager.GameObject);

        var game = new GameObject("LevelController").AddComponent<LevelController>();
        game.missionTime = screens.MissionTime;
        game.uiWin = screens.Win;
        game.uiLose = screens.Lose;
        game.soundAll = screens.SoundAll;
        // Free play ends on the score panel, which takes the place of the plain lose panel.
        game.uILoseHighscore = LosePanelBuilder.BuildHighscore((RectTransform)screens.LoseNormal.Transform.Parent!);

        WorldPicture.Add("Background", Sprites.FromRecipe(EggArt.BackgroundRecipe(), 10f, 4f), Vector3.Zero, BackgroundOrder);
        game.listSprEggs = new Sprite[EggArt.EggCount];
        for (var i = 0; i < EggArt.EggCount; i++) game.listSprEggs[i] = Sprites.FromRecipe(EggArt.EggRecipe(i), PixelsPerUnit);
        game.listSprSpoons = new Sprite[EggArt.SpoonCount];
        for (var i = 0; i < EggArt.SpoonCount; i++) game.listSprSpoons[i] = Sprites.FromRecipe(EggArt.SpoonRecipe(i), PixelsPerUnit);

        var spoon = MakeSpoon(game.listSprSpoons[0]);
        game.objSpoon = spoon.GameObject;
        game.renderSpoon = spoon;
        var egg = MakeEgg(game.listSprEggs[0]);
        game.rigEgg = egg.GameObject.GetComponent<Rigidbody2D>();
        game.renderEgg = egg;

        game.txtDescription = screens.PlayCanvas.AddChild("TxtDescription", Anchors.Top, new(0, -520), new(1000, 120)).AddText("", 76, Color.FromHex("#1F3A68"));
        game.txtDescription.RaycastTarget = false;
        var clock = screens.PlayCanvas.AddChild("Clock", Anchors.Top, new(0, -660), new(320, 120));
        clock.AddImage(UISprites.RoundedRect(55, 6), new Color(1f, 1f, 1f, 0.8f)).RaycastTarget = false;
        game.textTime = clock.AddChild("TextTime", Anchors.Stretch).AddText("00:00", 80, Color.FromHex("#E8609A"));
        game.textTime.RaycastTarget = false;

        game.uIChooseEgg = Strip(screens, vertical: true, game.listSprEggs);
        game.UiLeftMove = screens.StripSlider;
        game.uIChooseSpoon = Strip(screens, vertical: false, game.listSprSpoons);
    }

    private static UIChooseItem Strip(LevelScreens screens, bool vertical, Sprite[] pictures)
    {
        var strip = LevelSceneKit.AddStrip(screens, vertical, pictures, new bool[pictures.Length], "");
        foreach (var item in strip.itemChoose)
            if (item.iconBtn != null) item.iconBtn.PreserveAspect = true;
        return strip;
    }

    private static SpriteRenderer MakeSpoon(Sprite look)
    {
        var obj = WorldPicture.Add("Spoon", look, new Vector3(0f, SpoonY, 0f), SpoonOrder).GameObject;
        obj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var bowl = obj.AddComponent<CircleCollider2D>();
        bowl.Radius = BowlRadius;
        bowl.Offset = new Vector2(0f, -BowlRadius);
        bowl.Friction = EggFriction;
        obj.AddComponent<MoveLeftRight>();
        return obj.GetComponent<SpriteRenderer>()!;
    }

    private static SpriteRenderer MakeEgg(Sprite look)
    {
        var side = ArcadeDraws.Range(0, 2) == 0 ? -1f : 1f;
        var obj = WorldPicture.Add("Egg", look, new Vector3(side * EggStartOffset, SpoonY + EggRadius + 0.02f, 0f), EggOrder).GameObject;
        var body = obj.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var round = obj.AddComponent<CircleCollider2D>();
        round.Radius = EggRadius;
        round.Friction = EggFriction;
        round.Bounciness = 0f;
        return obj.GetComponent<SpriteRenderer>()!;
    }
}
