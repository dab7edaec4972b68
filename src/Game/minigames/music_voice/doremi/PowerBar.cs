using Engine;
using Engine.ThreeD;
using Engine.UI;

/// <summary>The height bar beside the track: full at the top note.</summary>
public sealed class PowerBar : Behaviour
{
    public Image? powerBar;
    public float timeFloat = 50f;
    public Transform3D? pointSquere;

    protected override void Update()
    {
        if (powerBar != null && pointSquere != null) powerBar.FillAmount = Mathf.Clamp01(pointSquere.Position.Y * 0.125f);
    }
}
