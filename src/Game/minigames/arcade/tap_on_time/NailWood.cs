using Engine;

namespace Orvalen.TapCorrect;

/// <summary>A board with its target: the item a good tap drives in, the highlight of the spot, and the board's own jolt.</summary>
public sealed class NailWood : Behaviour
{
    public Transform? pointNail;
    public GameObject? objFakeSelect;
    public TapTween? actionMove;
}
