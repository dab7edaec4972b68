namespace Engine.Rigs;

/// <summary>
/// A set of attachments by slot and name. Swapping skins swaps a character's look while its
/// bones and animations stay; skins can be mixed into a new one (hat from one, coat from another).
/// </summary>
public sealed class RigSkin
{
    private readonly Dictionary<(int Slot, string Name), RigAttachment> attachments = new();

    public RigSkin(string name) => Name = name;

    public string Name { get; }

    public int Count => attachments.Count;

    public void SetAttachment(int slotIndex, string name, RigAttachment attachment) => attachments[(slotIndex, name)] = attachment;

    public RigAttachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    /// <summary>Copies every attachment of another skin into this one; the other's win on clashes.</summary>
    public RigSkin AddSkin(RigSkin other)
    {
        foreach (var kv in other.attachments) attachments[kv.Key] = kv.Value;
        return this;
    }

    public IEnumerable<(int Slot, string Name, RigAttachment Attachment)> Attachments =>
        attachments.Select(kv => (kv.Key.Slot, kv.Key.Name, kv.Value));
}
