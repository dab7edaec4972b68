/*
 * Animates a fixed pool of coin images from a button to a counter. Fly fills the pool on first
 * use, then gives each coin its own tween sequence, which ends in Land. A new Fly takes over coins
 * still in the air, so flights do not overlap.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>
/// Paid gold seen as coins: they spring out of the button that paid, fly to the gold counter and
/// make it bounce, with a spray of sparks where they land. The coins are made once and reused.
/// </summary>
public sealed class CoinFlight : Behaviour
{
    public const int Coins = 9;
    public const float FlightSeconds = 0.42f;

    public RectTransform? layer;
    public RectTransform? target;
    public Sprite? coinSprite;
    public UIParticles? sparks;

    private readonly List<RectTransform> coins = new();

    /// <summary>
    /// A coin is active only between Fly and its landing, so active objects stand for the flight
    /// state.
    /// </summary>
    public bool IsFlying => coins.Exists(c => c.GameObject.ActiveSelf);

    public void Fly(RectTransform from)
    {
        if (layer == null || target == null) return;
        while (coins.Count < Coins)
        {
            var coin = layer.AddChild("FlyingCoin", Anchors.Center, size: new Vector2(84, 84));
            coin.AddImage(coinSprite).RaycastTarget = false;
            coin.GameObject.SetActive(false);
            coins.Add(coin);
        }
        var start = from.Position;
        var end = target.Position;
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            // Drops the coin's unfinished sequence, so an old Land cannot hide it in the middle of
            // the new flight.
            Tweener.Kill(coin);
            coin.GameObject.SetActive(true);
            coin.Position = start;
            coin.LocalScale = Vector3.One;
            // Nine coins stand 40 degrees apart on a circle of radius 110 around the start.
            var angle = i * MathF.Tau / coins.Count;
            var scatter = start + (new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * 110f);
            var last = i == coins.Count - 1;
            // Coin i lands after 0.12 + i * 0.015 + 0.30 seconds: 0.42 for the first, 0.54 for the
            // ninth. The growing pause makes the highest index land last, which the last flag
            // relies on.
            Tweener.Sequence()
                .Append(coin.TweenMove(scatter, 0.12f).SetEase(Ease.OutQuad))
                .AppendInterval(i * 0.015f)
                .Append(coin.TweenMove(end, FlightSeconds - 0.12f).SetEase(Ease.InQuad))
                .Join(coin.TweenScale(0.6f, FlightSeconds - 0.12f))
                .AppendCallback(() => Land(coin, last))
                .SetUpdate(true)
                .SetTarget(coin);
        }
    }

    private void Land(RectTransform coin, bool last)
    {
        coin.GameObject.SetActive(false);
        // The counter bounces for each coin, but the sparks play only once, with the last.
        if (target != null) UiTop.PlayAnimationScale(target);
        if (!last || sparks?.system == null || target == null) return;
        sparks.Transform.Position = target.Position;
        sparks.system.Play();
    }
}
