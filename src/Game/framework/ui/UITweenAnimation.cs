using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>How a screen piece plays in when its screen opens.</summary>
public enum UITweenKind
{
    /// <summary>Grows from a smaller size to its own, with a small overshoot.</summary>
    Pop = 0,
    /// <summary>Its canvas group fades from clear to opaque.</summary>
    Fade = 1,
    /// <summary>Slides in from an offset to where it was built.</summary>
    Slide = 2,
}

/// <summary>
/// An open animation placed on a screen or one of its pieces. Screens play every auto-play one
/// forward when they open and back to its start when they close with animation. The tween is made
/// once and kept, so each open and close only turns its direction.
/// </summary>
public sealed class UITweenAnimation : Behaviour
{
    public bool isAutoPlay = true;
    public float duration = 0.25f;
    public UITweenKind kind = UITweenKind.Pop;
    public float fromScale = 0.7f;
    public Vector2 offset;

    private Tween tween;
    private float progress;
    private Vector2 restPosition;
    private CanvasGroup? group;

    /// <summary>How far the animation stands, from 0 (its start) to 1 (played in).</summary>
    public float Progress => progress;

    public void PlayForward()
    {
        Ensure();
        tween.PlayForward();
    }

    /// <summary>Plays back to the start over its own duration.</summary>
    public void SmoothRewind()
    {
        Ensure();
        tween.PlayBackwards();
    }

    private void Ensure()
    {
        if (tween.IsActive) return;
        if (Transform is RectTransform rt) restPosition = rt.AnchoredPosition;
        if (kind == UITweenKind.Fade) group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        progress = 0f;
        Apply(0f);
        tween = Tweener.To(this, static a => a.progress, static (a, v) => a.Apply(v), 1f, duration)
            .SetEase(kind == UITweenKind.Pop ? Ease.OutBack : Ease.OutQuad)
            .SetUpdate(true)
            .SetAutoKill(false)
            .SetTarget(GameObject);
        tween.Pause();
    }

    private void Apply(float value)
    {
        progress = value;
        switch (kind)
        {
            case UITweenKind.Pop:
                var s = fromScale + ((1f - fromScale) * value);
                Transform.LocalScale = new Vector3(s, s, 1f);
                break;
            case UITweenKind.Fade:
                if (group != null) group.Alpha = Math.Clamp(value, 0f, 1f);
                break;
            case UITweenKind.Slide:
                if (Transform is RectTransform rt) rt.AnchoredPosition = restPosition + (offset * (1f - value));
                break;
        }
    }
}
