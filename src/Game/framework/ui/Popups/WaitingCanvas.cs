/*
 * Shows or hides one shared overlay and keeps at most one time-out routine for it, tracked in
 * timeOutDisposable.
 */
using System.Collections;
using Engine;
using Engine.Routines;

namespace Orvalen.UI;

/// <summary>The blocking wait overlay; it hides itself when its time-out runs out.</summary>
[Singleton(TemplateKey, true)]
public sealed class WaitingCanvas : Singleton<WaitingCanvas>
{
    public const string TemplateKey = "Popup/WaitingCanvas";

    private Routine? timeOutDisposable;

    public bool isShow { get; private set; }

    protected override void OnAwake()
    {
        if (isDestroy) return;
        Init();
        // Show sets isShow before activating the object, so an overlay woken by Show is not hidden
        // again here.
        if (!isShow) Hide();
    }

    public void Show(string message, Action? timeoutAction, float timeout)
    {
        _ = message;
        isShow = true;
        // A second Show restarts the wait, and the earlier call's timeoutAction is dropped.
        CancelTimeOut();
        GameObject.SetActive(true);
        timeOutDisposable = StartCoroutine(TimeOut(timeoutAction, timeout));
    }

    public void Hide()
    {
        if (IsDestroyed) return;
        CancelTimeOut();
        GameObject.SetActive(false);
        isShow = false;
    }

    private IEnumerator TimeOut(Action? timeoutAction, float timeout)
    {
        yield return new WaitForSeconds(timeout);
        // Cleared before Hide, whose CancelTimeOut would otherwise stop the very routine that
        // still has to invoke the action.
        timeOutDisposable = null;
        Hide();
        timeoutAction?.Invoke();
    }

    private void CancelTimeOut()
    {
        if (timeOutDisposable != null) StopCoroutine(timeOutDisposable);
        timeOutDisposable = null;
    }
}
