namespace Minigame.Zirto;

/// <summary>One designed classic level: which face it builds and how hard its parts move.</summary>
public sealed class FacePuzzleLevel
{
    /// <summary>Builds the level's face (its template, made on demand).</summary>
    public required Func<FaceControl> faceAsset { get; init; }

    public FacePuzzleManager.Difficulty difficulty { get; init; }
}
