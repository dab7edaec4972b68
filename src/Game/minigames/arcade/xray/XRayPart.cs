using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// An object in play: its outside look, its inside (seen only through the scanner until the scan
/// is done), the hidden spot and the scan progress.
/// </summary>
public sealed class XRayPart : Behaviour
{
    public Transform? pointCheck;
    public GameObject? objOut;
    public SpriteRenderer? spriteXRay;
    public Image? imgXRay;

    public void ScanDone()
    {
        if (spriteXRay != null)
        {
            spriteXRay.MaskInteraction = SpriteMaskInteraction.None;
            spriteXRay.Transform.SetParent(Transform, true);
        }
        objOut?.SetActive(false);
        imgXRay?.GameObject.SetActive(false);
    }

    public void ResetXRay()
    {
        if (spriteXRay != null) spriteXRay.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        objOut?.SetActive(true);
        imgXRay?.GameObject.SetActive(true);
    }

    // The inside hangs under the scanner's mask, away from this object: it goes with it.
    protected override void OnDestroy()
    {
        if (spriteXRay != null && spriteXRay.Transform.Parent != Transform) GameObject.Destroy(spriteXRay.GameObject);
    }
}
