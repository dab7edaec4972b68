namespace Engine.Rigs;

/// <summary>A bone's set-up pose: local to its parent, rotation in degrees counter-clockwise.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData? Parent { get; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    /// <summary>For tools and debug drawing: where the bone's tip is along its local x axis.</summary>
    public float Length { get; set; }
}
