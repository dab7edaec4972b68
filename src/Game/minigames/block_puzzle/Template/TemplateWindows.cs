/*
 * Builds seven windows in code and hands each back as the component that runs it. The builders
 * share one path: TemplateArt.Window gives a root and a card, the window's component goes on the
 * root, the visible parts go on the card, and the buttons and texts the component needs are stored
 * in its fields. Those fields must be filled before the component's Start runs, because Start
 * attaches the click handlers and skips a null button without an error. Switch and Star are the
 * shared helpers, for a settings row and for the star picture.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen;
using Orvalen.UI;

namespace BlockPuzzle;

/// <summary>Lays out the stand-alone game's windows on the window canvas, hidden until opened.</summary>
public static class TemplateWindows
{
    /// <summary>
    /// The captions differ from the field names: RESUME goes to btnClose, which only hides the
    /// window, and RESTART goes to btnReset, which takes the board down and makes a new one. The
    /// three buttons sit 180 apart, at -240, -420 and -600.
    /// </summary>
    public static PausedScreen Paused(RectTransform canvas)
    {
        var (root, card) = TemplateArt.Window(canvas, "Paused", "PAUSED", TemplateArt.Blue, new Vector2(820, 780));
        var screen = root.GameObject.AddComponent<PausedScreen>();
        screen.btnClose = TemplateArt.Button(card, "BtnResume", "RESUME", TemplateArt.Green, -240);
        screen.btnReset = TemplateArt.Button(card, "BtnReset", "RESTART", TemplateArt.Orange, -420);
        screen.btnHome = TemplateArt.Button(card, "BtnHome", "HOME", TemplateArt.Pink, -600);
        return screen;
    }

    public static PausePopup Settings(RectTransform canvas)
    {
        var (root, card) = TemplateArt.Window(canvas, "Settings", "SETTINGS", TemplateArt.Blue, new Vector2(820, 960));
        var popup = root.GameObject.AddComponent<PausePopup>();
        // Each call fills the popup's own sprite list as well as returning the button, so the list
        // and the button passed together must belong to the same setting.
        popup.soundButton = Switch(card, "Sound", -300, popup.soundSprites);
        popup.musicButton = Switch(card, "Music", -460, popup.musicSprites);
        popup.vibrationButton = Switch(card, "Vibration", -620, popup.vibrationSprites);
        popup.exitButton = TemplateArt.Button(card, "BtnExit", "CLOSE", TemplateArt.Pink, -800, 460);
        // PausePopup.OnExit changes the scene and the music but does not hide its window, so this
        // extra listener does that.
        popup.exitButton.OnClick.AddListener(() => root.GameObject.Deactivate());
        return popup;
    }

    public static WinPopup Win(RectTransform canvas, ShapeThemeData theme)
    {
        var (root, card) = TemplateArt.Window(canvas, "WinPopup", "LEVEL CLEAR!", TemplateArt.Green, new Vector2(860, 1100));
        var win = root.GameObject.AddComponent<WinPopup>();
        // ShowGoal needs the theme to draw the goal's blocks; with a null theme the slots keep the
        // icons painted below.
        win.theme = theme;
        var stars = card.AddChild("Stars", Anchors.Top, new Vector2(0, -190), new Vector2(600, 180));
        // The middle star is raised and larger: i = 0, 1, 2 gives x = -190, 0, 190, y = 0, 24, 0
        // and sizes 150, 180, 150.
        for (var i = 0; i < 3; i++)
            stars.AddChild("Star-" + i, Anchors.Center, new Vector2((i - 1) * 190, i == 1 ? 24 : 0), new Vector2(i == 1 ? 180 : 150, i == 1 ? 180 : 150))
                .AddImage(UISprites.FromRecipe(Star(90, TemplateArt.Gold)));
        win.stars = stars.GameObject;
        win.txtLevel = TemplateArt.Label(card, "Level", "Level 1", -400, 64, TemplateArt.Ink);
        // The score box and the block box take the same place on the card, since a level has one
        // kind of goal; WinPopup.ShowGoal turns one on and the other off.
        var scoreBox = card.AddChild("TargetScore", Anchors.Top, new Vector2(0, -520), new Vector2(620, 150));
        scoreBox.AddImage(UISprites.RoundedRect(40, 0), Color.FromHex("#EEF0FF"));
        win.txtScore = scoreBox.AddChild("Value", Anchors.Stretch).AddText("0", 72, TemplateArt.Ink);
        win.targetScoreBox = scoreBox.GameObject;
        var blockBox = card.AddChild("TargetBlocks", Anchors.Top, new Vector2(0, -520), new Vector2(620, 150));
        blockBox.AddImage(UISprites.RoundedRect(40, 0), Color.FromHex("#EEF0FF"));
        var row = blockBox.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Spacing = 36;
        // The row only places the slots and leaves their size alone. Four slots of 110 with three
        // gaps of 36 take 548 of the 620 width, so a fifth slot would not fit at this size.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        // Four slots are the most goals the window can show, as ShowGoal walks this list and not
        // the level's. The icons use Colors[1] to Colors[4], so that table needs at least five
        // entries.
        for (var i = 0; i < 4; i++)
        {
            var slot = blockBox.AddChild("Slot-" + i, Anchors.Center, Vector2.Zero, new Vector2(110, 110));
            // ShowGoal swaps the sprite of the one Image it finds under the slot. The tick holds
            // an Image too, so keep the icon ahead of it and put no Image on the slot itself.
            slot.AddChild("Icon", Anchors.Stretch).AddImage(UISprites.FromRecipe(BlockArt.BlockRecipe(BlockArt.Colors[1 + i])));
            var tick = slot.AddChild("Tick", Anchors.BottomRight, new Vector2(10, -10), new Vector2(56, 56));
            tick.AddImage(UISprites.FromRecipe(RecipeLibrary.Disc(28, TemplateArt.Green)));
            tick.AddChild("Mark", Anchors.Stretch).AddText("✓", 40, Color.White);
            // Both lists grow together, so index i names a slot and its own tick; ShowTicks relies
            // on that match.
            win.targetBlocks.Add(slot.GameObject);
            win.tickBlocks.Add(tick.GameObject);
        }
        win.targetBlockBox = blockBox.GameObject;
        blockBox.GameObject.SetActive(false);
        win.btnNext = TemplateArt.Button(card, "BtnNext", "NEXT", TemplateArt.Green, -720);
        win.btnHome = TemplateArt.Button(card, "BtnHome", "HOME", TemplateArt.Blue, -880, 460);
        return win;
    }

    /// <summary>
    /// The "Level 1" text is only a start value, which LosePopup.OnEnable replaces with the current
    /// level.
    /// </summary>
    public static LosePopup Lose(RectTransform canvas)
    {
        var (root, card) = TemplateArt.Window(canvas, "LosePopup", "OUT OF MOVES", TemplateArt.Pink, new Vector2(820, 900));
        var lose = root.GameObject.AddComponent<LosePopup>();
        lose.txtLevel = TemplateArt.Label(card, "Level", "Level 1", -330, 72, TemplateArt.Ink);
        lose.btnRestar = TemplateArt.Button(card, "BtnRestart", "TRY AGAIN", TemplateArt.Green, -520);
        lose.btnHome = TemplateArt.Button(card, "BtnHome", "HOME", TemplateArt.Blue, -700, 460);
        return lose;
    }

    /// <summary>
    /// The zeros written here stand until GameOver.SetLevelScore puts in the score, the best and
    /// the reward.
    /// </summary>
    public static GameOver GameOver(RectTransform canvas)
    {
        var (root, card) = TemplateArt.Window(canvas, "GameOver", "GAME OVER", TemplateArt.Orange, new Vector2(860, 1100));
        var over = root.GameObject.AddComponent<GameOver>();
        TemplateArt.Label(card, "ScoreLabel", "SCORE", -230, 52, TemplateArt.Muted);
        over.txtScore = TemplateArt.Label(card, "Score", "0", -315, 120, TemplateArt.Ink);
        var best = card.AddChild("Best", Anchors.Top, new Vector2(0, -470), new Vector2(560, 110));
        best.AddImage(UISprites.RoundedRect(55, 0), Color.FromHex("#EEF0FF"));
        best.AddChild("Label", Anchors.Left, new Vector2(40, 0), new Vector2(200, 90), new Vector2(0, 0.5f)).AddText("BEST", 50, TemplateArt.Muted, TextAnchor.MiddleLeft);
        over.txtBestScore = best.AddChild("Value", Anchors.Right, new Vector2(-40, 0), new Vector2(300, 90), new Vector2(1, 0.5f)).AddText("0", 60, TemplateArt.Gold, TextAnchor.MiddleRight);
        var reward = card.AddChild("Reward", Anchors.Top, new Vector2(0, -595), new Vector2(300, 110));
        // With the pivot on the left edge, x is where a part begins: the coin covers 20 to 110 and
        // the value runs from 130 to 300, the full width of the reward box.
        reward.AddChild("Coin", Anchors.Left, new Vector2(20, 0), new Vector2(90, 90), new Vector2(0, 0.5f)).AddImage(UISprites.FromRecipe(ShellArt.CoinRecipe(40)));
        over.txtCoinReward = reward.AddChild("Value", Anchors.Left, new Vector2(130, 0), new Vector2(170, 90), new Vector2(0, 0.5f)).AddText("0", 64, TemplateArt.Ink, TextAnchor.MiddleLeft);
        over.btnReplay = TemplateArt.Button(card, "BtnReplay", "PLAY AGAIN", TemplateArt.Green, -740);
        over.btnHome = TemplateArt.Button(card, "BtnHome", "HOME", TemplateArt.Blue, -895, 460);
        return over;
    }

    public static QuitconfirmGame Quit(RectTransform canvas)
    {
        var (root, card) = TemplateArt.Window(canvas, "QuitconfirmGame", "QUIT?", TemplateArt.Pink, new Vector2(820, 760));
        var quit = root.GameObject.AddComponent<QuitconfirmGame>();
        TemplateArt.Label(card, "Question", "Leave the game?", -320, 60, TemplateArt.Ink);
        quit.btnStay = TemplateArt.Button(card, "BtnStay", "STAY", TemplateArt.Green, -450);
        quit.btnQuit = TemplateArt.Button(card, "BtnQuit", "QUIT", TemplateArt.Blue, -610, 460);
        return quit;
    }

    public static Shop Shop(RectTransform canvas)
    {
        var (root, card) = TemplateArt.Window(canvas, "Shop", "SHOP", TemplateArt.Gold, new Vector2(860, 1000));
        var shop = root.GameObject.AddComponent<Shop>();
        TemplateArt.Label(card, "Soon", "New themes coming soon", -420, 56, TemplateArt.Muted);
        shop.btnClose = TemplateArt.Button(card, "BtnClose", "CLOSE", TemplateArt.Blue, -800, 460);
        return shop;
    }

    /// <summary>
    /// Adds one labelled row and its toggle button, and appends the ON picture and then the OFF
    /// picture to the caller's list. PausePopup.Show reads index 0 as on and 1 as off, so the order
    /// matters, and a list should start empty. The button begins with ON until OnEnable shows the
    /// real state.
    /// </summary>
    private static Button Switch(RectTransform card, string label, float y, List<Sprite?> sprites)
    {
        var row = card.AddChild(label, Anchors.Top, new Vector2(0, y), new Vector2(660, 130));
        row.AddChild("Label", Anchors.Left, new Vector2(20, 0), new Vector2(380, 110), new Vector2(0, 0.5f)).AddText(label.ToUpperInvariant(), 60, TemplateArt.Ink, TextAnchor.MiddleLeft);
        sprites.Add(UISprites.FromRecipe(RecipeLibrary.Button(200, 100, TemplateArt.Green, "ON")));
        sprites.Add(UISprites.FromRecipe(RecipeLibrary.Button(200, 100, TemplateArt.Muted, "OFF")));
        return row.AddChild("Toggle", Anchors.Right, new Vector2(-20, 0), new Vector2(200, 100), new Vector2(1, 0.5f)).AddButton("", sprite: sprites[0], color: Color.White);
    }

    /// <summary>
    /// Paints two five-pointed stars, the shaded one first and 3 units off centre, so that it shows
    /// as an edge behind the plain one. A radius of 90 gives a 180 by 180 picture with outer radii
    /// of 88 and 86; the cast drops any fraction of the size.
    /// </summary>
    public static SpriteRecipe Star(float radius, Color color)
    {
        var size = radius * 2f;
        return new SpriteRecipe((int)size, (int)size)
            .Fill(new StarShape(new Vector2(radius, radius + 3), 5, radius - 2, radius * 0.45f, 0, 2), RecipeLibrary.Shade(color, 0.75f))
            .Fill(new StarShape(new Vector2(radius, radius), 5, radius - 4, radius * 0.42f, 0, 2), color);
    }
}
