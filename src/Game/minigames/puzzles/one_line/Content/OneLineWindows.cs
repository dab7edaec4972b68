/*
 * Builds the puzzle's whole interface in one pass and holds no state of its own. Build makes the
 * canvas, then calls one maker per window. Each maker hangs a window under the canvas, adds its
 * controller component, fills that component's fields with the texts, bars and buttons it creates,
 * and ties button presses to the controller's methods. Window then switches the result off and
 * wraps it under its WindowName, which is the name GameDefine later passes to
 * WindowManager.OpenWindow. The play window has to exist before the level complete window, because
 * the latter borrows three of its buttons and one of its methods.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using A = OnelineGame.OneLineArt;
using S = OnelineGame.OneLineStyle;
using T = OnelineGame.GameElementColorType;

namespace OnelineGame;

/// <summary>The puzzle's five windows in code: game select, pack list, level grid, play window and level complete.</summary>
public static class OneLineWindows
{
    public const int CanvasOrder = 5;

    /// <summary>
    /// Needs a live define, colors and board, since the makers keep references to them: define
    /// receives the sound button, colors supplies the theme button's handler, and board is stored
    /// in the play controller. The background goes to its own field and not into listWindows, so it
    /// has no WindowName.
    /// </summary>
    public static void Build(WindowManager manager, GameDefine define, GameColorManager colors, GameObject board)
    {
        var canvas = Canvas.Create("OneLineCanvas", CanvasOrder).RectTransform;
        manager.objBackgroundBegin = Background(canvas);
        manager.listWindows.Add(Window(WindowName.GW_GAME_SELECT, GameSelect(canvas)));
        manager.listWindows.Add(Window(WindowName.GW_LEVEL_PACK, PackList(canvas, define, colors)));
        manager.listWindows.Add(Window(WindowName.GW_LEVEL_SELECT, LevelGrid(canvas)));
        // Kept as the component and not as its GameObject, because NextPuzzle below reads the
        // buttons that Play has just assigned.
        var play = Play(canvas, board, colors);
        manager.listWindows.Add(Window(WindowName.GW_GAME_PLAY, play.GameObject));
        manager.listWindows.Add(Window(WindowName.GW_NEXT_PUZZLE, NextPuzzle(canvas, play)));
    }

    /// <summary>
    /// Each window enters the list switched off, so nothing shows until it is opened by name. The
    /// name given here must match the window's controller, as OpenWindow has only that name to go
    /// by.
    /// </summary>
    private static WindowModule Window(WindowName name, GameObject obj)
    {
        obj.SetActive(false);
        return new WindowModule { name = name, obj = obj };
    }

    private static GameObject Background(RectTransform canvas)
    {
        var holder = canvas.AddChild("BackgroundBegin", Anchors.Stretch);
        var logo = holder.AddChild("Logo", Anchors.Top, new Vector2(0, -110), new Vector2(300, 300)).AddImage(UISprites.FromRecipe(OneLineArt.BoardPictureRecipe(300)));
        // The logo is decoration, so it is kept from catching presses meant for something else.
        logo.RaycastTarget = false;
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    private static GameObject GameSelect(RectTransform canvas)
    {
        var window = canvas.AddChild("GW_GAME_SELECT", Anchors.Stretch);
        var select = window.GameObject.AddComponent<GW_GAME_SELECT>();
        var body = window.AddChild("Body", Anchors.Stretch);
        S.Animated(body);
        S.Label(body, "Title", Anchors.Top, new Vector2(0, -220), new Vector2(900, 140), "One Line", 110, T.TITLE_TEXT);
        var card = body.AddChild("GameType", Anchors.Center, Vector2.Zero, new Vector2(860, 300));
        var face = card.AddImage(UISprites.RoundedRect(48, 14));
        face.GameObject.AddComponent<ColorUI>().type = T.MENU_USER_LEVEL_BG;
        var button = card.GameObject.AddComponent<GameSelectButton>();
        card.GameObject.AddComponent<Button>().OnClick.AddListener(button.OnClick);
        button.iGameLogo = card.AddChild("Logo", Anchors.Left, new Vector2(40, 0), new Vector2(220, 220)).AddImage(UISprites.FromRecipe(OneLineArt.BoardPictureRecipe(220)));
        button.tGameName = S.Label(card, "Name", Anchors.TopRight, new Vector2(-40, -40), new Vector2(520, 90), "One Line", 64, T.MENU_USER_LEVEL_VALUE);
        // The fill is handed over as a plain colour looked up while building, whereas the card's
        // face carries a ColorUI with a colour type.
        button.iProgress = S.Bar(card, "Progress", Anchors.BottomRight, new Vector2(-40, 110), new Vector2(520, 36), new Color(0, 0, 0, 0.25f), GameColorManager.GetColor(T.BEGINNER_COLOR));
        button.tLevelPassed = S.Label(card, "Passed", Anchors.BottomRight, new Vector2(-40, 20), new Vector2(520, 70), "0/0", 48, T.MENU_USER_LEVEL_VALUE);
        // One card is enough for the shipped catalogue, which lists a single game type; a second
        // type would need another button added to this list.
        select.listGameSelectButtons.Add(button);
        return window.GameObject;
    }

    private static GameObject PackList(RectTransform canvas, GameDefine define, GameColorManager colors)
    {
        var window = canvas.AddChild("GW_LEVEL_PACK", Anchors.Stretch);
        var packs = window.GameObject.AddComponent<GW_LEVEL_PACK_SELECT>();
        var body = window.AddChild("Body", Anchors.Stretch);
        S.Animated(body);
        S.Label(body, "Title", Anchors.Top, new Vector2(0, -430), new Vector2(900, 130), "One Line", 110, T.TITLE_TEXT);
        S.Label(body, "Subtitle", Anchors.Top, new Vector2(0, -550), new Vector2(900, 70), "Draw one line through every cell", 46, T.SELECT_PACK_GAME_NAME);
        // The order follows PackType as GameTypeConfig numbers it, Beginner, Medium, Expert,
        // Master, and not the order in which GameDefine grants hints. The loop below uses the same
        // index for the colour, the place on screen and the position in listLevelPackItem, so
        // reordering one means reordering all.
        T[] packColors = [T.BEGINNER_COLOR, T.MEDIUM_COLOR, T.EXPERT_COLOR, T.MASTER_COLOR];
        for (var i = 0; i < 4; i++)
        {
            // Rows are 205 apart and 180 high, which leaves a gap of 25: their offsets are -660,
            // -865, -1070 and -1275.
            var row = body.AddChild("Pack_" + i, Anchors.Top, new Vector2(0, -660 - (i * 205)), new Vector2(880, 180));
            row.AddImage(UISprites.RoundedRect(44, 14)).GameObject.AddComponent<ColorUI>().type = packColors[i];
            var item = row.GameObject.AddComponent<LevelPackItem>();
            row.GameObject.AddComponent<Button>().OnClick.AddListener(item.GotoSelectLevel);
            item.tPackName = row.AddChild("Name", Anchors.TopLeft, new Vector2(50, -26), new Vector2(500, 90)).AddText("", 66, Color.White, TextAnchor.MiddleLeft);
            item.tPercentCompleted = row.AddChild("Percent", Anchors.TopRight, new Vector2(-50, -26), new Vector2(260, 90)).AddText("0%", 58, Color.White, TextAnchor.MiddleRight);
            item.iProgress = S.Bar(row, "Progress", Anchors.Bottom, new Vector2(0, 36), new Vector2(780, 30), new Color(0, 0, 0, 0.22f), Color.White);
            packs.listLevelPackItem.Add(item);
        }
        // The audio manager is looked up at each press and not while building, so a press while
        // there is none does nothing. The button is kept in define, outside this window's own
        // controller.
        define.bSound = S.IconButton(body, "bSound", Anchors.TopRight, new Vector2(-40, -60), A.SoundOnIcon(), () => AudioManager.instance?.ChangeSoundStatus(), T.GP_BOTTOM_BUTTON_1, 130);
        S.IconButton(body, "bTheme", Anchors.TopLeft, new Vector2(40, -60), A.ThemeIcon(), colors.ChangeColor, T.GP_BOTTOM_BUTTON_2, 130);
        return window.GameObject;
    }

    private static GameObject LevelGrid(RectTransform canvas)
    {
        var window = canvas.AddChild("GW_LEVEL_SELECT", Anchors.Stretch);
        var holderless = window.GameObject;
        // Hung on the window and not on the body, so the body's opening animation does not act on
        // the template.
        var template = LevelButtonTemplate(window);
        var grid = window.GameObject.AddComponent<GW_LEVEL_SELECT>();
        var body = window.AddChild("Body", Anchors.Stretch);
        S.Animated(body);
        grid.tTitle = S.Label(body, "Title", Anchors.Top, new Vector2(0, -80), new Vector2(700, 120), "", 80, T.TITLE_TEXT);
        S.IconButton(body, "bBack", Anchors.TopLeft, new Vector2(40, -70), A.BackIcon(), grid.GotoSelectLevelPack, T.GP_BACK_BUTTON, 130);
        // Both x anchors are 0.5, so the width is a fixed 950; the y anchors run from 0 to 1, so
        // -420 is taken off the parent's height and the grid grows with the screen.
        var area = body.AddChild("Grid", new Anchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)), new Vector2(0, -130), new Vector2(950, -420));
        grid.gridView = area.GameObject.AddComponent<GridView>();
        grid.gridView.contentPrefap = template;
        _ = holderless;
        return window.GameObject;
    }

    private static GameObject LevelButtonTemplate(RectTransform window)
    {
        var holder = window.AddChild("Templates", Anchors.Center);
        var rect = holder.AddChild("LevelButton", Anchors.Center, Vector2.Zero, new Vector2(170, 170));
        var button = rect.GameObject.AddComponent<SelectLevelButton>();
        button.iDark = rect.AddChild("Dark", Anchors.Stretch).AddImage(OneLineArt.LevelRim());
        button.iSurface = rect.AddChild("Surface", Anchors.Stretch).AddImage(OneLineArt.LevelFace());
        // The face lies over the rim and would otherwise take the press; with its raycast off the
        // press passes through to the rim image.
        button.iSurface.RaycastTarget = false;
        button.tLevel = rect.AddChild("Number", Anchors.Stretch, new Vector2(0, 8)).AddText("1", 64, Engine.Color.FromHex("#2B3A67"));
        rect.GameObject.AddComponent<CanvasGroup>();
        button.aniShow = rect.GameObject.AddComponent<TweenAnimation>();
        // With autoplay off the animation waits for a caller to start it.
        button.aniShow.autoplay = false;
        button.aniShow.duration = 0.2f;
        button.aniShow.fromScale = 0.4f;
        // Showing and hiding share one component, so a change to its duration or scale alters
        // both.
        button.aniHide = button.aniShow;
        // Only the holder is switched off. The button itself stays active, so a copy placed under
        // an active parent shows without being switched on first.
        holder.GameObject.SetActive(false);
        return rect.GameObject;
    }

    private static GW_GAME_PLAY Play(RectTransform canvas, GameObject board, GameColorManager colors)
    {
        var window = canvas.AddChild("GW_GAME_PLAY", Anchors.Stretch);
        var play = window.GameObject.AddComponent<GW_GAME_PLAY>();
        play.OneLineGameplay = board;
        var body = window.AddChild("Body", Anchors.Stretch);
        S.Animated(body);
        // The bar spans the full width less 40, with its anchors on the top edge, and lets presses
        // through as it is only a backdrop.
        S.Panel(body, "TopBar", new Anchors(new Vector2(0, 1), new Vector2(1, 1)), new Vector2(0, -120), new Vector2(-40, 220), T.TOP_BAR).RaycastTarget = false;
        play.bBack = S.IconButton(body, "bBack", Anchors.TopLeft, new Vector2(40, -60), A.BackIcon(), play.SelectPack, T.GP_BACK_BUTTON, 130);
        play.bMenu = S.IconButton(body, "bMenu", Anchors.TopRight, new Vector2(-40, -60), A.MenuIcon(), play.BackToLevelSelect, T.GP_BACK_BUTTON, 130);
        play.tGameName = S.Label(body, "tGameName", Anchors.Top, new Vector2(0, -50), new Vector2(600, 80), "", 56, T.GP_GAME_NAME);
        play.tGamePackAndLevel = S.Label(body, "tGamePackAndLevel", Anchors.Top, new Vector2(0, -130), new Vector2(600, 90), "LEVEL 1", 70, T.GP_GAME_PACK_LEVEL);
        play.bReplay = S.IconButton(body, "bReplay", Anchors.Bottom, new Vector2(-300, 150), A.ReplayIcon(), play.Restart, T.GP_BOTTOM_BUTTON_1, 170);
        play.bLight = S.IconButton(body, "bLight", Anchors.Bottom, new Vector2(300, 150), A.ThemeIcon(), colors.ChangeColor, T.GP_BOTTOM_BUTTON_1, 170);
        // No icon is passed because the bulb is added below as a child with its own size, 90 by
        // 110.
        play.bHint = S.IconButton(body, "bHint", Anchors.Bottom, new Vector2(0, 150), null, play.ShowHintPoupup, T.GP_BOTTOM_BUTTON_2, 190);
        var hint = (RectTransform)play.bHint.Transform;
        hint.AddChild("Bulb", Anchors.Center, new Vector2(0, 6), new Vector2(90, 110)).AddImage(OneLineArt.Bulb()).RaycastTarget = false;
        var badge = hint.AddChild("objAmountHint", Anchors.TopRight, new Vector2(10, 10), new Vector2(70, 70));
        // A radius of 35 on a 70 by 70 badge rounds it into a circle.
        badge.AddImage(UISprites.RoundedRect(35, 0), Engine.Color.FromHex("#FF4F79")).RaycastTarget = false;
        play.objAmountHint = badge.GameObject;
        play.txtAmountHint = badge.AddChild("Count", Anchors.Stretch).AddText("3", 44);
        // Sits on almost the same corner as the count badge, so the two overlap when both are
        // active; the controller holds each object separately and can switch them one by one.
        var video = hint.AddChild("iconVideoHint", Anchors.TopRight, new Vector2(14, 6), new Vector2(64, 48)).AddImage(OneLineArt.VideoMark());
        video.RaycastTarget = false;
        play.iconVideoHint = video.GameObject;
        // Set up as a pulse that must be started by a caller. With fade off only the scale moves,
        // from 1 to 1.15, so the 190 wide button swells to about 218, taking the bulb and badge
        // with it.
        play.TweenHints = hint.GameObject.AddComponent<TweenAnimation>();
        play.TweenHints.autoplay = false;
        play.TweenHints.fade = false;
        play.TweenHints.fromScale = 1f;
        play.TweenHints.toScale = 1.15f;
        play.TweenHints.duration = 0.35f;
        play.TweenHints.loops = -1;
        return play;
    }

    /// <summary>
    /// Requires a play controller whose buttons are already set, as the references are copied once
    /// and would otherwise stay null.
    /// </summary>
    private static GameObject NextPuzzle(RectTransform canvas, GW_GAME_PLAY play)
    {
        var window = canvas.AddChild("GW_NEXT_PUZZLE", Anchors.Stretch);
        var popup = window.GameObject.AddComponent<PopupWin>();
        popup.canvasGroup = window.GameObject.AddComponent<CanvasGroup>();
        var body = window.AddChild("Body", Anchors.Center, new Vector2(0, -150), new Vector2(860, 720));
        S.Animated(body, 0.3f);
        S.Panel(body, "Panel", Anchors.Stretch, Vector2.Zero, Vector2.Zero, T.MENU_USER_LEVEL_BG);
        S.Label(body, "Title", Anchors.Top, new Vector2(0, -90), new Vector2(800, 120), "Level complete!", 84, T.MENU_USER_LEVEL_VALUE);
        var star = body.AddChild("Star", Anchors.Center, new Vector2(0, 60), new Vector2(220, 220)).AddImage(UISprites.FromRecipe(new Engine.Drawing.Recipes.SpriteRecipe(220, 220)
            .Fill(new Engine.Drawing.Recipes.StarShape(new Vector2(110, 110), 5, 104, 48, 0, 8), Engine.Color.FromHex("#FFD23F"))));
        star.RaycastTarget = false;
        popup.bNext = body.AddChild("bNext", Anchors.Bottom, new Vector2(0, 90), new Vector2(520, 150)).AddButton("Next", popup.Next, color: Engine.Color.FromHex("#3DDC97"), fontSize: 70);
        popup.bHideBoard = S.IconButton(body, "bHideBoard", Anchors.BottomLeft, new Vector2(30, 100), A.EyeIcon(), popup.HideBoard, T.GP_BOTTOM_BUTTON_1, 120);
        popup.bMenu = S.IconButton(body, "bMenu", Anchors.BottomRight, new Vector2(-30, 100), A.MenuIcon(), play.BackToLevelSelect, T.GP_BACK_BUTTON, 120);
        // A child of the window and not of the body, so it does not go away with the panel when
        // the body is hidden or animated.
        popup.bShowBoard = S.IconButton((RectTransform)window.Transform, "bShowBoard", Anchors.Bottom, new Vector2(0, 420), A.EyeIcon(), popup.ShowBoard, T.GP_BOTTOM_BUTTON_1, 140);
        // The window has a CanvasGroup that the popup controls; ignoring parent groups keeps this
        // button's look and input independent of it, so it can still be used while that group is
        // faded out.
        popup.bShowBoard.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        // These three are the play window's own buttons and not copies, so whatever the popup does
        // to them also shows in the play window.
        popup.bReplay = play.bReplay;
        popup.bHint = play.bHint;
        popup.bLight = play.bLight;
        return window.GameObject;
    }
}
