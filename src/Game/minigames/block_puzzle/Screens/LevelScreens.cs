/*
 * Builds three pieces of level-mode UI in code and returns each one hidden. BuildBar and
 * BuildPopup both lay out their goals through Fill, which also hands the view its theme, progress
 * and slot lists; SetTarget later writes the real goals into them. BuildRescue stands apart and
 * joins its buttons to a Rescue component. Texts such as "LEVEL 1", "0" and "500" are only
 * starting values.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;

namespace BlockPuzzle;

/// <summary>The level mode's screens: the target bar over the board, the "Target-Level" popup and the rescue screen.</summary>
public static class LevelScreens
{
    private static readonly Color Panel = Color.FromHex("#2A3475");
    private static readonly Color Gold = Color.FromHex("#FFC93C");

    /// <summary>
    /// Leftward offset of each icon, leaving room for the count on its right so that the pair looks
    /// centred.
    /// </summary>
    private const float SlotShift = 30f;

    public static TargetLevel BuildBar(RectTransform canvas, ShapeThemeData theme, GameProgressManager progress)
    {
        var bar = canvas.AddChild("TargetLevel", Anchors.Top, new Vector2(0, -40), new Vector2(860, 300));
        var level = bar.AddChild("Level", Anchors.Top, new Vector2(0, 0), new Vector2(420, 80));
        level.AddImage(UISprites.RoundedRect(40, 0), Panel);
        var view = bar.GameObject.AddComponent<TargetLevel>();
        view.txtLevel = level.AddChild("Text", Anchors.Stretch).AddText("LEVEL 1", 54, Gold);
        var goals = bar.AddChild("Goals", Anchors.Top, new Vector2(0, -100), new Vector2(860, 190));
        goals.AddImage(UISprites.RoundedRect(50, 0), new Color(0.08f, 0.1f, 0.3f, 0.75f));
        // Must come before the next line, which hangs the running score on the targetScore object
        // that Fill creates.
        Fill(view, goals, theme, progress, 110, 56);
        view.txtCurrentScore = ((RectTransform)view.targetScore!.Transform).AddChild("Current", Anchors.Left, new Vector2(40, 0), new Vector2(300, 120)).AddText("0", 86, Color.White);
        bar.GameObject.SetActive(false);
        return view;
    }

    /// <summary>The popup shown for a second as a level opens: its number and what to collect.</summary>
    public static GameObject BuildPopup(RectTransform canvas, ShapeThemeData theme, GameProgressManager progress)
    {
        var window = canvas.AddChild(GameBoardGenerator.TargetPopupName, Anchors.Stretch);
        // RaycastTarget is off here and on the card and ribbon, so these images do not take
        // presses meant for what lies under the popup.
        window.AddImage(color: new Color(0.02f, 0.03f, 0.15f, 0.6f)).RaycastTarget = false;
        var card = window.AddChild("Card", Anchors.Center, new Vector2(0, 120), new Vector2(860, 560));
        card.AddImage(UISprites.RoundedRect(), Color.White).RaycastTarget = false;
        var ribbon = card.AddChild("Ribbon", Anchors.Top, new Vector2(0, 60), new Vector2(640, 150));
        ribbon.AddImage(UISprites.RoundedRect(60), Color.FromHex("#3C7BFF")).RaycastTarget = false;
        var popup = window.GameObject.AddComponent<TargetPopup>();
        popup.txtLevel = ribbon.AddChild("Text", Anchors.Stretch).AddText("LEVEL 1", 78, Color.White);
        card.AddChild("Title", Anchors.Top, new Vector2(0, -120), new Vector2(760, 80)).AddText("TARGET", 60, Color.FromHex("#3D2C8D"));
        var goals = card.AddChild("Goals", Anchors.Top, new Vector2(0, -220), new Vector2(800, 240));
        // Four icons with their counts must fit the card side by side.
        Fill(popup, goals, theme, progress, 120, 60);
        // Fill writes the counts in white for the dark bar, which would vanish on this white card,
        // so they turn purple here. The level number stays white on its blue ribbon, and the gold
        // score goal fails the white test.
        foreach (var text in window.GameObject.GetComponentsInChildren<Text>())
            if (text.Color == Color.White && text != popup.txtLevel) text.Color = Color.FromHex("#3D2C8D");
        window.GameObject.SetActive(false);
        return window.GameObject;
    }

    /// <summary>
    /// Builds the offer shown when no shape fits. The Rescue component subscribes to the two
    /// buttons in its Start, so both are assigned here, along with the gamePlay it reports back to.
    /// </summary>
    public static GameObject BuildRescue(RectTransform canvas, GamePlay gamePlay)
    {
        var window = canvas.AddChild("Rescue", Anchors.Stretch);
        window.AddImage(color: new Color(0.02f, 0.03f, 0.15f, 0.82f));
        var card = window.AddChild("Card", Anchors.Center, new Vector2(0, 60), new Vector2(880, 980));
        card.AddImage(UISprites.RoundedRect(), Color.White);
        var ribbon = card.AddChild("Ribbon", Anchors.Top, new Vector2(0, 70), new Vector2(720, 170));
        ribbon.AddImage(UISprites.RoundedRect(60), Color.FromHex("#FF4D5E"));
        ribbon.AddChild("Title", Anchors.Stretch).AddText("NO SPACE!", 84);
        card.AddChild("Hint", Anchors.Top, new Vector2(0, -150), new Vector2(760, 120)).AddText("Watch a video to clear\nthe middle of the board", 52, Color.FromHex("#3D2C8D"));
        card.AddChild("Picture", Anchors.Top, new Vector2(0, -300), new Vector2(320, 320)).AddImage(UISprites.FromRecipe(RescuePicture()));
        var rescue = window.GameObject.AddComponent<Rescue>();
        rescue.gamePlay = gamePlay;
        rescue.acceptBtn = card.AddChild("AcceptBtn", Anchors.Bottom, new Vector2(0, 200), new Vector2(640, 160))
            .AddButton("RESCUE", sprite: UISprites.FromRecipe(RecipeLibrary.Button(640, 160, Color.FromHex("#2ECC8F"))), fontSize: 72);
        var play = ((RectTransform)rescue.acceptBtn.Transform).AddChild("Video", Anchors.Left, new Vector2(70, 0), new Vector2(70, 70));
        play.AddImage(UISprites.FromRecipe(new SpriteRecipe(70, 70).Fill(new PolygonShape([new(14, 8), new(62, 35), new(14, 62)], 4), Color.White)));
        var cancel = card.AddChild("CancelBtn", Anchors.Bottom, new Vector2(0, 60), new Vector2(420, 100));
        rescue.cancelBtn = cancel.AddButton("NO, THANKS", color: Color.Clear, fontSize: 50);
        // Recolours the label that AddButton made; the button itself is clear, so this text is all
        // the player sees of it.
        cancel.GetComponentInChildren<Text>()!.Color = Color.FromHex("#8A84A8");
        window.GameObject.SetActive(false);
        return window.GameObject;
    }

    /// <summary>
    /// Creates the slots and the score goal that share the same area; the view shows one or the
    /// other. The three lists are filled in step, so index i means the same slot in each, and
    /// SetTargetBlock relies on that.
    /// </summary>
    private static void Fill(TargetPopup view, RectTransform goals, ShapeThemeData theme, GameProgressManager progress, float icon, float font)
    {
        view.theme = theme;
        view.progress = progress;
        var pitch = goals.SizeDelta.X / LevelFile.BarSlots;
        // The view keeps pitch and shift to centre a level with fewer goals. With a pitch of 200,
        // two goals land at -100 and 100, less the shift of 30: -130 and 70.
        view.slotPitch = pitch;
        view.slotShift = SlotShift;
        for (var i = 0; i < LevelFile.BarSlots; i++)
        {
            // Centre of slot i, measured from the middle of the area. For example, a width of 800
            // split into four gives a pitch of 200, so the slots sit at -300, -100, 100 and 300
            // before the shift.
            var x = ((i + 0.5f) * pitch) - (goals.SizeDelta.X / 2);
            var slot = goals.AddChild("Slot-" + i, Anchors.Center, new Vector2(x - SlotShift, 0), new Vector2(icon, icon));
            var image = slot.AddImage();
            view.iconTargets.Add(image);
            // Count and tick are children of the icon, so hiding the icon hides them too. The tick
            // starts hidden and takes the count's place once the goal is met.
            view.txtNumberTarget.Add(slot.AddChild("Count", Anchors.Right, new Vector2(icon * 0.75f, -icon * 0.25f), new Vector2(icon, icon * 0.7f)).AddText("0", font, Color.White));
            var tick = slot.AddChild("Tick", Anchors.Right, new Vector2(icon * 0.5f, -icon * 0.25f), new Vector2(icon * 0.55f, icon * 0.55f)).AddImage(UISprites.FromRecipe(GemArt.Tick()));
            tick.GameObject.SetActive(false);
            view.completedIcons.Add(tick);
        }
        // Stretched over the whole area and hidden until SetTargetScore turns it on and the icons
        // off.
        var score = goals.AddChild("TargetScore", Anchors.Stretch);
        view.targetScore = score.GameObject;
        score.AddChild("Star", Anchors.Center, new Vector2(-60, 0), new Vector2(icon * 0.8f, icon * 0.8f)).AddImage(UISprites.FromRecipe(GemArt.GemRecipe(LevelFile.LastGem)));
        view.txtTargetScore = score.AddChild("Goal", Anchors.Center, new Vector2(110, 0), new Vector2(260, 120)).AddText("500", font * 1.4f, Gold);
        score.GameObject.SetActive(false);
    }

    /// <summary>
    /// Draws a small 5 by 5 board that shows what the rescue clears, with the middle 3 by 3 in one
    /// colour of its own.
    /// </summary>
    private static SpriteRecipe RescuePicture()
    {
        var r = new SpriteRecipe(320, 320);
        for (var row = 0; row < 5; row++)
            for (var c = 0; c < 5; c++)
            {
                var middle = row is >= 1 and <= 3 && c is >= 1 and <= 3;
                // Outside the middle the colour follows the diagonal and stays within indexes 1 to
                // 7: row 0, column 0 gives 1, and row 4, column 4 gives 1 + 8 % 7 = 2.
                var color = middle ? BlockArt.Colors[10] : BlockArt.Colors[1 + ((row + c) % 7)];
                // Steps of 58 from 20 put the last row and column at 252 in the 320 picture.
                r.Figure(BlockArt.BlockRecipe(color), new Vector2(20 + (c * 58), 20 + (row * 58)));
            }
        return r;
    }
}
