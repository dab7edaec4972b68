/*
 * Tests a looping icon strip that rests, glides by one spacing and recycles the icon that leaves.
 * It builds five icons on a strip, hands them with six pictures to the carousel and advances the
 * host through two glides. After each glide it checks the strip's position, the order of the
 * carousel's list and the recycled icon's place and picture.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.framework.ui.Kit;

public sealed class IconCarouselTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachGlideMovesTheStripOneSpacingAndBringsTheLeavingIconBackAtTheOtherEndWithTheNextPicture()
    {
        var strip = Canvas.Create().RectTransform.AddChild("Strip", Anchors.Center);
        // One picture more than there are icons, so the first recycled icon takes a new picture
        // and the second shows the wrap-round. Different radii keep the sprites distinct.
        var sprites = Enumerable.Range(0, 6).Select(i => (Sprite?)UISprites.FromRecipe(RecipeLibrary.Disc(4 + i, Color.White))).ToList();
        var icons = new List<IconMainMenu>();
        for (var i = 0; i < 5; i++)
        {
            var go = strip.AddChild("Icon" + i, Anchors.Center, size: new(80, 80)).GameObject;
            // Icons run from right to left at 400, 300, 200, 100 and 0, so the first in the list
            // is the one that leaves when the strip moves right.
            go.Transform.Position = new Vector3(400 - (100 * i), 0, 0);
            var icon = go.AddComponent<IconMainMenu>();
            icon.icon = go.AddComponent<Image>();
            icons.Add(icon);
        }
        var carousel = new GameObject("Carousel").AddComponent<MoveIconMainMenu>();
        carousel.rectParent = strip;
        // The carousel gets its own copy of the list, because it reorders its entries while the
        // test needs icons in their starting order.
        carousel.listIcons = new(icons);
        carousel.listSpriteIcons = sprites;
        var x0 = strip.Position.X;
        host.Step();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => sprites[i]), icons.Select(i => i.icon!.Sprite));

        host.Advance(0.9);
        // The strip is still at rest after 0.9 seconds; the next 0.7 seconds cover the glide.
        Assert.Equal(x0, strip.Position.X);
        host.Advance(0.7);
        Assert.Equal(x0 + 100f, strip.Position.X, 2);
        Assert.Equal(0.8f, icons[2].Transform.LocalScale.X, 2);
        Assert.Same(icons[0], carousel.listIcons[^1]);
        // The glide carries the other four icons to 400, 300, 200 and 100, so the recycled one
        // belongs one spacing further left, at 0.
        Assert.Equal(0f, icons[0].Transform.Position.X, 2);
        Assert.Same(sprites[5], icons[0].icon!.Sprite);

        host.Advance(1.5);
        Assert.Equal(x0 + 200f, strip.Position.X, 2);
        Assert.Same(icons[1], carousel.listIcons[^1]);
        Assert.Equal(0f, icons[1].Transform.Position.X, 2);
        // The pictures wrap round to the first.
        Assert.Same(sprites[0], icons[1].icon!.Sprite);
    }
}
