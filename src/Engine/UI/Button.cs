namespace Engine.UI;

/// <summary>Clicks when a press is released over it again, unless a drag took the press away first.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }
}
