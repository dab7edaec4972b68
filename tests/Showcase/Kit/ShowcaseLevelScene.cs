/*
 * Builds the showcase level on two canvases: the scenery and tower on one, the kit's win, lose and
 * skin screens on another above it. Everything a show may need is built whichever show was asked
 * for, and the references are handed to a ShowcaseDirector on the root object. That director's
 * Update later waits for loading to end and opens the single screen named by show. The pictures
 * come from the recipe methods here and from ShowcaseArt.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.UI;
using Orvalen.UI;

namespace Showcase;

/// <summary>
/// A small level standing in for a mini-game: a tower of smiling blocks on a hill under a sky, with
/// the kit's screens of a level scene (win screen, lose panels) ready over it.
/// </summary>
internal sealed class ShowcaseLevelScene(string show, string? shot, float after) : SceneBuilder
{
    public override void Build(Scene scene)
    {
        var root = new GameObject("Showcase level");
        var canvas = Canvas.Create("Level", 5);
        var board = canvas.RectTransform;
        board.AddChild("Sky", Anchors.Stretch).AddImage(UISprites.FromRecipe(Sky()));
        board.AddChild("Hill", Anchors.Bottom, new(0, -40), new(1500, 700)).AddImage(UISprites.FromRecipe(Hill()));
        string[] colours = ["#FF6B6B", "#FFC94A", "#2ED9A3", "#4DA6FF", "#8E6CFF"];
        for (var i = 0; i < colours.Length; i++)
        {
            // Blocks stack upwards, swaying further and narrowing as they go: block 0 is at x 0, y
            // 520 and 300 wide, block 1 at x 18, y 710 and 280 wide, block 4 at x -72, y 1280 and
            // 220 wide. The step of 190 against a height of 180 leaves a gap of 10 before the
            // tilt.
            var block = board.AddChild("Block" + i, Anchors.Bottom, new((i % 2 == 0 ? -1 : 1) * 18f * i, 520 + (i * 190)), new(300 - (i * 20), 180));
            block.AddImage(UISprites.FromRecipe(Block(Color.FromHex(colours[i]))));
            block.LocalRotation = (i % 2 == 0 ? 1 : -1) * 3f;
        }
        board.AddChild("Title", Anchors.Top, new(0, -230), new(900, 120)).AddText("STACK IT!", 96, Color.White);

        var screens = Canvas.Create("Level screens", 20).RectTransform;
        var director = root.AddComponent<ShowcaseDirector>();
        // The director opens its screens through these fields without null checks, so each one has
        // to be filled here, before its wait runs out.
        director.Show = show;
        director.ShotPath = shot;
        director.ShotAfter = after;
        director.Screens = screens;
        director.Win = WinScreenBuilder.Build(screens);
        director.LoseChallenge = LosePanelBuilder.BuildChallenge(screens);
        director.LoseNormal = LosePanelBuilder.BuildNormal(screens);
        director.LoseHighscore = LosePanelBuilder.BuildHighscore(screens);
        // The name "showcase" goes with the "Skin_showcase" + index preferences that
        // ShowcaseDirector writes before it opens the popup; change them together.
        director.Skins = SkinPopupBuilder.BuildTrial(screens, ShowcaseArt.CatSkins(), "showcase", "video_skin_showcase");
        // Has to follow the lose panels: Timer copies LoseChallenge and LoseNormal from the
        // director as they stand now, and would copy nulls if called earlier.
        director.Timer = Timer(board, director);
        director.LevelCamera = DeviceCameraBuilder.Build(board, Anchors.TopRight, new Vector2(-40, -300), new Vector2(300, 400));
        var mode = root.AddComponent<CameraMode>();
        // The mode shares the camera that the director starts for kit-camera.
        mode.deviceCamera = director.LevelCamera;
    }

    /// <summary>A timer pill in the top bar's place, as the in-game bar of a challenge shows it.</summary>
    private static MissionTime Timer(RectTransform board, ShowcaseDirector director)
    {
        var pill = board.AddChild("TimerPill", Anchors.Top, new(0, -70), new(330, 110));
        pill.AddImage(UISprites.RoundedRect(55), ShellArt.Ink);
        pill.AddChild("Clock", Anchors.Left, new(20, 0), new(76, 76)).AddImage(ShowcaseArt.Clock());
        var timer = pill.GameObject.AddComponent<MissionTime>();
        timer.txtTime = pill.AddChild("Time", Anchors.Stretch, new(40, 0)).AddText("00:00", 70, Color.White);
        timer.uIGameLose = director.LoseChallenge;
        timer.uILoseNormal = director.LoseNormal;
        // Hidden until the kit-timer show, where the director activates the pill, sets numTime and
        // calls Init, in that order. In the other shows it stays out of the picture.
        pill.GameObject.SetActive(false);
        return timer;
    }

    /// <summary>
    /// Drawn small, at 108 by 192, because the stretched anchors spread it over the whole board and
    /// a soft gradient bears the enlargement.
    /// </summary>
    private static SpriteRecipe Sky()
    {
        var r = new SpriteRecipe(108, 192);
        var all = new Rect(0, 0, 108, 192);
        r.Fill(new RoundedRectShape(all, 0), Paint.Vertical(Color.FromHex("#8FD3FF"), Color.FromHex("#E4F6FF"), all));
        r.Fill(new CircleShape(new Vector2(84, 160), 12), Color.FromHex("#FFE066"));
        r.Fill(new EllipseShape(new Vector2(26, 140), new Vector2(16, 6)), Color.White);
        r.Fill(new EllipseShape(new Vector2(36, 144), new Vector2(10, 7)), Color.White);
        return r;
    }

    /// <summary>
    /// The ellipse is centred on the bottom edge, so just its upper half shows. Its half-width of
    /// 900 exceeds the picture's 750, which cuts the sides off: the hill is 560 high in the middle
    /// and still about 310 at the edges.
    /// </summary>
    private static SpriteRecipe Hill()
    {
        var r = new SpriteRecipe(1500, 700);
        r.Fill(new EllipseShape(new Vector2(750, 0), new Vector2(900, 560)), Paint.Vertical(Color.FromHex("#7ED957"), Color.FromHex("#3FA34D"), new Rect(0, 0, 1500, 560)));
        return r;
    }

    /// <summary>
    /// The box keeps a margin inside the 300 by 180 picture, 10 at the bottom and 6 elsewhere,
    /// which gives the shadow room to fall 6 downwards.
    /// </summary>
    private static SpriteRecipe Block(Color c)
    {
        var r = new SpriteRecipe(300, 180);
        var box = new RoundedRectShape(new Rect(6, 10, 288, 164), 36);
        r.Shadow(box, 10, new Vector2(0, -6), new Color(0.1f, 0.05f, 0.3f, 0.3f));
        r.Fill(box, Paint.Vertical(RecipeLibrary.Shade(c, 1.15f), c, box.Rect));
        r.Fill(new CircleShape(new Vector2(110, 104), 16), ShellArt.Ink);
        r.Fill(new CircleShape(new Vector2(190, 104), 16), ShellArt.Ink);
        r.Fill(new ArcShape(new Vector2(150, 80), 34, 7, 200, 140), ShellArt.Ink);
        return r;
    }
}
