using Engine;

namespace Orvalen.MasterChef;

/// <summary>One vegetable on the board; the slice marks are made under it.</summary>
public sealed class RadishTopTop : Behaviour
{
    public float timeDelayStart;
}
