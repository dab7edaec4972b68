using Engine;

namespace Orvalen;

/// <summary>The plank that slides under the hammer, with the nails still standing on it.</summary>
public sealed class DadNails : Behaviour
{
    public const int NailsPulled = 4;

    public List<Transform> pointNails = new();
    public ChopScrewManager? chopScrewManager;

    /// <summary>Pulls four nails chosen at random, so no two planks are the same; the rest are the ones to strike.</summary>
    public void Init(ChopScrewManager chopWood)
    {
        chopScrewManager = chopWood;
        for (var i = 0; i < NailsPulled && pointNails.Count > 0; i++)
        {
            var at = ArcadeDraws.Range(0, pointNails.Count);
            pointNails[at].GameObject.SetActive(false);
            pointNails.RemoveAt(at);
        }
    }

    /// <summary>Strikes the first nail in list order whose head is within reach of the hammer's strike point.</summary>
    public void CheckNails()
    {
        if (chopScrewManager?.pointCheckNails is not { } strike) return;
        var point = strike.Position;
        foreach (var nail in pointNails)
        {
            var at = nail.Position;
            var dx = at.X - point.X;
            var dy = at.Y - point.Y;
            if ((dx * dx) + (dy * dy) >= ChopScrewManager.Reach * ChopScrewManager.Reach) continue;
            chopScrewManager.StrikeNail(nail);
            return;
        }
    }
}
