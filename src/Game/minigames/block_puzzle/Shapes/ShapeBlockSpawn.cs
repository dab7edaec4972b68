namespace BlockPuzzle;

/// <summary>One entry of a shape list: the template and its weight in the bag.</summary>
public sealed class ShapeBlockSpawn
{
    public ShapeTemplate? shapeBlock;
    public int spawnProbability = 1;

    public int BlockID => shapeBlock?.Id ?? -1;
}
