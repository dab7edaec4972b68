using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>The box's mouth: a candy dropping into it is caught, right or wrong, and disappears.</summary>
public sealed class BoxCatchEvent : Behaviour, ITriggerEnter2D
{
    public const string CandyTag = "SugarCandy";

    public CatchCandyManager? CatchCandyManager;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(CandyTag) || CatchCandyManager == null) return;
        var candy = other.GetComponent<CandyDown>();
        if (candy == null || candy.isParked) return;
        var at = candy.Transform.Position;
        if (candy.isCorrect) CatchCandyManager.CatchCorrect(new Vector2(at.X, at.Y));
        else CatchCandyManager.CatchFalse();
        candy.Park();
    }
}
