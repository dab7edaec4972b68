namespace Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: its alpha multiplies every graphic under it, and it can make the
/// widgets under it non-interactable or let pointers pass through them. Groups multiply with the ones
/// above them unless <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Mathf.Clamp01(value); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Do the enabled groups above (and on) the object let its widgets react.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}
