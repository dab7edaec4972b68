namespace Engine.Physics2D;

/// <summary>
/// Names for the 32 object layers and masks built from them. A mask has bit n set for layer n.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    private static readonly string?[] Names = CreateDefaultNames();

    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => (uint)layer < 32 && (Value & (1 << layer)) != 0;

    /// <summary>The layer's number, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        lock (Names)
        {
            for (var i = 0; i < Names.Length; i++)
                if (Names[i] == name) return i;
        }
        return -1;
    }

    /// <summary>The layer's name, or an empty string for an unnamed layer.</summary>
    public static string LayerToName(int layer)
    {
        if ((uint)layer > 31) return "";
        lock (Names) return Names[layer] ?? "";
    }

    /// <summary>Names a layer (a game sets up its layers once at start).</summary>
    public static void SetLayerName(int layer, string? name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31");
        lock (Names) Names[layer] = string.IsNullOrEmpty(name) ? null : name;
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    private static string?[] CreateDefaultNames()
    {
        var names = new string?[32];
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
