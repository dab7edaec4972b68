using Engine;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>
/// A fade of a canvas group from shown to hidden that can be restarted, completed, rewound and
/// played backwards at a time scale of its own, on game time, like an authored fade animation.
/// </summary>
public sealed class FadeTween : Behaviour
{
    public CanvasGroup? group;
    public float duration = 0.3f;
    public float timeScale = 1f;

    // 0 shown, 1 hidden.
    private float position;
    private int direction;

    public bool IsPlaying => direction != 0;

    public float Alpha => 1f - position;

    protected override void Awake()
    {
        group ??= GetComponent<CanvasGroup>();
        Apply();
    }

    public void Restart(float scale = 1f)
    {
        timeScale = scale;
        position = 0f;
        direction = 1;
        Apply();
    }

    public void PlayBackwards(float scale = 1f)
    {
        timeScale = scale;
        direction = -1;
    }

    public void Complete()
    {
        position = 1f;
        direction = 0;
        Apply();
    }

    public void Rewind()
    {
        position = 0f;
        direction = 0;
        Apply();
    }

    /// <summary>
    /// The fade the hand and the control panels share: out at half speed unless already fading,
    /// back in at full speed only from a fade. Returns whether the state changed.
    /// </summary>
    public static bool Run(FadeTween? anim, bool fadeOut, ref bool fading)
    {
        if (fadeOut == fading) return false;
        if (fadeOut) anim?.Restart(0.5f);
        else anim?.PlayBackwards(1f);
        fading = fadeOut;
        return true;
    }

    protected override void Update()
    {
        if (direction == 0) return;
        position += direction * Time.DeltaTime * timeScale / MathF.Max(duration, 1e-4f);
        if (position >= 1f || position <= 0f)
        {
            position = Math.Clamp(position, 0f, 1f);
            direction = 0;
        }
        Apply();
    }

    private void Apply()
    {
        if (group != null) group.Alpha = 1f - position;
    }
}
