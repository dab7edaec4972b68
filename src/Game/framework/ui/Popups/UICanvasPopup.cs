using Engine.UI;

namespace Orvalen.UI;

/// <summary>A popup that closes when its background is tapped.</summary>
public class UICanvasPopup : UICanvas
{
    public Button? btnBG;

    protected override void Awake()
    {
        base.Awake();
        btnBG?.OnClick.AddListener(OnClickBG);
    }

    public void OnClickBG() => Show(false, true);
}
