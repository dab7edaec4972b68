namespace Engine.Rigs;

/// <summary>A place on a bone that shows one attachment at a time, with its set-up colour and attachment.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    public Color Color { get; set; } = Color.White;

    /// <summary>The attachment shown in the set-up pose, looked up by name in the skin (null: empty).</summary>
    public string? AttachmentName { get; set; }
}
