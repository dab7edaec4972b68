/*
 * Routes a tap on a grid button to a find or a loss on the shared SpotDifferenceManager. Wire
 * binds the button to one of the two handlers, according to whether it is the odd one. Both
 * handlers do nothing without a manager or once isGameDone is set.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalen.SpotDifference;

/// <summary>One button of a grid: the odd one is a find, any other loses.</summary>
public abstract class SpotButton : Behaviour
{
    public Button? btnChooses;
    public Image? imgChooses;

    protected abstract SpotDifferenceManager? Manager { get; }

    protected abstract SpotGrid? Grid { get; }

    protected void Wire(bool isRight)
    {
        if (btnChooses == null) return;
        // Clearing first means that wiring a button again leaves it one handler, not two.
        btnChooses.OnClick.RemoveAllListeners();
        btnChooses.OnClick.AddListener(isRight ? OnClickTrueBtn : OnClickWrongBtn);
    }

    public void OnClickTrueBtn()
    {
        var manager = Manager;
        if (manager == null || manager.isGameDone) return;
        manager.ResetNew();
        // ResetNew may already have replaced the grid, so the burst hangs under canvasParent and
        // not under the grid.
        if (Grid?.psExplo is { } burst && manager.canvasParent != null) UiBurst.At(burst, manager.canvasParent, ScreenCentre());
        manager.soundAll?.PlayFxSound(0);
        SoundManager.Instance?.PlaySoundButton();
        Vibration.Vibrate(70);
    }

    public void OnClickWrongBtn()
    {
        var manager = Manager;
        if (manager == null || manager.isGameDone) return;
        manager.LoseGame();
        if (imgChooses != null) imgChooses.Color = new Color(1f, 0f, 0f, 1f);
        SoundManager.Instance?.PlaySoundButton();
        Vibration.Vibrate(90);
    }

    private Vector2 ScreenCentre() => ((RectTransform)Transform).WorldRect.Center;
}
