using Engine;
using Engine.UI;

namespace Pexund.Minigame.StickBridge;

/// <summary>The touch area: hands its pointer-down and pointer-up events to whoever is bound.</summary>
public sealed class SBridge_InputHandler : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Action<PointerEventData>? actionPointerDown;
    public Action<PointerEventData>? actionPointerUp;

    public void OnPointerDown(PointerEventData eventData) => actionPointerDown?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => actionPointerUp?.Invoke(eventData);

    protected override void OnDestroy()
    {
        actionPointerDown = null;
        actionPointerUp = null;
    }
}
