/*
 * Animates a slider between combo levels and keeps the level icons in step with it. SetTarget
 * limits the level to 0 to 3 and Play replaces the running move with a new one from the slider's
 * present value. Finish puts the slider and icons in their exact end state, and is called directly
 * when the object is inactive.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>The combo meter: slides to one of four levels, lighting an icon per level reached.</summary>
public sealed class SliderCombo : Behaviour
{
    public const float SecondsPerLevel = 0.15f;

    public Slider? sliderCombo;
    public List<float> _valueCombo = new() { 0f, 0.34f, 0.67f, 1f };
    public List<GameObject> iconActives = new();
    public int currentCombo;
    public int target;

    private Routine? move;

    public void SetTarget(int level)
    {
        target = Math.Clamp(level, 0, 3);
        Play();
    }

    public void Play()
    {
        StopCoroutine(move);
        move = GameObject.ActiveInHierarchy ? StartCoroutine(Move()) : null;
        if (move == null) Finish();
    }

    private IEnumerator Move()
    {
        var from = sliderCombo?.Value ?? 0f;
        var to = _valueCombo[target];
        // Time follows the number of levels crossed: from 1 to 3 takes 0.3 seconds. An unchanged
        // level gives zero, so the loop, with its division by duration, is skipped. currentCombo
        // changes only in Finish, so an interrupted move still counts from the last level
        // finished.
        var duration = Math.Abs(target - currentCombo) * SecondsPerLevel;
        var rising = to >= from;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            var v = from + ((to - from) * (t / duration));
            if (sliderCombo != null) sliderCombo.SetValueWithoutNotify(v);
            Icons(v, rising);
            yield return null;
        }
        Finish();
    }

    private void Finish()
    {
        var v = _valueCombo[target];
        sliderCombo?.SetValueWithoutNotify(v);
        Icons(v, true);
        Icons(v, false);
        currentCombo = target;
        move = null;
    }

    private void Icons(float value, bool rising)
    {
        for (var i = 0; i < iconActives.Count; i++)
        {
            // Icon i belongs to level i + 1, as level 0 lights none; _valueCombo therefore needs
            // one more entry than there are icons. The small tolerance absorbs float rounding at
            // the threshold.
            var on = value >= _valueCombo[i + 1] - 0.0001f;
            if (rising && on && !iconActives[i].ActiveSelf) iconActives[i].SetActive(true);
            if (!rising && !on && iconActives[i].ActiveSelf) iconActives[i].SetActive(false);
        }
    }
}
