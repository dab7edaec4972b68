using Engine;

namespace Orvalen;

/// <summary>One push course: its ground, its fish and its ball.</summary>
public sealed class BGPart : Behaviour
{
    public int numFish;
    public BallMove? ballMove;
}
