/*
 * Shows one level's number, stars and goals, and passes the chosen level to the game controller.
 * MapBoard.ShowPlayPopup drives it in order: SetTargetLevel, UpdateUI, then Show(true). Opening
 * and closing also set the shared MapBoard.blockScroll, which holds the drum still while the
 * window is up. Closing destroys the window, so an instance serves a single opening.
 */
using Engine;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>
/// The window a level opens with on the map: its number, its stars and what it asks for, with a
/// play button that picks the level and the level mode.
/// </summary>
public sealed class StartLevelPopup : Behaviour
{
    public int stars;
    public int level = 1;
    public Text? txtLevel;
    public List<GameObject> starObjects = new();

    /// <summary>The goal icons; each sits in a slot object, its parent, that shows or hides with it.</summary>
    public List<Image> iconTargets = new();
    public List<Text> txtNumberTarget = new();
    public GameObject? targetScore;
    public GameObject? infoxBox;
    public Text? txtTargetScore;
    public ShapeThemeData? theme;
    public PopupAnimation? animation;

    /// <summary>Distance between neighbouring goal slots; the shown ones are centred in the box.</summary>
    public float slotPitch;

    public void SetTargetLevel(GamePlay.TargetLevel target, int forLevel)
    {
        level = forLevel;
        SetTarget(target);
    }

    public void SetTarget(GamePlay.TargetLevel target)
    {
        // BlockGoal is a marker held in the score field: it means the level asks for blocks, and
        // any other value is the score to reach.
        if (target.targetScore == GamePlay.TargetLevel.BlockGoal)
        {
            infoxBox?.SetActive(true);
            targetScore?.SetActive(false);
            for (var i = 0; i < iconTargets.Count; i++)
            {
                var slot = Slot(i);
                // The two goal lists may differ in length, so a slot is used only where both have
                // an entry.
                var inside = i < target.targetBlocks.Count && i < target.numberTargetBlocks.Count;
                // A goal with a count of zero hides its slot, and the slots after it close up the
                // gap.
                slot.SetActive(inside && target.numberTargetBlocks[i] != 0);
                if (!inside) continue;
                iconTargets[i].Sprite = theme?.GetSpriteCurrentTheme(DrumNumbers.Of(target.targetBlocks[i]));
                if (i < txtNumberTarget.Count) txtNumberTarget[i].Value = DrumNumbers.Of(target.numberTargetBlocks[i]);
            }
            // Has to follow the loop, because it counts the slots just switched on.
            CentreSlots();
            return;
        }
        if (txtTargetScore != null) txtTargetScore.Value = DrumNumbers.Of(target.targetScore);
        targetScore?.SetActive(true);
        infoxBox?.SetActive(false);
        for (var i = 0; i < iconTargets.Count; i++) Slot(i).SetActive(false);
    }

    public void UpdateUI()
    {
        if (txtLevel != null) txtLevel.Value = "LEVEL " + DrumNumbers.Of(level);
        // With 2 stars, indexes 0 and 1 light up and index 2 stays grey.
        for (var i = 0; i < starObjects.Count; i++) starObjects[i].SetActive(i < stars);
    }

    public void Show(bool isShow)
    {
        if (isShow)
        {
            GameObject.SetActive(true);
            MapBoard.blockScroll = true;
            animation?.OnWindowAdded();
            return;
        }
        MapBoard.Instance?.PopupClosed();
        // PopupClosed clears this too, but it is skipped when there is no board instance.
        MapBoard.blockScroll = false;
        if (animation != null) animation.OnWindowRemove();
        else GameObject.SetActive(false);
        // The delay outlasts the closing animation by 0.05 seconds, so the window is not destroyed
        // halfway through it.
        Destroy(GameObject, PopupAnimation.CloseSeconds + 0.05f);
    }

    public void OnPlayButtonPressed()
    {
        AudioManager.Instance?.PlayButtonClickSound();
        if (GameController.Instance is { } controller)
        {
            controller.currentLevel = level;
            controller.gameMode = GameMode.ADVANCE;
        }
    }

    /// <summary>
    /// Spreads the shown slots evenly around the middle of the box. At a pitch of 190, two slots
    /// land at -95 and 95, and three at -190, 0 and 190.
    /// </summary>
    private void CentreSlots()
    {
        var shown = 0;
        // Reads each slot's own flag, since the goals are set while the window itself is still
        // inactive.
        for (var i = 0; i < iconTargets.Count; i++)
            if (Slot(i).ActiveSelf) shown++;
        var place = 0;
        for (var i = 0; i < iconTargets.Count; i++)
        {
            if (!Slot(i).ActiveSelf || Slot(i).Transform is not RectTransform slot) continue;
            // Only the horizontal place changes; the slot keeps its height.
            slot.AnchoredPosition = new System.Numerics.Vector2((place - ((shown - 1) * 0.5f)) * slotPitch, slot.AnchoredPosition.Y);
            place++;
        }
    }

    /// <summary>
    /// Falls back to the icon itself when it has no parent, so the icon alone is shown or hidden.
    /// </summary>
    private GameObject Slot(int i) => iconTargets[i].Transform.Parent?.GameObject ?? iconTargets[i].GameObject;
}
