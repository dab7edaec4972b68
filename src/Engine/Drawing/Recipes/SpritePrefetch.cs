using System.Collections.Concurrent;

namespace Engine.Drawing.Recipes;

/// <summary>
/// Paints recipes on worker threads before anything asks for them, for pictures that are known
/// early (the first screen's, while the window is still opening). A sprite cache that later
/// misses one of them takes the painted texture instead of painting it again. Recipes with text
/// are left out: their glyphs come from the window's fonts.
/// </summary>
public static class SpritePrefetch
{
    private static readonly ConcurrentDictionary<(SpriteRecipe Recipe, float Density), Task<Texture>> Painting = new();
    private static int pending;

    /// <summary>Starts painting each recipe at this density (texture pixels per recipe unit).</summary>
    public static void Start(IEnumerable<SpriteRecipe> recipes, float density = 1f)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        foreach (var recipe in recipes)
        {
            if (recipe.Layers.Any(l => l.Shape is TextShape)) continue;
            // Frozen here, so its hash is settled before another thread reads it.
            recipe.Freeze();
            var key = (recipe, density);
            if (Painting.ContainsKey(key)) continue;
            if (Painting.TryAdd(key, Task.Run(() => SpriteRasterizer.Rasterize(recipe, density)))) Interlocked.Increment(ref pending);
        }
    }

    /// <summary>Pictures started here that no cache has taken yet.</summary>
    internal static int Pending => Volatile.Read(ref pending);

    /// <summary>The painted texture for a recipe started here (waiting for it if need be), or null.</summary>
    internal static Texture? Take(SpriteRecipe recipe, float density)
    {
        if (Volatile.Read(ref pending) == 0 || !Painting.TryRemove((recipe, density), out var painting)) return null;
        Interlocked.Decrement(ref pending);
        // A recipe that could not be painted ahead is painted again by the caller, which reports why.
        try
        {
            return painting.GetAwaiter().GetResult();
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
