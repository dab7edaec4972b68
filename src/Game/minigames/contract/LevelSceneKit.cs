using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Drawing;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen;

/// <summary>
/// Builds what every one-screen game's level scene carries besides the game itself: the
/// registering <see cref="LobbyManager"/>, the countdown and counter under the bars, the result
/// screens above everything, the effect sounds, and on request the variant strip (vertical with
/// its slider on the left, or horizontal along the bottom). Call it from the scene builder.
/// </summary>
public static class LevelSceneKit
{
    public const float StripButtonSide = 190f;

    /// <summary>Canvas points from the bottom edge to a horizontal strip: clear of the native ad banner along the bottom.</summary>
    public const float StripAboveBanner = 200f;
    private static readonly Color Pill = new(0.08f, 0.04f, 0.2f, 0.72f);

    public static LevelScreens Build(string game, float countdownSeconds, AudioClip[] sounds, int targetMin = 0, int targetMax = 0)
    {
        var manager = new GameObject("LevelManager").AddComponent<LobbyManager>();
        var play = Canvas.Create(game + "Canvas", InGameBarBuilder.LevelCanvasOrder).RectTransform;

        var timer = play.AddChild("MissionTime", Anchors.Top, new(0, -290), new(300, 100));
        timer.AddImage(UISprites.RoundedRect(50, 0), Pill).RaycastTarget = false;
        var time = timer.GameObject.AddComponent<MissionTime>();
        time.numTime = countdownSeconds;
        time.txtTime = timer.AddChild("Text", Anchors.Stretch).AddText("00:00", 64);

        var counter = play.AddChild("MissionCount", Anchors.Top, new(0, -410), new(300, 100));
        counter.AddImage(UISprites.RoundedRect(50, 0), Pill).RaycastTarget = false;
        var count = counter.GameObject.AddComponent<MissionCount>();
        count.numMin = targetMin;
        count.numMax = targetMax;
        count.txtNumNowMission = counter.AddChild("Now", Anchors.Left, new(15, 0), new(120, 90)).AddText("0", 60, ShellArt.Gold);
        count.txtMission = counter.AddChild("Target", Anchors.Right, new(-15, 0), new(140, 90)).AddText("/ 0", 56);
        count.txtNumNowNormal = counter.AddChild("Count", Anchors.Stretch).AddText("0", 60, ShellArt.Gold);
        // Free play shows the plain count; a challenge's Init swaps in the count against the target.
        count.txtNumNowMission.GameObject.SetActive(false);
        // A game without a target never shows the counter.
        counter.GameObject.SetActive(targetMax > 0);

        var results = Canvas.Create(game + "Results", InGameBarBuilder.ResultCanvasOrder).RectTransform;
        var win = WinScreenBuilder.Build(results);
        var lose = LosePanelBuilder.BuildChallenge(results);
        var loseNormal = LosePanelBuilder.BuildNormal(results);
        time.uIGameLose = lose;
        time.uILoseNormal = loseNormal;

        var soundObject = new GameObject("SoundAll");
        var sound = soundObject.AddComponent<SoundAll>();
        sound.fxSound = soundObject.AddComponent<AudioSource>();
        sound.audioClips = sounds;

        return new LevelScreens
        {
            LevelManager = manager,
            PlayCanvas = play,
            MissionTime = time,
            MissionCount = count,
            Win = win,
            Lose = lose,
            LoseNormal = loseNormal,
            SoundAll = sound,
        };
    }

    /// <summary>A hint over the level, shown while the game's tutorial flag is 0.</summary>
    public static GameObject AddHint(LevelScreens screens, string text, float fromTop = 520f)
    {
        var hint = screens.PlayCanvas.AddChild("Tut", Anchors.Top, new(0, -fromTop), new(900, 110));
        hint.AddImage(UISprites.RoundedRect(55, 6), ShellArt.Pink).RaycastTarget = false;
        hint.AddChild("Text", Anchors.Stretch).AddText(text, 48);
        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }

