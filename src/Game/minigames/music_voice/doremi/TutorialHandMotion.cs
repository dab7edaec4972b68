using System.Numerics;
using Engine;

/// <summary>The tap tutorial's hand: it taps quickly while "isTap" is set and presses and stays while "isHold" is.</summary>
public sealed class TutorialHandMotion : Behaviour
{
    private bool isTap;
    private bool isHold;
    private float clock;
    private Vector2 rest;
    private bool placed;

    public void SetBool(string name, bool value)
    {
        if (name == "isTap") isTap = value;
        else if (name == "isHold") isHold = value;
    }

    protected override void Update()
    {
        var rect = (Engine.UI.RectTransform)Transform;
        if (!placed)
        {
            rest = rect.AnchoredPosition;
            placed = true;
        }
        clock += Time.DeltaTime;
        var dip = isTap ? MathF.Abs(MathF.Sin(clock * 12f)) * 40f : isHold ? 30f : 0f;
        rect.AnchoredPosition = rest - new Vector2(0f, dip);
        var s = isHold ? 0.92f : 1f;
        rect.LocalScale = new Vector3(s, s, 1f);
    }
}
