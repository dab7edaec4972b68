using Engine;
using Engine.Tweening;

namespace Orvalen.CatvsZombie;

/// <summary>
/// A tween placed on an object of the scene, as a scene designer would: it is made when first
/// played, can be paused, and tells <see cref="onComplete"/> when it reaches its end.
/// </summary>
public sealed class SceneTween : Behaviour
{
    public Func<Tween>? make;
    public Action? onComplete;
    public bool isAutoPlay;

    private Tween tween;
    private readonly Action completed;

    public SceneTween() => completed = () => onComplete?.Invoke();

    public bool IsPlaying => tween.IsPlaying;

    protected override void Start()
    {
        if (isAutoPlay) DOPlay();
    }

    public void DOPlay()
    {
        if (tween.IsActive)
        {
            tween.Play();
            return;
        }
        if (make == null) return;
        tween = make().OnComplete(completed);
    }

    public void DOPause() => tween.Pause();

    protected override void OnDestroy() => tween.Kill();
}
