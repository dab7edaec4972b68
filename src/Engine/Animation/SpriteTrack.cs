using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Engine.Animation;

/// <summary>
/// Swaps the picture of the first <see cref="ISpriteTarget"/> on the object, else of its sprite
/// renderer (keys are sprites, or recipes made once through the sprite cache).
/// </summary>
public sealed class SpriteTrack(string path, IEnumerable<Keyframe<object?>> keys) : PropertyTrack<object?>(path, new SteppedCurve<object?>(keys))
{
    protected override bool TryRead(GameObject target, out object? value)
    {
        if (target.GetComponent<ISpriteTarget>() is { } s) { value = s.Sprite; return true; }
        if (target.GetComponent<SpriteRenderer>() is { } sr) { value = sr.Sprite; return true; }
        value = null;
        return false;
    }

    protected override void Write(GameObject target, object? value)
    {
        if (target.GetComponent<ISpriteTarget>() is { } s)
        {
            if (!ReferenceEquals(s.Sprite, value)) s.Sprite = value;
        }
        else if (target.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Sprite = value switch
            {
                Sprite sprite => sprite,
                SpriteRecipe recipe => Sprites.FromRecipe(recipe),
                _ => null,
            };
        }
    }
}
