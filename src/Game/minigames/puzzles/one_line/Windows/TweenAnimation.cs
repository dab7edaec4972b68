using System.Numerics;
using Engine;
using Engine.UI;

namespace OnelineGame;

/// <summary>
/// A small show animation for a window part: over <see cref="duration"/> (after <see cref="delay"/>)
/// it scales its object from <see cref="fromScale"/> to 1 and fades its canvas group in. Played
/// forward it shows; rewound it runs back smoothly from wherever it is. Marked
/// <see cref="autoplay"/>, the window manager plays it at each opening and rewinds it at each close.
/// With <see cref="loops"/> it goes back and forth (a pulse) and calls <see cref="onStepComplete"/> at each end.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    public float duration = 0.3f;
    public float delay;
    public bool autoplay = true;
    public bool forward = true;
    public float fromScale = 0.85f;
    public float toScale = 1f;
    public bool fade = true;

    /// <summary>Back-and-forth steps; -1 runs for ever, 0 plays once.</summary>
    public int loops;
    public Action? onStepComplete;

    private CanvasGroup? group;
    private float progress = 1f;
    private float waitLeft;
    private bool playing;
    private bool paused;

    public float Progress => progress;
    public bool IsPlaying => playing && !paused;

    protected override void Awake() => group = GetComponent<CanvasGroup>();

    /// <summary>From the start, after the delay.</summary>
    public void PlayForward()
    {
        forward = true;
        progress = 0f;
        waitLeft = delay;
        playing = true;
        paused = false;
        Apply();
    }

    /// <summary>Back to the start from where it is now, without the delay.</summary>
    public void PlayRewind()
    {
        forward = false;
        waitLeft = 0f;
        playing = true;
        paused = false;
    }

    public void Pause() => paused = true;

    public void Stop()
    {
        playing = false;
        paused = false;
        progress = loops != 0 ? 0f : 1f;
        Apply();
    }

    protected override void Update()
    {
        if (!playing || paused) return;
        if (waitLeft > 0f)
        {
            waitLeft -= Time.DeltaTime;
            return;
        }
        var step = duration > 0f ? Time.DeltaTime / duration : 1f;
        progress += forward ? step : -step;
        if (progress >= 1f || progress <= 0f)
        {
            progress = Math.Clamp(progress, 0f, 1f);
            if (loops != 0)
            {
                forward = !forward;
                onStepComplete?.Invoke();
            }
            else
            {
                playing = false;
            }
        }
        Apply();
    }

    private void Apply()
    {
        var t = progress * progress * (3f - 2f * progress);
        Transform.LocalScale = new Vector3(fromScale + (toScale - fromScale) * t);
        if (fade && group != null) group.Alpha = t;
    }
}
