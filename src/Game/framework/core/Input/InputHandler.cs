using System.Numerics;
using Engine;

namespace Pexund;

/// <summary>
/// A pointer relay over a screen area (logical canvas points): a press, release or drag that
/// starts inside it is handed to the matching action. It counts as UI, like the panel it stands for.
/// </summary>
public sealed class InputHandler : Behaviour, IPointerLayer
{
    public Rect area;
    public Action<Touch>? pointerDownAction;
    public Action<Touch>? pointerUpAction;
    public Action<Touch>? dragAction;

    private Runtime? runtime;

    public int Order => 0;

    public bool IsUI => true;

    protected override void OnEnable()
    {
        runtime = Runtime.Current;
        runtime.Input.Pointers.Add(this);
    }

    protected override void OnDisable() => runtime?.Input.Pointers.Remove(this);

    public bool IsOver(Vector2 screenPosition) => IsActiveAndEnabled && area.Contains(screenPosition);

    public bool TryPress(in Touch touch)
    {
        if (!IsOver(touch.Position)) return false;
        pointerDownAction?.Invoke(touch);
        return true;
    }

    public void Move(in Touch touch)
    {
        if (touch.DeltaPosition != Vector2.Zero) dragAction?.Invoke(touch);
    }

    public void Release(in Touch touch) => pointerUpAction?.Invoke(touch);

    public void Hover(Vector2 mousePosition, float wheel) { }
}
