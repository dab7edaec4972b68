using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen.SpotDifference;

/// <summary>
/// What both spot-the-difference scenes have: a pastel backdrop, a white card holding the grid,
/// the instruction over it, the hint under it and the kit. The twins fill the grid's buttons.
/// </summary>
public abstract class SpotDifferenceScene : SceneBuilder
{
    public const float CountdownSeconds = 20f;
    public const int FindsToWin = 5;
    public const int Columns = 4;
    public const float ButtonSide = 188f;
    public const float ButtonStep = 208f;

    protected abstract string Name { get; }

    /// <summary>Builds the controller, links the shared parts, and returns it with the grid's set-up for one button.</summary>
    protected abstract SpotDifferenceManager MakeManager();

    /// <summary>Adds the grid component to a grid object, with one button per slot.</summary>
    protected abstract void MakeGrid(RectTransform grid, RectTransform[] slots, Engine.Drawing.Sprite burst);

    /// <summary>Tells the controller which object is the grid template and which is the grid in play.</summary>
    protected abstract void LinkGrids(SpotDifferenceManager manager, GameObject template, GameObject first);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build(Name, CountdownSeconds, SpotDifferenceSounds.All(), 1, 1);
        var manager = MakeManager();
        screens.LinkTo(manager);
        manager.numCountDone = FindsToWin;
        WorldPicture.Add("Background", Engine.Drawing.Recipes.Sprites.FromRecipe(BackgroundRecipe(), 7.5f, 4f), Vector3.Zero, -10);

        var canvas = screens.PlayCanvas;
        var card = canvas.AddChild("Card", Anchors.Center, new(0, -100), new(900, 900));
        card.AddImage(UISprites.RoundedRect(60, 14), Color.White).RaycastTarget = false;
        var parent = card.AddChild("CanvasParent", Anchors.Stretch);
        manager.canvasParent = parent;

        var burst = Engine.Drawing.Recipes.Sprites.FromRecipe(new SpriteRecipe(260, 260).Fill(new StarShape(new Vector2(130, 130), 8, 124, 60, 0, 10), ShellArt.Gold), 100f);
        var template = Grid(parent, burst);
        template.SetActive(false);
        var first = GameObject.Instantiate(template, parent);
        first.Name = template.Name;
        first.SetActive(true);
        LinkGrids(manager, template, first);

        // A challenge shows its count text between the countdown and the card; free play moves it up.
        var text = canvas.AddChild("TxtText", Anchors.Center, new(0, 430), new(620, 120));
        manager.txtText = text.AddText(string.Format(SpotDifferenceManager.CountText, FindsToWin), 40, ShellArt.Ink);
        manager.txtText.Wrap = true;
        ((RectTransform)screens.MissionCount.Transform).AnchoredPosition = new Vector2(0, -460);

        var hint = canvas.AddChild("ObjTextTut", Anchors.Bottom, new(0, 330), new(860, 110));
        hint.AddImage(UISprites.RoundedRect(55, 6), ShellArt.Pink).RaycastTarget = false;
        hint.AddChild("Text", Anchors.Stretch).AddText("Tap the one that is different!", 48);
        hint.GameObject.SetActive(false);
        manager.objTextTut = hint.GameObject;
    }

    private GameObject Grid(RectTransform parent, Engine.Drawing.Sprite burst)
    {
        var grid = parent.AddChild("Grid" + Name, Anchors.Center, Vector2.Zero, new(860, 860));
        var slots = new RectTransform[Columns * Columns];
        for (var i = 0; i < slots.Length; i++)
        {
            var col = i % Columns;
            var row = i / Columns;
            var at = new Vector2((col - ((Columns - 1) / 2f)) * ButtonStep, (((Columns - 1) / 2f) - row) * ButtonStep);
            slots[i] = grid.AddChild("Button" + i, Anchors.Center, at, new(ButtonSide, ButtonSide));
        }
        MakeGrid(grid, slots, burst);
        return grid.GameObject;
    }

    /// <summary>A button on a slot whose press only scales (a tint would change the swatch).</summary>
    protected static Button Press(RectTransform slot, Image target)
    {
        var button = slot.GameObject.AddComponent<Button>();
        button.TargetGraphic = target;
        button.Transition = SelectionTransition.Scale;
        return button;
    }

    private static SpriteRecipe BackgroundRecipe()
    {
        var r = new SpriteRecipe(120, 210);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 120, 210), 0), Paint.Vertical(Color.FromHex("#C9F2FF"), Color.FromHex("#F6D6FF"), new Rect(0, 0, 120, 210)));
        for (var i = 0; i < 14; i++)
        {
            var x = (i * 37 % 120) + 4;
            var y = (i * 53 % 210) + 4;
            r.Fill(new CircleShape(new Vector2(x, y), 3 + (i % 3)), new Color(1f, 1f, 1f, 0.5f));
        }
        return r;
    }
}
