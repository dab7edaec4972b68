using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalen.Keyboard;

/// <summary>A key's press feedback: it shrinks a little while held; a key without an action of its own clicks and buzzes.</summary>
public sealed class ButtonScaler : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float scaleMultiplier = 0.95f;
    public bool isBtnNoAction;

    private Vector3 originalScale;
    private Vector3 reducedScale;

    protected override void Start()
    {
        originalScale = Transform.LocalScale;
        reducedScale = originalScale * scaleMultiplier;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Transform.LocalScale = reducedScale;
        if (!isBtnNoAction) return;
        KeyboardManager.Ins?.soundAll?.PlayFxSound(0);
        Vibration.Vibrate(40);
    }

    public void OnPointerUp(PointerEventData eventData) => Transform.LocalScale = originalScale;
}
