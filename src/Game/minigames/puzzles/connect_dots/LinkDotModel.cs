using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>How one kind of dot looks, open and linked, and the colour of the lines drawn from it.</summary>
public sealed class LinkDotModel
{
    public TypeDot TypeDot;
    public Sprite? IconDot;
    public Sprite? iconDone;
    public Texture? TextureLink;
    public Color ColorLink = Color.White;
}
