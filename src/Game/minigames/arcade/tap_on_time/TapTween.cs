using System.Numerics;
using Engine;
using Engine.ThreeD;
using Engine.Tweening;

namespace Orvalen.TapCorrect;

/// <summary>
/// A tween placed on an object of the scene, as a scene designer would: made on its first play,
/// then paused, resumed or restarted from its beginning. Kept alive between plays, so a swing that
/// stops and starts on every tap makes no garbage; described by plain values, so a copied board
/// or part gets its own.
/// </summary>
public sealed class TapTween : Behaviour
{
    public TapTweenKind kind;
    public Vector3 value;
    public float seconds = 0.5f;

    /// <summary>The object the tween moves; its own object when not set.</summary>
    public Transform? target;
    public bool isAutoPlay;

    private Tween tween;

    protected override void Start()
    {
        if (isAutoPlay) DOPlay();
    }

    public bool IsPlaying => tween.IsPlaying;

    public void DOPlay()
    {
        if (tween.IsActive)
        {
            tween.Play();
            return;
        }
        tween = (kind == TapTweenKind.SwingTo3D ? Make3D() : Make(target ?? Transform)).SetAutoKill(false);
    }

    public void DOPause() => tween.Pause();

    /// <summary>From its beginning again (made first when it never played).</summary>
    public void DORestart()
    {
        if (tween.IsActive) tween.Restart();
        else DOPlay();
    }

    private Tween Make(Transform t) => kind switch
    {
        TapTweenKind.SwingTo => t.TweenLocalMove(value, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
        TapTweenKind.Pulse => t.TweenScale(value, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
        TapTweenKind.Jolt => t.TweenPunchScale(value, seconds, 6),
        TapTweenKind.Shake => t.TweenShakePosition(seconds, value.X, 30),
        _ => t.TweenPunchScale(value, seconds, 8).SetLoops(-1),
    };

    private Tween Make3D()
    {
        var t = GetComponent<Transform3D>() ?? GameObject.AddComponent<Transform3D>();
        return t.TweenLocalMove(value, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy() => tween.Kill();

    /// <summary>Adds a tween of <paramref name="kind"/> to an object.</summary>
    public static TapTween On(GameObject obj, TapTweenKind kind, Vector3 value, float seconds, bool autoPlay = false, Transform? target = null)
    {
        var t = obj.AddComponent<TapTween>();
        t.kind = kind;
        t.value = value;
        t.seconds = seconds;
        t.isAutoPlay = autoPlay;
        t.target = target;
        return t;
    }
}
