namespace Engine.Animation;

/// <summary>
/// Anything on an object whose picture a clip can swap. The sprite is opaque here: whatever the
/// renderer understands (a sprite, a recipe key).
/// </summary>
public interface ISpriteTarget
{
    object? Sprite { get; set; }
}
