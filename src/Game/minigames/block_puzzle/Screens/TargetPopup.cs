using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>
/// Shows a level's goals: one icon slot per target with the count still wanted, or the score
/// goal. As the "Target-Level" popup it closes itself a second after it opens.
/// </summary>
public class TargetPopup : Behaviour
{
    public const float CloseAfter = 1f;

    public List<Image> iconTargets = new();
    public List<Text> txtNumberTarget = new();
    public List<Image?> completedIcons = new();
    public GameObject? targetScore;
    public Text? txtTargetScore;
    public Text? txtLevel;
    public ShapeThemeData? theme;
    public GameProgressManager? progress;

    /// <summary>Distance between the centres of neighbouring slots.</summary>
    public float slotPitch;

    /// <summary>How far left of its place a slot's icon sits, so the icon with its count to the right is what is centred.</summary>
    public float slotShift;

    /// <summary>The block id each slot shows, so a flight finds its slot by id.</summary>
    protected readonly List<int> slotIds = new();

    protected override void Start() => Invoke(ClosePopup, CloseAfter);

    public void SetTarget(GamePlay.TargetLevel target, bool keepBlock)
    {
        if (txtLevel != null) txtLevel.Value = "LEVEL " + Number(progress?.level ?? GameController.Instance?.currentLevel ?? 1);
        if (target.IsScoreGoal) SetTargetScore(target.targetScore);
        else SetTargetBlock(target.numberTargetBlocks, target.targetBlocks, keepBlock);
    }

    public virtual void SetTargetScore(int goal)
    {
        if (txtTargetScore != null) txtTargetScore.Value = Number(goal);
        targetScore?.SetActive(true);
        foreach (var icon in iconTargets) icon.GameObject.SetActive(false);
    }

    public void SetTargetBlock(List<int> counts, List<int> ids, bool keepBlock)
    {
        targetScore?.SetActive(false);
        slotIds.Clear();
        for (var i = 0; i < iconTargets.Count; i++)
        {
            var inside = i < ids.Count && i < counts.Count;
            slotIds.Add(inside ? ids[i] : 0);
            if (!keepBlock)
            {
                iconTargets[i].GameObject.SetActive(inside && counts[i] != 0);
                if (i < txtNumberTarget.Count) txtNumberTarget[i].GameObject.SetActive(true);
                if (i < completedIcons.Count && completedIcons[i] is { } tick) tick.GameObject.SetActive(false);
            }
            else if (inside && counts[i] == 0)
            {
                if (i < txtNumberTarget.Count) txtNumberTarget[i].GameObject.SetActive(false);
                if (i < completedIcons.Count && completedIcons[i] is { } tick) tick.GameObject.SetActive(true);
            }
            if (!inside) continue;
            iconTargets[i].Sprite = ids[i] > 9 ? theme?.GetGemIcon(ids[i]) : theme?.GetSpriteCurrentTheme(ids[i]);
            if (i < txtNumberTarget.Count) txtNumberTarget[i].Value = Number(counts[i]);
        }
        if (!keepBlock) CentreSlots(Math.Min(Math.Min(ids.Count, counts.Count), iconTargets.Count));
    }

    // A level with fewer goals than slots shows them in the middle rather than bunched at the left.
    private void CentreSlots(int used)
    {
        if (slotPitch <= 0f) return;
        for (var i = 0; i < used; i++)
            if (iconTargets[i].Transform is RectTransform slot)
                slot.AnchoredPosition = new Vector2(((i - ((used - 1) * 0.5f)) * slotPitch) - slotShift, slot.AnchoredPosition.Y);
    }

    public void ClosePopup() => GameObject.Deactivate();

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
