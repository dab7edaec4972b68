using Engine;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>The in-game target bar: the level's goals while it is played, with the score beside a score goal.</summary>
public sealed class TargetLevel : TargetPopup
{
    public Text? txtCurrentScore;

    // The bar stays for the whole level: it never closes itself as the popup does.
    protected override void Start()
    {
    }

    public override void SetTargetScore(int goal)
    {
        base.SetTargetScore(goal);
        ShowScore(GameObject.FindObjectOfType<ScoreManager>()?.Score ?? 0);
    }

    /// <summary>Writes the running score next to the goal.</summary>
    public void ShowScore(int score)
    {
        if (txtCurrentScore != null) txtCurrentScore.Value = Number(score);
    }

    public void Show(bool isShow) => GameObject.SetActive(isShow);

    /// <summary>The icon of the slot that collects <paramref name="id"/>, or none.</summary>
    public Transform? GetIconTarget(int id)
    {
        for (var i = 0; i < slotIds.Count && i < iconTargets.Count; i++)
            if (slotIds[i] == id && iconTargets[i].GameObject.ActiveSelf) return iconTargets[i].Transform;
        return null;
    }
}
