/*
 * Looks up each slot name's index through the given function and stores the attachment in the
 * wrapped skin, so a later call with the same slot and name replaces the earlier one.
 */
namespace Engine.Rigs;

/// <summary>Adds attachments to one skin by slot name.</summary>
public sealed class RigSkinBuilder
{
    private readonly RigSkin skin;
    private readonly Func<string, int> slotIndex;

    internal RigSkinBuilder(RigSkin skin, Func<string, int> slotIndex)
    {
        this.skin = skin;
        this.slotIndex = slotIndex;
    }

    public RigSkinBuilder Attachment(string slot, string name, object? drawable, float width = 1f, float height = 1f,
        float x = 0f, float y = 0f, float rotation = 0f, Color? color = null)
    {
        skin.SetAttachment(slotIndex(slot), name, new RigAttachment(name, drawable)
        {
            Width = width, Height = height, X = x, Y = y, Rotation = rotation, Color = color ?? Color.White,
        });
        return this;
    }

    /// <summary>
    /// The key is the attachment's own name, so it cannot be filed here under another one.
    /// </summary>
    public RigSkinBuilder Attachment(string slot, RigAttachment attachment)
    {
        skin.SetAttachment(slotIndex(slot), attachment.Name, attachment);
        return this;
    }
}
