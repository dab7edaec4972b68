using Engine;
using Engine.Physics2D;

namespace Orvalen.TestTube;

/// <summary>
/// The player's hand: open or closed, and a catching box that wakes for a moment each time the
/// hand opens or closes, so a catch is a grab timed to the falling tube.
/// </summary>
public sealed class Hand : Behaviour
{
    public const float BoxOnSeconds = 0.5f;

    public GameObject? objHandOpen;
    public GameObject? objHandClose;
    public BoxCollider2D? box;
    public bool isClose = true;

    private float boxOnLeft;

    public void HandClose(bool isClose)
    {
        this.isClose = isClose;
        objHandClose?.SetActive(isClose);
        objHandOpen?.SetActive(!isClose);
        if (box != null) box.Enabled = true;
        // The window runs from the last open or close, so a quick grab after a press is not cut short.
        boxOnLeft = BoxOnSeconds;
    }

    /// <summary>True while the catching box is on.</summary>
    public bool IsCatching => box is { Enabled: true };

    protected override void Update()
    {
        if (boxOnLeft <= 0f) return;
        boxOnLeft -= Time.DeltaTime;
        if (boxOnLeft <= 0f && box != null) box.Enabled = false;
    }
}
