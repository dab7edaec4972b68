using System.Collections;
using Engine;
using Engine.Routines;

namespace Orvalen.UI;

/// <summary>
/// The holder of the persistent screens. The loading overlay's timing is complete here; the
/// lobby, result and reward screens are placeholders the screens work fills in.
/// </summary>
public sealed class UiController : Behaviour
{
    public LoadingCanvas? Loading;
    public Orvalen.UIInGame? UIEmoji;
    public UIInGameNormal? UIInGameNormal_;
    public UIInGameChallenge? UIInGameChallenge_;

    /// <summary>The earliest game-clock time at which the loading overlay may close.</summary>
    public float finishLoadTime;

    public int WinScreensOpened { get; private set; }
    public int LoseScreensOpened { get; private set; }
    public int LastWinGold { get; private set; }

    private Routine? closeWhenDue;

    public void OpenLoading(bool isLoading, Action? actDone)
    {
        if (isLoading)
        {
            // A close still waiting for the last open's minimum time belongs to that load, not this one.
            if (closeWhenDue != null) StopCoroutine(closeWhenDue);
            closeWhenDue = null;
            finishLoadTime = Time.GameTime + 1f;
            // Without an overlay there is nothing to wait for; the load must still go on.
            if (Loading != null) Loading.OpenLoading(actDone);
            else actDone?.Invoke();
        }
        else
        {
            if (closeWhenDue != null) StopCoroutine(closeWhenDue);
            closeWhenDue = StartCoroutine(CloseWhenDue());
        }
    }

    private IEnumerator CloseWhenDue()
    {
        while (finishLoadTime > Time.GameTime) yield return null;
        closeWhenDue = null;
        Loading?.CloseLoading(null);
    }

    /// <summary>Changes nothing on screen: the lobby list keeps what its own Show left.</summary>
    public void OpenChooseLevel(bool isActive) => _ = isActive;

    public void OpenUiLose() => LoseScreensOpened++;

    public void OpenUiWin(int gold)
    {
        WinScreensOpened++;
        LastWinGold = gold;
    }
}
