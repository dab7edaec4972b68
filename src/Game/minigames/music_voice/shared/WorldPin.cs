using System.Numerics;
using Engine;
using Engine.ThreeD;
using Engine.UI;

/// <summary>
/// Keeps a UI element over a point of the 3D track, sized by its distance, so pictures, names and
/// numbers read on walls and markers; it hides while its anchor is off, behind the camera or too far.
/// </summary>
public sealed class WorldPin : Behaviour
{
    public Transform3D? anchor;
    public Camera3D? view;
    public Vector3 offset;

    /// <summary>The distance at which the element shows at its own size.</summary>
    public float referenceDepth = 10f;
    public float farthest = 60f;

    /// <summary>Goes with its anchor (labels on track pieces that are thrown away).</summary>
    public bool destroyWithAnchor;

    private RectTransform? rect;
    private CanvasGroup? group;

    /// <summary>How big the element shows now (1 at the reference depth).</summary>
    public float Scale { get; private set; }

    /// <summary>True while the element is drawn over its anchor.</summary>
    public bool Visible { get; private set; }

    protected override void LateUpdate() => Place();

    public void Place()
    {
        rect ??= (RectTransform)Transform;
        group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        if (destroyWithAnchor && (anchor == null || anchor.IsDestroyed))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        var visible = false;
        if (anchor != null && view != null && anchor.GameObject.ActiveInHierarchy)
        {
            var screen = view.WorldToScreenPoint(anchor.Position + offset);
            if (screen.Z > 0.5f && screen.Z < farthest && !float.IsNaN(screen.X))
            {
                visible = true;
                Scale = referenceDepth / screen.Z;
                rect.AnchoredPosition = new Vector2(screen.X, screen.Y);
                rect.LocalScale = new Vector3(Scale, Scale, 1f);
            }
        }
        Visible = visible;
        group.Alpha = visible ? 1f : 0f;
    }
}
