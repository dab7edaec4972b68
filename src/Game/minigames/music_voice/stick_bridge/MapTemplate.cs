namespace Pexund.Minigame.StickBridge;

/// <summary>A level map as the data file holds it: platforms from the start (first) to the finish (last).</summary>
public sealed record MapTemplate(PlatformPlan[] platforms)
{
    /// <summary>A map is playable when it has a start and a finish, each platform has width, and every gap can be bridged.</summary>
    public bool IsPlayable(float longestBridge)
    {
        if (platforms.Length < 2) return false;
        for (var i = 0; i < platforms.Length; i++)
        {
            if (!(platforms[i].width > 0.2f) || !float.IsFinite(platforms[i].x)) return false;
            if (i == 0) continue;
            var gap = (platforms[i].x - (platforms[i].width / 2f)) - (platforms[i - 1].x + (platforms[i - 1].width / 2f));
            if (!(gap > 0.2f) || gap + (platforms[i].width / 2f) > longestBridge) return false;
        }
        return true;
    }
}
