namespace Engine.Rigs;

/// <summary>
/// One live copy of a <see cref="RigData"/>: the bones' pose, the slots' colours and attachments,
/// the draw order and the skin in use.
/// </summary>
public sealed class Rig
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private readonly Slot[] drawOrder;

    public Rig(RigData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var bd = data.Bones[i];
            bones[i] = new Bone(bd, bd.Parent == null ? null : bones[bd.Parent.Index]);
        }
        slots = new Slot[data.Slots.Count];
        for (var i = 0; i < slots.Length; i++) slots[i] = new Slot(data.Slots[i], bones[data.Slots[i].Bone.Index]);
        drawOrder = (Slot[])slots.Clone();
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public RigData Data { get; }
    public IReadOnlyList<Bone> Bones => bones;
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>Slots back to front.</summary>
    public ReadOnlySpan<Slot> DrawOrder => drawOrder;

    public RigSkin? Skin { get; private set; }

    /// <summary>Tints the whole character (multiplied with each slot's and attachment's colour).</summary>
    public Color Tint { get; set; } = Color.White;

    public Bone? FindBone(string name)
    {
        foreach (var b in bones) if (b.Name == name) return b;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in slots) if (s.Name == name) return s;
        return null;
    }

    /// <summary>
    /// Changes the skin by name (null or "default" for the default skin alone). Slots showing an
    /// attachment by name show the new skin's attachment of that name; call
    /// <see cref="SetSlotsToSetupPose"/> afterwards to go back to the set-up attachments.
    /// </summary>
    public void SetSkin(string? name)
    {
        if (name == null || name == Data.DefaultSkin.Name) { SetSkin((RigSkin?)null); return; }
        SetSkin(Data.FindSkin(name) ?? throw new ArgumentException($"Rig '{Data.Name}' has no skin '{name}'", nameof(name)));
    }

    public void SetSkin(RigSkin? skin)
    {
        if (skin == Skin) return;
        Skin = skin;
        foreach (var s in slots)
            if (s.AttachmentName != null) s.Attachment = GetAttachment(s.Data.Index, s.AttachmentName);
    }

    /// <summary>The skin's attachment, else the default skin's.</summary>
    public RigAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    public void SetAttachment(int slotIndex, string? name)
    {
        var s = slots[slotIndex];
        if (s.AttachmentName == name) return;
        s.AttachmentName = name;
        s.Attachment = name == null ? null : GetAttachment(slotIndex, name);
    }

    public void SetAttachment(string slotName, string? name) =>
        SetAttachment((FindSlot(slotName) ?? throw new ArgumentException($"Rig '{Data.Name}' has no slot '{slotName}'", nameof(slotName))).Data.Index, name);

    /// <summary>Slot indices back to front; null restores the set-up order.</summary>
    public void SetDrawOrder(int[]? order)
    {
        if (order == null || order.Length != slots.Length)
        {
            slots.CopyTo(drawOrder, 0);
            return;
        }
        for (var i = 0; i < order.Length; i++) drawOrder[i] = slots[order[i]];
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in bones) b.SetToSetupPose();
    }

    /// <summary>Set-up colours, attachments (from the current skin) and draw order.</summary>
    public void SetSlotsToSetupPose()
    {
        slots.CopyTo(drawOrder, 0);
        foreach (var s in slots)
        {
            s.Color = s.Data.Color;
            s.AttachmentName = s.Data.AttachmentName;
            s.Attachment = s.AttachmentName == null ? null : GetAttachment(s.Data.Index, s.AttachmentName);
        }
    }

    /// <summary>Recomputes every bone's matrix, parents first.</summary>
    public void UpdateWorldTransform()
    {
        for (var i = 0; i < bones.Length; i++) bones[i].UpdateMatrix();
    }
}
