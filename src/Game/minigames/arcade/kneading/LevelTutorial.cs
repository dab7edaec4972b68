using System.Collections;
using Engine;

namespace Orvalen.Kneading;

/// <summary>
/// The first level, with its two hints: a hand that drags a shape onto its slot, shown until a
/// shape is grabbed, and a hand over the bubbles, shown on the very first pop stage only.
/// </summary>
public sealed class LevelTutorial : LevelController
{
    public const string TutKey = "TutPan";
    public const float HintDelaySeconds = 1f;

    public GameObject? hand1;
    public GameObject? hand2;
    public bool isCompleteTut1;

    public override void Init()
    {
        base.Init();
        hand2?.SetActive(false);
        hand1?.SetActive(false);
        if (GetTut()) isCompleteTut1 = true;
    }

    public bool GetTut() => Runtime.Current.Prefs.GetInt(TutKey, 0) == 1;

    public void SaveTut() => Runtime.Current.Prefs.SetInt(TutKey, 1);

    /// <summary>The scene's cue for the drag hint.</summary>
    public void EventTut1() => StartCoroutine(ShowDragHint());

    private IEnumerator ShowDragHint()
    {
        yield return Yielders.Get(HintDelaySeconds);
        if (!isCompleteTut1 && currentGameState == GameState.Collage) hand1?.SetActive(true);
    }

    public override void OffTutHand1()
    {
        hand1?.SetActive(false);
        isCompleteTut1 = true;
    }

    public override void OpenTutHand()
    {
        if (GetTut()) return;
        hand2?.SetActive(true);
        SaveTut();
    }

    public override void OffTutHand() => hand2?.SetActive(false);
}
