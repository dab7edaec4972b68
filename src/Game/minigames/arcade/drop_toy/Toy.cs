using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.Tweening;

namespace DropToy;

/// <summary>A toy let go by the claw: it bumps whatever it meets (the first bump is heard) and counts once it lands in the prize box.</summary>
public sealed class Toy : Behaviour, ICollisionEnter2D
{
    public const string ExitTag = "Finish";
    public const float FadeAfterSeconds = 2f;
    public const float FadeSeconds = 1f;

    public SpriteRenderer? sprRenderer;
    public Action? ActExitDone;
    public bool isExitDone;
    public bool isHit;

    private readonly Action hide;

    public Toy() => hide = () => GameObject.SetActive(false);

    public void Setup(Sprite spr)
    {
        if (sprRenderer != null) sprRenderer.Sprite = spr;
        isExitDone = false;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isExitDone) return;
        if (!isHit)
        {
            isHit = true;
            SoundManager.Instance?.PlaySoundHit();
            Vibration.Vibrate(50);
        }
        if (!collision.Collider.GameObject.CompareTag(ExitTag)) return;
        SoundManager.Instance?.PlaySoundExit();
        Vibration.Vibrate(70);
        Log.Info("Exit DONE");
        isExitDone = true;
        ActExitDone?.Invoke();
        sprRenderer?.TweenFade(0f, FadeSeconds).SetDelay(FadeAfterSeconds).OnComplete(hide);
    }
}
