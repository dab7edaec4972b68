using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>Sizes its camera from the table entry of the stored level number.</summary>
public sealed class CamLevelLinkDot : Behaviour
{
    public const float DefaultSize = 10f;

    public DataCamlevel? _dataCamLevel;
    public Camera? _cam;

    protected override void Awake()
    {
        _cam ??= GetComponent<Camera>();
        if (_cam == null) return;
        var level = Runtime.Current.Prefs.GetInt(LinkDotGamedata.LevelKey, 1);
        var value = _dataCamLevel?.GetCamModelOfLevel(level)?.Value ?? 0;
        // A camera cannot have a size of zero or less, so such an entry falls back like a missing one.
        _cam.OrthographicSize = value > 0 ? value : DefaultSize;
    }
}
