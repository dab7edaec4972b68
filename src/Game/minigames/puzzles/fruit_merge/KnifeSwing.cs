using System.Collections;
using Engine;
using Engine.Drawing;

namespace Orvalen.FruitMerge;

/// <summary>
/// The knife of the removal booster: it drops onto the chosen fruit, chops twice and fades,
/// calling the game back at each step: follow the fruit, the cut, the second chop, the fade.
/// </summary>
public sealed class KnifeSwing : Behaviour
{
    public const float DropSeconds = 0.3f;
    public const float ChopSeconds = 0.25f;
    public const float FadeSeconds = 0.3f;

    public Transform? blade;
    public SpriteRenderer? picture;

    public void Swing(IReadOnlyList<Action> steps) => StartCoroutine(Run(steps));

    private IEnumerator Run(IReadOnlyList<Action> steps)
    {
        if (picture != null) picture.Alpha = 1f;
        steps[0]();
        for (var t = 0f; t < DropSeconds; t += Time.DeltaTime)
        {
            Tilt(40f * (1f - (t / DropSeconds)), 1.6f * (1f - (t / DropSeconds)));
            yield return null;
        }
        Tilt(0f, 0f);
        steps[1]();
        for (var t = 0f; t < ChopSeconds; t += Time.DeltaTime)
        {
            Tilt(-25f * MathF.Sin(MathF.PI * t / ChopSeconds), 0.5f * MathF.Sin(MathF.PI * t / ChopSeconds));
            yield return null;
        }
        Tilt(0f, 0f);
        steps[2]();
        for (var t = 0f; t < FadeSeconds; t += Time.DeltaTime)
        {
            if (picture != null) picture.Alpha = 1f - (t / FadeSeconds);
            yield return null;
        }
        steps[3]();
    }

    private void Tilt(float degrees, float lift)
    {
        if (blade == null) return;
        blade.LocalRotation = degrees;
        blade.LocalPosition = new System.Numerics.Vector3(0.6f, 0.4f + lift, 0f);
    }
}
