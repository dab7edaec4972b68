namespace Engine.Drawing.Recipes;

/// <summary>
/// Makes each recipe's sprite once per runtime: equal recipes at the same density and pixels per
/// unit share one texture.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    private readonly Dictionary<Key, Sprite> sprites = new();
    private readonly Runtime? runtime;

    public SpriteCache(Runtime? runtime = null) => this.runtime = runtime;

    private readonly record struct Key(SpriteRecipe Recipe, float Density, float PixelsPerUnit);

    public int Hits { get; private set; }
    public int Misses { get; private set; }
    public int Count => sprites.Count;

    /// <summary>The recipe's sprite. <paramref name="pixelsPerUnit"/> is recipe units per world unit; <paramref name="density"/> is texture pixels per recipe unit.</summary>
    public Sprite Get(SpriteRecipe recipe, float pixelsPerUnit = 100f, float density = 1f)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        recipe.Freeze();
        var key = new Key(recipe, density, pixelsPerUnit);
        if (sprites.TryGetValue(key, out var s))
        {
            Hits++;
            return s;
        }
        Misses++;
        var texture = SpritePrefetch.Take(recipe, density) ?? SpriteRasterizer.Rasterize(recipe, density, runtime?.Draw as ITextCoverageSource);
        s = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), recipe.Pivot, pixelsPerUnit * density, recipe.Border * density);
        sprites[key] = s;
        return s;
    }

    public void Dispose()
    {
        foreach (var s in sprites.Values) s.Texture.Dispose();
        sprites.Clear();
    }
}
