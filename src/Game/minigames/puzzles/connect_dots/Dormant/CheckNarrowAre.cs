using Engine;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>Scene settings for a narrow-passage check that does nothing yet.</summary>
public sealed class CheckNarrowAre : Behaviour
{
    public int _noCheckNarrowLayer;
    public int _colLayer;
    public Collider2D? m_co;
}
