using Engine;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The life buoy: the water carries the chicken for the rest of the level.</summary>
public sealed class LifeboayBuff : PlayerBuff
{
    public GameObject[] arrVisual = [];

    public override void Activate()
    {
        base.Activate();
        ToggleVisual(true);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        ToggleVisual(false);
    }

    public override void ToggleVisual(bool isOn)
    {
        foreach (var item in arrVisual) item.SetActive(isOn);
    }
}
