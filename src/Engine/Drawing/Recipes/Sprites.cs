namespace Engine.Drawing.Recipes;

/// <summary>Game code's door to the current runtime's sprite cache.</summary>
public static class Sprites
{
    public static SpriteCache Cache => Runtime.Current.GetOrAddSystem(() => new SpriteCache(Runtime.Current));

    /// <inheritdoc cref="SpriteCache.Get"/>
    public static Sprite FromRecipe(SpriteRecipe recipe, float pixelsPerUnit = 100f, float density = 1f) =>
        Cache.Get(recipe, pixelsPerUnit, density);
}
