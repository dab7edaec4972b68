namespace Engine.Drawing;

/// <summary>Simple draws the sprite at its own size; sliced stretches the centre and keeps the borders; tiled repeats them.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}
