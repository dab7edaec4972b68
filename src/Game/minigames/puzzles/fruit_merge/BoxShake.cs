using System.Collections;
using System.Numerics;
using Engine;
using Orvalen.FruitArt;

namespace Orvalen.FruitMerge;

/// <summary>The box-shake booster: the box rocks and every fruit on the board is tossed up a little; at the end the game is told.</summary>
public sealed class BoxShake : Behaviour
{
    public const float Seconds = 1f;
    public const float Degrees = 4f;
    public const float Kick = 6f;

    public void Restart(FruitsManager game)
    {
        StopAllCoroutines();
        StartCoroutine(Run(game));
    }

    private IEnumerator Run(FruitsManager game)
    {
        foreach (var fruit in game.listFruits)
        {
            if (fruit == null || fruit.GameObject.IsDestroying || fruit.fruitState == FruitState.Ready || fruit.rgBody == null) continue;
            fruit.rgBody.WakeUp();
            fruit.rgBody.Velocity += new Vector2(Dice.Range(-Kick, Kick) * 0.4f, Dice.Range(Kick * 0.5f, Kick));
        }
        for (var t = 0f; t < Seconds; t += Time.DeltaTime)
        {
            Transform.LocalRotation = Degrees * MathF.Sin(t * 30f) * (1f - (t / Seconds));
            yield return null;
        }
        Transform.LocalRotation = 0f;
        game.OnCompleteVibra();
    }
}
