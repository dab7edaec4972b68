using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>Colours its line red at both ends and a paler, half-transparent red in the middle.</summary>
public sealed class LineCustom : Behaviour
{
    public LineRenderer? _line;

    protected override void Start()
    {
        _line ??= GetComponent<LineRenderer>();
        if (_line == null) return;
        _line.ColorGradient = new ColorGradient((0f, new Color(1, 0, 0, 1)), (0.5f, new Color(1, 0.5f, 0.5f, 0.5f)), (1f, new Color(1, 0, 0, 1)));
    }
}
