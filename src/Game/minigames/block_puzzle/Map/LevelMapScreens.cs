/*
 * Builds the level map's overlay and its start popup in code, and wires their buttons to the
 * board. Build fills the canvas once, hands the board its label and continue button, and registers
 * a factory in the board's templates. MapBoard.ShowPlayPopup looks that factory up and runs it for
 * each opening, so BuildStartPopup makes a new window every time. The window comes back inactive
 * with its StartLevelPopup fields filled in, and the board then sets the level and goals before
 * showing it.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>The map's screen over the drum: the highest level, the continue button and the start popup's template.</summary>
public static class LevelMapScreens
{
    private static readonly Color Ink = Color.FromHex("#3D2C8D");
    private static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Color Panel = Color.FromHex("#2A3475");
    private static readonly Color Play = Color.FromHex("#2ECC8F");

    /// <summary>
    /// The star row treats index 1 as its middle, so another count would sit off centre.
    /// </summary>
    public const int StarCount = 3;
    /// <summary>
    /// Used twice: to lay the slots out here, and as the popup's slotPitch when it centres the
    /// shown ones again.
    /// </summary>
    public const float SlotPitch = 190f;

    public static void Build(MapBoard board, RectTransform canvas)
    {
        var top = canvas.AddChild("TopBar", Anchors.Top, new Vector2(0, -60), new Vector2(560, 130));
        top.AddImage(UISprites.RoundedRect(65), Panel);
        // The text stands only until MapBoard.UpdateUI writes the highest level.
        board.txtMaxLevel = top.AddChild("MaxLevel", Anchors.Stretch).AddText("LEVEL 1", 76, Gold);

        var back = canvas.AddChild("BtnBack", Anchors.TopLeft, new Vector2(50, -70), new Vector2(110, 110));
        back.AddButton("", () => OnBack(board), UISprites.FromRecipe(BackIcon()), Color.White);

        var go = canvas.AddChild("BtnContinue", Anchors.Bottom, new Vector2(0, 55), new Vector2(520, 130));
        go.AddButton("CONTINUE", board.OnClickContinue, UISprites.FromRecipe(RecipeLibrary.Button(520, 130, Play)), fontSize: 66);
        // Kept on the board because ShowPlayPopup hides the button while the popup is open and
        // PopupClosed brings it back.
        board.btnContinue = go.GameObject;

        // The key must match the one ShowPlayPopup looks up, or a tap on a level opens nothing.
        // The theme is read when the popup is made, so it may be assigned after Build.
        board.templates[StackManager.TemplatePrefix + MapBoard.StartPopupName] = parent => BuildStartPopup(parent, board.shapeThemeData);
    }

    public static GameObject BuildStartPopup(RectTransform canvas, ShapeThemeData? theme)
    {
        var window = canvas.AddChild(MapBoard.StartPopupName, Anchors.Stretch);
        var dim = window.AddImage(color: new Color(0.02f, 0.03f, 0.15f, 0.55f));
        var card = window.AddChild("Card", Anchors.Center, new Vector2(0, 40), new Vector2(880, 1000));
        card.AddImage(UISprites.RoundedRect(), Color.White);
        var popup = window.GameObject.AddComponent<StartLevelPopup>();
        popup.theme = theme;
        popup.slotPitch = SlotPitch;

        var ribbon = card.AddChild("Ribbon", Anchors.Top, new Vector2(0, 70), new Vector2(680, 170));
        ribbon.AddImage(UISprites.RoundedRect(60), Color.FromHex("#3C7BFF"));
        popup.txtLevel = ribbon.AddChild("Text", Anchors.Stretch).AddText("LEVEL 1", 84, Color.White);

        var stars = card.AddChild("Stars", Anchors.Top, new Vector2(0, -150), new Vector2(600, 170));
        for (var i = 0; i < StarCount; i++)
        {
            // The middle star sits 30 higher: the three land at (-190, -10), (0, 20) and (190,
            // -10).
            var lift = i == 1 ? 30f : 0f;
            var place = stars.AddChild("Star-" + i, Anchors.Center, new Vector2((i - 1) * 190f, lift - 10f), new Vector2(150, 150));
            place.AddImage(UISprites.FromRecipe(StarPicture(Color.FromHex("#E3E1F0"))));
            // The gold star covers the grey one and starts hidden; StartLevelPopup.UpdateUI
            // switches on those whose index is below the star count.
            var lit = place.AddChild("Lit", Anchors.Stretch).AddImage(UISprites.FromRecipe(StarPicture(Gold)));
            lit.GameObject.SetActive(false);
            popup.starObjects.Add(lit.GameObject);
        }

        card.AddChild("Title", Anchors.Top, new Vector2(0, -360), new Vector2(760, 80)).AddText("TARGET", 64, Ink);
        var goals = card.AddChild("Goals", Anchors.Top, new Vector2(0, -460), new Vector2(800, 220));
        goals.AddImage(UISprites.RoundedRect(40, 0), Color.FromHex("#EEF0FF"));
        var blocks = goals.AddChild("InfoBox", Anchors.Stretch);
        popup.infoxBox = blocks.GameObject;
        for (var i = 0; i < LevelFile.BarSlots; i++)
        {
            // Offsets run -285, -95, 95, 285 for the first four slots. StartLevelPopup moves them
            // again once it knows which ones are shown.
            var slot = blocks.AddChild("Slot-" + i, Anchors.Center, new Vector2((i - 1.5f) * SlotPitch, 0), new Vector2(SlotPitch, 200));
            // The icon must stay a direct child of the slot, because the popup finds the slot
            // through the icon's parent. Icon and count share one index across the two lists.
            popup.iconTargets.Add(slot.AddChild("Icon", Anchors.Center, new Vector2(-30, 10), new Vector2(110, 110)).AddImage());
            popup.txtNumberTarget.Add(slot.AddChild("Count", Anchors.Center, new Vector2(55, -40), new Vector2(100, 70)).AddText("0", 56, Ink));
        }
        // Fills the same area as the block goals; SetTarget shows one of the two and hides the
        // other.
        var score = goals.AddChild("TargetScore", Anchors.Stretch);
        popup.targetScore = score.GameObject;
        score.AddChild("Label", Anchors.Center, new Vector2(-170, 0), new Vector2(300, 100)).AddText("SCORE", 60, Ink);
        popup.txtTargetScore = score.AddChild("Goal", Anchors.Center, new Vector2(150, 0), new Vector2(340, 120)).AddText("500", 90, Color.FromHex("#FF8C1A"));
        score.GameObject.SetActive(false);

        var play = card.AddChild("BtnPlay", Anchors.Bottom, new Vector2(0, 90), new Vector2(600, 170));
        play.AddButton("PLAY", () => OnPlay(popup), UISprites.FromRecipe(RecipeLibrary.Button(600, 170, Play)), fontSize: 84);
        var close = card.AddChild("BtnClose", Anchors.TopRight, new Vector2(20, 40), new Vector2(120, 120));
        close.AddButton("", () => popup.Show(false), UISprites.FromRecipe(CloseIcon()), Color.White);

        var animation = window.GameObject.AddComponent<PopupAnimation>();
        animation.BlackLayImage = dim;
        animation.WindowContent = card;
        popup.animation = animation;
        // Stays hidden until Show(true), so the sample texts are replaced before the window is
        // seen.
        window.GameObject.SetActive(false);
        return window.GameObject;
    }

    private static void OnBack(MapBoard board)
    {
        board.OnBackButtonPressed();
        SceneFader.LoadScene(HomeScene.Key);
    }

    /// <summary>
    /// The popup records level and mode on the controller first, so they are in place when
    /// PlayLevel starts. Without a controller, only the argument carries the level.
    /// </summary>
    private static void OnPlay(StartLevelPopup popup)
    {
        popup.OnPlayButtonPressed();
        TemplateFlow.PlayLevel(popup.level);
    }

    private static SpriteRecipe StarPicture(Color color) =>
        new SpriteRecipe(150, 150).Fill(new StarShape(new Vector2(75, 75), 5, 72, 32, 0, 8), color);

    /// <summary>
    /// The circle is filled first so that the two white strokes, crossing at its centre (60, 60),
    /// lie on top.
    /// </summary>
    private static SpriteRecipe CloseIcon() =>
        new SpriteRecipe(120, 120)
            .Fill(new CircleShape(new Vector2(60, 60), 56), Color.FromHex("#FF4D5E"))
            .Fill(Bar(new Vector2(38, 38), new Vector2(82, 82), 7), Color.White)
            .Fill(Bar(new Vector2(82, 38), new Vector2(38, 82), 7), Color.White);

    // A straight stroke as a thin four-cornered shape: an open outline would close into a triangle.
    private static PolygonShape Bar(Vector2 from, Vector2 to, float half)
    {
        // The two points must differ, since normalizing a zero vector gives NaN corners.
        var along = Vector2.Normalize(to - from);
        // A quarter turn of the direction, scaled to half the stroke's width: a half of 7 draws a
        // stroke 14 wide.
        var side = new Vector2(-along.Y, along.X) * half;
        // The corners go round the outline, out along one side and back along the other; in
        // another order the edges could cross.
        return new PolygonShape([from + side, to + side, to - side, from - side]);
    }

    /// <summary>
    /// Two strokes form an arrowhead pointing left. Their left ends, at 57 and 53, overlap past the
    /// middle line of 55 so the tip has no gap.
    /// </summary>
    private static SpriteRecipe BackIcon() =>
        new SpriteRecipe(110, 110)
            .Fill(new CircleShape(new Vector2(55, 55), 52), Panel)
            .Fill(Bar(new Vector2(66, 32), new Vector2(40, 57), 6), Color.White)
            .Fill(Bar(new Vector2(40, 53), new Vector2(66, 78), 6), Color.White);
}
