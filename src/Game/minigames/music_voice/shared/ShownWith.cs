using Engine;
using Engine.UI;

/// <summary>Draws a backdrop only while the object it frames is shown (a label's pill that goes with its text).</summary>
public sealed class ShownWith : Behaviour
{
    public Graphic? backdrop;
    public GameObject? shown;

    protected override void LateUpdate()
    {
        if (backdrop != null && shown != null) backdrop.Enabled = shown.ActiveSelf;
    }
}
