namespace Engine.Rigs;

/// <summary>A slot's live colour and attachment.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public Color Color { get; set; }
    public RigAttachment? Attachment { get; internal set; }

    /// <summary>The name the attachment was asked for by (kept when the skin lacks it, so a later skin can fill it).</summary>
    public string? AttachmentName { get; internal set; }
}
