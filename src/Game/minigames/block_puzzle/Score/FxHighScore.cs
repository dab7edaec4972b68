/*
 * Plays a particle burst, a banner and a sound, skipping the particle or banner if it is not set.
 * ScoreManager calls Play when a classic score first passes a stored best above zero, and its
 * bestScoreReached flag prevents a repeat in that game.
 */
using System.Numerics;
using BlockPuzzle;
using Engine;
using Engine.Audio;
using Engine.Tweening;

namespace Minigame.Zirto;

/// <summary>The one-time celebration of a new best score in classic play.</summary>
public sealed class FxHighScore : Behaviour
{
    public GameObject? particle;
    public GameObject? banner;
    public AudioClip? soundEffect;

    public void Play()
    {
        if (particle != null)
        {
            // Switching off and on again restarts an effect that is still active from an earlier
            // play.
            particle.SetActive(false);
            particle.SetActive(true);
        }
        if (banner != null)
        {
            banner.SetActive(true);
            Tweener.Kill(banner.Transform, true);
            banner.Transform.LocalScale = new Vector3(0.2f);
            banner.Transform.TweenScale(1f, 0.4f).SetEase(Ease.OutBack);
            // The shrink waits 1.8 seconds and takes 0.3, so the banner is gone about 2.1 seconds
            // after it appeared.
            banner.Transform.TweenScale(0f, 0.3f).SetDelay(1.8f).SetEase(Ease.InBack).OnComplete(() => banner.SetActive(false));
        }
        AudioManager.Instance?.PlaySound(soundEffect);
    }
}
