using Engine;
using Engine.Diagnostics;
using Engine.ThreeD;

namespace Orvalen.TapCorrect;

/// <summary>One tap mark on the bomb: a gauge with its target zone and the pointer sliding across it.</summary>
public sealed class TapBomb : Behaviour
{
    public TapCorrectBombManager? manager;
    public TapTween? doMovePointer;
    public Transform3D? pointCheck;
    public GameObject? objTurnOn;
    public GameObject? fxMetal;
    public float numCheck = 0.22f;

    /// <summary>The mark comes into play: its pointer shows and starts sliding.</summary>
    public void Init()
    {
        if (doMovePointer == null) return;
        doMovePointer.GameObject.SetActive(true);
        doMovePointer.DORestart();
    }

    /// <summary>True when the pointer is on the target (a distance equal to the tolerance counts); the pointer stops either way.</summary>
    public bool CheckTap()
    {
        var pointer = doMovePointer?.GetComponent<Transform3D>();
        if (pointer == null || pointCheck == null) return false;
        doMovePointer!.DOPause();
        var d = TapCheck.Distance(pointer.Position, pointCheck.Position);
        Log.Error("tap distance " + d);
        return numCheck >= d;
    }

    public void TapTrue()
    {
        manager?.soundAll?.PlayFxSound(0);
        if (fxMetal != null)
        {
            fxMetal.SetActive(false);
            fxMetal.SetActive(true);
        }
        objTurnOn?.SetActive(true);
        doMovePointer?.GameObject.SetActive(false);
        pointCheck?.GameObject.SetActive(false);
        Vibration.Vibrate(40);
    }

    /// <summary>Back to the start of a turn: pointer hidden, light off, target shown.</summary>
    public void ResetTap()
    {
        GameObject.SetActive(true);
        doMovePointer?.GameObject.SetActive(false);
        objTurnOn?.SetActive(false);
        pointCheck?.GameObject.SetActive(true);
    }
}
