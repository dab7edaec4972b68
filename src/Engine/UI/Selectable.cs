using System.Numerics;

namespace Engine.UI;

/// <summary>How a widget shows that it is pressed, hovered or disabled.</summary>
[Flags]
public enum SelectionTransition
{
    None = 0,

    /// <summary>The target graphic's tint eases to the state's colour.</summary>
    ColorTint = 1,

    /// <summary>The target graphic's transform eases to a slightly smaller scale while pressed.</summary>
    Scale = 2,
}

/// <summary>The colours of a widget's states, multiplied with its target graphic's own colour.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeDuration)
{
    public static ColorBlock Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        0.1f);
}

/// <summary>
/// Base of the widgets a finger can press: it tracks hover and press, knows whether it may react
/// (its own flag and the canvas groups above) and animates its target graphic between states on
/// unscaled time, so a paused game's menus still respond.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private bool pointerInside;
    private bool pointerDown;
    private Vector3 baseScale = Vector3.One;
    private float scaleLerp;
    private Color fadeFrom = Color.White;
    private Color fadeTo = Color.White;
    private float fadeTime;

    public enum SelectionState
    {
        Normal,
        Highlighted,
        Pressed,
        Disabled,
    }

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; if (!value) pointerDown = false; }
    }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint | SelectionTransition.Scale;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Scale of the target while pressed, relative to its resting scale.</summary>
    public float PressedScale { get; set; } = 0.94f;
    public float ScaleDuration { get; set; } = 0.08f;

    /// <summary>The graphic that shows the state (the button's background); found on the object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsPointerDown => pointerDown;
    public bool IsPointerInside => pointerInside;

    /// <summary>Interactable here and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown ? SelectionState.Pressed
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    protected override void OnEnable() => ApplyState(instant: true);

    protected override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        ApplyState(instant: true);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        pointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => pointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => pointerInside = false;

    protected override void Update() => ApplyState(instant: false);

    private void ApplyState(bool instant)
    {
        var g = TargetGraphic;
        if (g == null || g.IsDestroyed) return;
        var state = CurrentState;
        var dt = Time.UnscaledDeltaTime;
        if ((Transition & SelectionTransition.ColorTint) != 0)
        {
            var target = state switch
            {
                SelectionState.Highlighted => Colors.Highlighted,
                SelectionState.Pressed => Colors.Pressed,
                SelectionState.Disabled => Colors.Disabled,
                _ => Colors.Normal,
            };
            // A linear cross-fade over the fade duration, restarted from wherever the tint is when the state changes.
            if (target != fadeTo)
            {
                fadeFrom = g.Tint;
                fadeTo = target;
                fadeTime = 0;
            }
            if (g.Tint != target)
            {
                fadeTime += dt;
                var t = instant || Colors.FadeDuration <= 0 ? 1f : Mathf.Clamp01(fadeTime / Colors.FadeDuration);
                g.Tint = t >= 1 ? target : Color.LerpUnclamped(fadeFrom, target, t);
            }
        }
        if ((Transition & SelectionTransition.Scale) != 0)
        {
            var tr = g.Transform;
            // At rest the scale is the game's (a pop-in may have changed it since waking): press from that.
            if (scaleLerp == 0) baseScale = tr.LocalScale;
            var goal = state == SelectionState.Pressed ? 1f : 0f;
            if (scaleLerp == goal && !instant) return;
            var step = instant || ScaleDuration <= 0 ? 1f : dt / ScaleDuration;
            scaleLerp = Mathf.MoveTowards(scaleLerp, goal, step);
            var s = Mathf.LerpUnclamped(1f, PressedScale, EaseOut(scaleLerp));
            tr.LocalScale = new Vector3(baseScale.X * s, baseScale.Y * s, baseScale.Z);
        }
    }

    private static float EaseOut(float t) => 1 - ((1 - t) * (1 - t));
}
