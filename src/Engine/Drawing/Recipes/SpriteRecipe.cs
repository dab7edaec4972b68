using System.Numerics;

namespace Engine.Drawing.Recipes;

/// <summary>
/// A description of a sprite: a canvas size in recipe units and painted layers. Two recipes built
/// the same way are equal, so the sprite cache makes each picture once. A recipe freezes when
/// it is first used as a key; build a new one to change it.
/// </summary>
public sealed class SpriteRecipe : IEquatable<SpriteRecipe>
{
    private readonly List<RecipeLayer> layers = new();
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector4 border;
    private int? hash;

    public SpriteRecipe(float width, float height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A recipe needs a positive size, got {width}x{height}");
        Width = width;
        Height = height;
    }

    public float Width { get; }
    public float Height { get; }
    public IReadOnlyList<RecipeLayer> Layers => layers;
    public bool IsFrozen { get; private set; }

    public Rect Area => new(0, 0, Width, Height);

    public Vector2 Pivot
    {
        get => pivot;
        set { ThrowIfFrozen(); pivot = value; }
    }

    /// <summary>Nine-slice borders in recipe units: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border
    {
        get => border;
        set { ThrowIfFrozen(); border = value; }
    }

    public SpriteRecipe Add(RecipeLayer layer)
    {
        ThrowIfFrozen();
        layers.Add(layer);
        return this;
    }

    public SpriteRecipe Fill(RecipeShape shape, Paint paint) => Add(new RecipeLayer(shape, paint));

    /// <summary>An outline of the given width centred on the shape's edge.</summary>
    public SpriteRecipe Stroke(RecipeShape shape, float width, Paint paint) => Add(new RecipeLayer(shape, paint, width));

    /// <summary>A soft drop shadow: the shape blurred by <paramref name="blur"/> units and shifted.</summary>
    public SpriteRecipe Shadow(RecipeShape shape, float blur, Vector2 offset, Color color) => Add(new RecipeLayer(shape, color, 0, blur, offset));

    public SpriteRecipe Text(string text, Vector2 center, float size, Paint paint) => Fill(new TextShape(text, center, size), paint);

    /// <summary>Paints every layer of another recipe, shifted: figures composed of parts.</summary>
    public SpriteRecipe Figure(SpriteRecipe part, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(part);
        foreach (var l in part.Layers) Add(l with { Offset = l.Offset + offset });
        return this;
    }

    internal void Freeze() => IsFrozen = true;

    private void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException("This recipe is already cached; build a new one to change it");
    }

    public bool Equals(SpriteRecipe? other)
    {
        if (ReferenceEquals(this, other)) return true;
        if (other is null || Width != other.Width || Height != other.Height || pivot != other.pivot || border != other.border || layers.Count != other.layers.Count) return false;
        if (IsFrozen && other.IsFrozen && GetHashCode() != other.GetHashCode()) return false;
        for (var i = 0; i < layers.Count; i++)
            if (!layers[i].Equals(other.layers[i])) return false;
        return true;
    }

    public override bool Equals(object? obj) => obj is SpriteRecipe r && Equals(r);

    public override int GetHashCode()
    {
        if (hash.HasValue) return hash.Value;
        var h = new HashCode();
        h.Add(Width);
        h.Add(Height);
        h.Add(pivot);
        h.Add(border);
        foreach (var l in layers) h.Add(l);
        var value = h.ToHashCode();
        if (IsFrozen) hash = value;
        return value;
    }
}
