namespace Engine.Animation;

/// <summary>Anything on an object whose colour a clip can drive (a sprite renderer, an image, a label).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
