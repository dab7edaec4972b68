/*
 * Builds one playable object for XRayManager, which calls Build at every change of object and
 * reads the returned part's pointCheck and imgXRay while scanning. The outside and the hidden spot
 * hang under the object's root, but the inside hangs under the scanner's mask.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Orvalen;

/// <summary>Makes an x-ray object in play: the outside look, its inside under the scanner's mask, and the hidden spot.</summary>
public static class XRayBuilder
{
    public const int OutsideOrder = 0;
    /// <summary>
    /// Above OutsideOrder, so the bones cover the outside look wherever the mask lets them show.
    /// </summary>
    public const int InsideOrder = 11;

    public static XRayPart Build(XRayKind kind, Transform parent, Vector2 at, Transform scannerMask, Image progress)
    {
        var root = new GameObject(kind.Name, parent);
        root.Transform.Position = new Vector3(at, 0f);
        var part = root.AddComponent<XRayPart>();

        var outside = new GameObject("XRayOut", root.Transform);
        outside.Transform.LocalPosition = Vector3.Zero;
        var look = outside.AddComponent<SpriteRenderer>();
        look.Sprite = Sprites.FromRecipe(kind.Outside(), XRayArt.PixelsPerUnit);
        look.SortingOrder = OutsideOrder;
        part.objOut = outside;

        var inside = new GameObject("XRayInside", scannerMask);
        var stay = inside.AddComponent<StayInWorldPlace>();
        // The mask moves with the scanner, so StayInWorldPlace puts the inside back each frame;
        // setting the position here as well makes it right before the first LateUpdate.
        stay.place = new Vector3(at, 0f);
        inside.Transform.Position = stay.place;
        var bones = inside.AddComponent<SpriteRenderer>();
        bones.Sprite = Sprites.FromRecipe(kind.Inside(), XRayArt.PixelsPerUnit);
        bones.SortingOrder = InsideOrder;
        bones.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        part.spriteXRay = bones;

        var spot = new GameObject("PointCheck", root.Transform);
        // An offset from the root: the kid at (0, 0.6) gets its spot at (0.2, 1).
        spot.Transform.LocalPosition = new Vector3(kind.HiddenSpot, 0f);
        part.pointCheck = spot.Transform;

        part.imgXRay = progress;
        // The progress picture is passed in and reused, so the last object's fill must be cleared.
        progress.FillAmount = 0f;
        progress.GameObject.SetActive(true);
        return part;
    }
}
