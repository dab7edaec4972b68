using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.UI;

namespace Orvalen.Kneading;

/// <summary>
/// The kneading level scene: the wooden table, the board canvas where the levels are built, the
/// level strip on the left (free play) and the kit. The controller is the scene's level manager.
/// </summary>
public sealed class KneadingScene : SceneBuilder
{
    public const float CountdownSeconds = 30f;
    public const int BoardCanvasOrder = 5;
    public static readonly Vector2 BoardAt = new(0f, 40f);

    /// <summary>The last two levels wait behind a video in free play.</summary>
    public const int FreeLevels = 4;

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("Kneading", CountdownSeconds, []);
        // This game registers itself: the kit's plain registering manager must never start.
        screens.LevelManager.GameObject.SetActive(false);
        GameObject.Destroy(screens.LevelManager.GameObject);

        var table = new GameObject("Table").AddComponent<SpriteRenderer>();
        table.Sprite = Sprites.FromRecipe(KneadingArt.TableRecipe(), 10f, 4f);
        table.SortingOrder = -10;

        var board = Canvas.Create("KneadingBoard", BoardCanvasOrder).RectTransform;
        var game = board.AddChild("LevelManagerPan", Anchors.Stretch).GameObject.AddComponent<LevelManagerPan>();
        game.listLevels = KneadingLevelFile.LoadAll();
        game.levelParent = board.AddChild("Levels", Anchors.Center, BoardAt, new(2 * KneadingLevelData.BoardHalf, 2 * KneadingLevelData.BoardHalf));
        game.fxLayer = board.AddChild("Pops", Anchors.Stretch);
        game.missTime = screens.MissionTime;
        game.uiLose = screens.Lose;
        game.uiWin = screens.Win;
        new GameObject("KneadingSound").AddComponent<SoundManager>();

        var puff = board.AddChild("PopEffect", Anchors.Center, Vector2.Zero, new(120, 120));
        var image = puff.AddImage(KneadingArt.Ui(KneadingArt.PopRecipe()));
        image.RaycastTarget = false;
        puff.GameObject.AddComponent<PopPuff>().image = image;
        puff.GameObject.SetActive(false);
        game.popEffect = puff.GameObject;

        var n = game.listLevels.Count;
        var pictures = new Sprite[n];
        var locked = new bool[n];
        for (var i = 0; i < n; i++)
        {
            pictures[i] = KneadingArt.Ui(KneadingArt.PictureRecipe(game.listLevels[i]));
            locked[i] = i >= FreeLevels;
        }
        game.uIChoosePan = LevelSceneKit.AddStrip(screens, vertical: true, pictures, locked, "video_kneading");
        game.UiLeftMove = screens.StripSlider;
    }
}
