namespace Engine.UI;

/// <summary>
/// Shows the children only inside the shape of the graphic on the same object (a rounded panel's
/// sprite, a circle), through the backend's mask slots. Pointer hits on the children are limited to
/// the mask's rect.
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>Draw the masking graphic itself too (off: it only cuts).</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    public Graphic? Graphic => GameObject.GetComponent<Graphic>();
}
