using Engine;
using Engine.UI;

namespace Pexund.Minigame.StickBridge;

/// <summary>One offer on the instrument screen: its instrument, its button, its picture and its video mark.</summary>
public sealed class ItemChooseInstrument : Behaviour
{
    public TypeInstrument typeInstrument;
    public Button? btnChoose;
    public GameObject? iconVideo;
    public Image? imgIcon;
    public Text? txtName;

    public void Set(TypeInstrument type, D_InstrumentInfo? data)
    {
        typeInstrument = type;
        if (data == null) return;
        if (imgIcon != null) imgIcon.Sprite = data.dictInfos[type].iconSprite;
        if (txtName != null) txtName.Value = data.dictInfos[type].name;
    }
}
