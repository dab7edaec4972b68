namespace Engine.Rigs;

/// <summary>
/// Builds a rig in code, the way a character recipe describes it: bones (parents first), slots
/// (back to front), skins and animations. Names are checked as they are used.
/// </summary>
public sealed class RigBuilder
{
    private readonly List<BoneData> bones = new();
    private readonly List<SlotData> slots = new();
    private readonly Dictionary<string, RigSkin> skins = new();
    private readonly Dictionary<string, RigAnimation> animations = new();
    private readonly RigSkin defaultSkin = new(DefaultSkinName);

    public const string DefaultSkinName = "default";

    public RigBuilder(string name) => Name = name;

    public string Name { get; }

    public RigBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f,
        float scaleX = 1f, float scaleY = 1f, float length = 0f)
    {
        if (bones.Exists(b => b.Name == name)) throw new ArgumentException($"Bone '{name}' already exists", nameof(name));
        var p = parent == null ? null : BoneByName(parent);
        bones.Add(new BoneData(bones.Count, name, p)
        {
            X = x, Y = y, Rotation = rotation, ScaleX = scaleX, ScaleY = scaleY, Length = length,
        });
        return this;
    }

    /// <summary>Adds a slot on top of the ones before it, showing an attachment of that name in the set-up pose.</summary>
    public RigBuilder Slot(string name, string bone, string? attachment = null, Color? color = null)
    {
        if (slots.Exists(s => s.Name == name)) throw new ArgumentException($"Slot '{name}' already exists", nameof(name));
        slots.Add(new SlotData(slots.Count, name, BoneByName(bone)) { AttachmentName = attachment, Color = color ?? Color.White });
        return this;
    }

    /// <summary>Fills a skin ("default" is the one every other falls back to).</summary>
    public RigBuilder Skin(string name, Action<RigSkinBuilder> fill)
    {
        RigSkin skin;
        if (name == DefaultSkinName) skin = defaultSkin;
        else if (!skins.TryGetValue(name, out skin!)) skins[name] = skin = new RigSkin(name);
        fill(new RigSkinBuilder(skin, SlotIndex));
        return this;
    }

    public RigBuilder Animation(string name, Action<RigAnimationBuilder> fill, float? duration = null)
    {
        var b = new RigAnimationBuilder(BoneIndex, SlotIndex);
        fill(b);
        animations[name] = b.Build(name, duration);
        return this;
    }

    public RigData Build()
    {
        var allSkins = new Dictionary<string, RigSkin>(skins) { [DefaultSkinName] = defaultSkin };
        return new RigData(Name, bones.ToArray(), slots.ToArray(), defaultSkin, allSkins, new Dictionary<string, RigAnimation>(animations));
    }

    private BoneData BoneByName(string name) =>
        bones.Find(b => b.Name == name) ?? throw new ArgumentException($"Rig '{Name}' has no bone '{name}' (add parents first)", nameof(name));

    private int BoneIndex(string name) => BoneByName(name).Index;

    private int SlotIndex(string name) =>
        (slots.Find(s => s.Name == name) ?? throw new ArgumentException($"Rig '{Name}' has no slot '{name}'", nameof(name))).Index;
}
