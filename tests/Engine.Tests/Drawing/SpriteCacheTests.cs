/*
 * Pins down how recipes become cached sprites: equal content shares a sprite, density changes
 * pixels but not world size, and a cached recipe is frozen. One test also covers SpritePrefetch,
 * which paints ahead in process-wide state and hands each picture to the first cache that asks for
 * it. Comparisons with SpriteRasterizer show that the prefetched pixels match a direct painting.
 */
using System.Numerics;
using Engine.Drawing.Recipes;

namespace Engine.Tests.Drawing;

public sealed class SpriteCacheTests
{
    /// <summary>
    /// Builds a new recipe on each call, so a cache hit can only come from equal content, not from
    /// the same reference. It mixes several shape kinds so that they all take part in the
    /// comparison.
    /// </summary>
    private static SpriteRecipe Badge(Color fill) =>
        new SpriteRecipe(60, 40) { Border = new Vector4(10, 10, 10, 10) }
            .Shadow(new RoundedRectShape(new Rect(5, 5, 50, 30), 10), 4, new Vector2(0, -2), new Color(0, 0, 0, 0.3f))
            .Fill(new RoundedRectShape(new Rect(5, 5, 50, 30), 10), fill)
            .Fill(new StarShape(new Vector2(30, 20), 5, 10, 5), Color.White)
            .Fill(new PolygonShape([new Vector2(1, 1), new Vector2(4, 1), new Vector2(2, 4)]), Color.Black);

    [Fact]
    public void EqualRecipesShareOneSpriteAndDifferentOnesDoNot()
    {
        using var cache = new SpriteCache();
        var first = cache.Get(Badge(Color.Red));
        var again = cache.Get(Badge(Color.Red));
        var other = cache.Get(Badge(Color.Blue));
        Assert.Same(first, again);
        Assert.NotSame(first, other);
        // Red misses, the second red hits, blue misses: one hit and two misses.
        Assert.Equal((1, 2), (cache.Hits, cache.Misses));
    }

    [Fact]
    public void DensityMakesABiggerTextureOfTheSameWorldSize()
    {
        using var cache = new SpriteCache();
        var x1 = cache.Get(Badge(Color.Red), pixelsPerUnit: 100, density: 1);
        var x2 = cache.Get(Badge(Color.Red), pixelsPerUnit: 100, density: 2);
        Assert.NotSame(x1, x2);
        Assert.Equal((60, 40), (x1.Texture.Width, x1.Texture.Height));
        Assert.Equal((120, 80), (x2.Texture.Width, x2.Texture.Height));
        Assert.Equal(x1.Size, x2.Size);
        Assert.Equal(new Vector2(0.6f, 0.4f), x1.Size);
        // Borders count texture pixels, so 10 at density 1 becomes 20 at density 2.
        Assert.Equal(new Vector4(20, 20, 20, 20), x2.Border);
    }

    [Fact]
    public void APictureStartedAheadIsTheOneTheCacheWouldPaint()
    {
        // A colour of its own: the painting ahead is shared by the whole process.
        var colour = new Color(0.21f, 0.43f, 0.65f);
        SpritePrefetch.Start([Badge(colour), Badge(colour)], density: 2);
        // The two equal recipes collapse into one pending painting.
        Assert.Equal(1, SpritePrefetch.Pending);
        using var cache = new SpriteCache();
        var ahead = cache.Get(Badge(colour), pixelsPerUnit: 100, density: 2);
        // Get took the prefetched picture, which empties the pending list.
        Assert.Equal(0, SpritePrefetch.Pending);
        var inPlace = SpriteRasterizer.Rasterize(Badge(colour), 2);

        Assert.Equal((inPlace.Width, inPlace.Height), (ahead.Texture.Width, ahead.Texture.Height));
        Assert.Equal(inPlace.Pixels, ahead.Texture.Pixels);
        Assert.Equal(new Vector4(20, 20, 20, 20), ahead.Border);
        // Taken once: another cache paints its own.
        using var second = new SpriteCache();
        Assert.NotSame(ahead.Texture, second.Get(Badge(colour), pixelsPerUnit: 100, density: 2).Texture);
    }

    [Fact]
    public void ACachedRecipeCannotChangeUnderItsKey()
    {
        using var cache = new SpriteCache();
        var recipe = Badge(Color.Red);
        cache.Get(recipe);
        // A later change would leave the cached sprite filed under content it no longer shows.
        Assert.Throws<InvalidOperationException>(() => recipe.Fill(new CircleShape(Vector2.Zero, 1), Color.White));
        Assert.Throws<InvalidOperationException>(() => recipe.Pivot = Vector2.Zero);
    }

    [Fact]
    public void FiguresComposeTheirPartsShifted()
    {
        var part = new SpriteRecipe(10, 10).Fill(new CircleShape(new Vector2(5, 5), 5), Color.White);
        var figure = new SpriteRecipe(40, 10).Figure(part, new Vector2(0, 0)).Figure(part, new Vector2(30, 0));
        var t = SpriteRasterizer.Rasterize(figure);
        // The copies are circles of radius 5 centred at x = 5 and x = 35, so x = 20 falls in the
        // gap between them.
        Assert.Equal(1f, t.GetPixel(5, 5).A);
        Assert.Equal(0f, t.GetPixel(20, 5).A);
        Assert.Equal(1f, t.GetPixel(35, 5).A);
    }
}
