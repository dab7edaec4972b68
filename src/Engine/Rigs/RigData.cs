namespace Engine.Rigs;

/// <summary>
/// Everything shared by every copy of one character: bones (parents before children), slots in
/// set-up draw order, skins, animations. Made by a <see cref="RigBuilder"/>.
/// </summary>
public sealed class RigData
{
    internal RigData(string name, BoneData[] bones, SlotData[] slots, RigSkin defaultSkin,
        Dictionary<string, RigSkin> skins, Dictionary<string, RigAnimation> animations)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        DefaultSkin = defaultSkin;
        this.skins = skins;
        this.animations = animations;
    }

    private readonly Dictionary<string, RigSkin> skins;
    private readonly Dictionary<string, RigAnimation> animations;

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>Attachments every skin falls back to.</summary>
    public RigSkin DefaultSkin { get; }

    public IEnumerable<RigSkin> Skins => skins.Values;
    public IEnumerable<RigAnimation> Animations => animations.Values;

    public RigSkin? FindSkin(string name) => skins.GetValueOrDefault(name);
    public RigAnimation? FindAnimation(string name) => animations.GetValueOrDefault(name);

    public BoneData? FindBone(string name)
    {
        foreach (var b in Bones) if (b.Name == name) return b;
        return null;
    }

    public SlotData? FindSlot(string name)
    {
        foreach (var s in Slots) if (s.Name == name) return s;
        return null;
    }

    /// <summary>Builds a skin from several by name, later ones winning (a body skin plus a hat skin).</summary>
    public RigSkin MixSkins(string name, params string[] skinNames)
    {
        var mixed = new RigSkin(name);
        foreach (var n in skinNames)
            mixed.AddSkin(FindSkin(n) ?? throw new ArgumentException($"Rig '{Name}' has no skin '{n}'", nameof(skinNames)));
        return mixed;
    }
}
