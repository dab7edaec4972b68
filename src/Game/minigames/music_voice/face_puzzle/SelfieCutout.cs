using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Minigame.Zirto;

/// <summary>
/// A picture of the selfie face that takes its look from the photo: a part shows its rectangle of
/// the photo; the head shows the photo with every part's rectangle painted over with skin.
/// </summary>
public sealed class SelfieCutout : Behaviour
{
    public SpriteRenderer? target;
    public Engine.Rect cut;
    public float pixelsPerUnit = 25f;

    /// <summary>For the head: the parts' rectangles to cover, and where to take the skin colour.</summary>
    public Engine.Rect[] holes = [];
    public Vector2 skinAt;

    public void Show(Texture photo)
    {
        if (target == null) return;
        var source = holes.Length > 0 ? SelfiePhoto.WithHoles(photo, holes, skinAt) : photo;
        target.Sprite = new Sprite(source, cut, new Vector2(0.5f, 0.5f), pixelsPerUnit);
        target.Color = Color.White;
        if (GetComponent<FaceElement>() is { } part) part.originSprite = target.Sprite;
    }
}