    /// <summary>
    /// The variant strip: one button per picture, locked variants (with <paramref name="videoKey"/>
    /// as their placement and key prefix) marked with a badge. Vertical strips hang on the left
    /// edge and slide out of the way; horizontal ones run along the bottom.
    /// </summary>
    public static UIChooseItem AddStrip(LevelScreens screens, bool vertical, Sprite[] pictures, bool[] locked, string videoKey)
    {
        var n = pictures.Length;
        var length = n * StripButtonSide + 40;
        RectTransform holder, slider, strip;
        if (vertical)
        {
            holder = screens.PlayCanvas.AddChild("StripPanel", Anchors.Left, new(0, -80), new(260, length), pivot: new(0, 0.5f));
            slider = holder.AddChild("StripSlider", Anchors.Left, Vector2.Zero, new(260, length), pivot: new(0, 0.5f));
            var tab = slider.AddChild("BtnMove", Anchors.Right, new(-4, 0), new(70, 160), pivot: new(0, 0.5f));
            var move = holder.GameObject.AddComponent<UILeftMove>();
            move.btnMove = tab.AddButton("", sprite: UISprites.RoundedRect(30, 0), color: ShellArt.Ink);
            var arrow = tab.AddChild("Arrow", Anchors.Center, size: new(50, 50)).AddImage(ArrowSprite(left: true));
            arrow.RaycastTarget = false;
            move.imgBG = arrow;
            move.spriteMove = [ArrowSprite(left: true), ArrowSprite(left: false)];
            move.pointMove = slider;
            screens.StripSlider = move;
            strip = slider.AddChild("Strip", Anchors.Left, new(20, 0), new(StripButtonSide + 20, length), pivot: new(0, 0.5f));
        }
        else
        {
            holder = screens.PlayCanvas.AddChild("StripPanel", Anchors.Bottom, new(0, StripAboveBanner), new(1080, StripButtonSide + 40), pivot: new(0.5f, 0));
            slider = holder.AddChild("StripSlider", Anchors.Stretch);
            strip = slider.AddChild("Strip", Anchors.Center, Vector2.Zero, new(length, StripButtonSide + 20));
        }
        strip.AddImage(UISprites.RoundedRect(40, 8), new Color(1f, 1f, 1f, 0.55f)).RaycastTarget = false;
        var choose = strip.GameObject.AddComponent<UIChooseItem>();
        choose.isVertical = vertical;
        choose.stringDataVideo = videoKey;
        choose.isVideo = locked;
        choose.spriteItem = pictures;
        choose.spriteBG = [InGameArt.StripSlot(false), InGameArt.StripSlot(true)];
        choose.itemChoose = new ItemChoose[n];
        for (var j = 0; j < n; j++)
        {
            var along = (j - ((n - 1) / 2f)) * StripButtonSide;
            var at = vertical ? new Vector2(0, -along) : new Vector2(along, 0);
            var slot = strip.AddChild("Item" + j, Anchors.Center, at, new(StripButtonSide - 14, StripButtonSide - 14));
            var item = slot.GameObject.AddComponent<ItemChoose>();
            item.iconBG = slot.AddImage(InGameArt.StripSlot(false));
            item.btnChoose = slot.GameObject.AddComponent<Button>();
            item.iconBtn = slot.AddChild("Icon", Anchors.Center, size: new(StripButtonSide - 60, StripButtonSide - 60)).AddImage();
            item.iconBtn.RaycastTarget = false;
            var badge = slot.AddChild("Video", Anchors.TopRight, new(-12, -12), new(60, 60));
            badge.AddImage(InGameArt.VideoBadge()).RaycastTarget = false;
            item.objVideo = badge.GameObject;
            choose.itemChoose[j] = item;
        }
        screens.Strip = choose;
        return choose;
    }

    private static Sprite ArrowSprite(bool left) => UISprites.FromRecipe(new Engine.Drawing.Recipes.SpriteRecipe(50, 50)
        .Fill(new Engine.Drawing.Recipes.PolygonShape(left ? [new(36, 8), new(12, 25), new(36, 42)] : [new(14, 8), new(38, 25), new(14, 42)], 3), Color.White));
}
