using Engine;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>On screens taller than 1.86 : 1 the block puzzle's canvas fits its width instead.</summary>
public sealed class CanvasScaleSetter : Behaviour
{
    public const float TallAspect = 1.86f;

    protected override void Start()
    {
        if (GameController.Instance is { } controller && controller.screenAspect > TallAspect && GetComponent<CanvasScaler>() is { } scaler)
            scaler.MatchWidthOrHeight = 0f;
    }
}
