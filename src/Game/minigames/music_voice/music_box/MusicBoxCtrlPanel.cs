/*
 * Links one singer to its mute, solo and strip buttons and fades the panel after a wait. AttachTo
 * binds the singer; UpdateVisual opens or closes the panel by whether an instrument is on and
 * copies state into the toggles. Clicks travel the other way, through the Do methods to the singer
 * or the manager, and end by requesting a panel update.
 */
using Engine;
using Engine.Routines;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>A character's mute, solo and strip controls; shown while it carries an instrument.</summary>
public sealed class MusicBoxCtrlPanel : Behaviour
{
    public const float FadeWaitSeconds = 3f;

    public MusicBoxEntity? targetEntity;
    public UIToggle? muteToggle;
    public UIToggle? soloToggle;
    public Button? stripToggle;
    public FadeTween? fadeAnim;
    public Routine? fadeRoutine;
    public bool fading;

    private MusicBoxEntity? attached;

    private static MusicBoxManager? Manager => MusicBoxManager.Instance;

    private MusicBoxEntity? Target => targetEntity ?? Manager?.currentEntity;

    /// <summary>
    /// The old subscription is dropped first, so attaching the same singer twice still leaves a
    /// single DoStrip handler.
    /// </summary>
    public void AttachTo(MusicBoxEntity entity)
    {
        if (attached != null) attached.OnStripInstrument -= DoStrip;
        targetEntity = entity;
        attached = entity;
        entity.OnStripInstrument += DoStrip;
    }

    protected override void Start()
    {
        muteToggle?.onValueChanged.AddListener(DoMute);
        soloToggle?.onValueChanged.AddListener(DoSolo);
        stripToggle?.OnClick.AddListener(DoStrip);
        fadeAnim?.Complete();
        fading = true;
        Close();
    }

    public void UpdateVisual()
    {
        var target = Target;
        if (target == null || target.currentInstrument == null)
        {
            Close();
            return;
        }
        Open();
        // Set without notifying, since a raised change would run DoMute or DoSolo, which request
        // another update. Without a manager, mute falls back to the singer's audio source and solo
        // to off.
        muteToggle?.SetIsOnWithoutNotify(Manager?.GetMuteState(target) ?? target.Muted);
        soloToggle?.SetIsOnWithoutNotify(Manager?.GetSoloState(target) ?? false);
    }

    public void Close()
    {
        fadeAnim?.Complete();
        fading = true;
        GameObject.SetActive(false);
    }

    public void Open()
    {
        GameObject.SetActive(true);
        RunTween(false);
    }

    public void RunTween(bool fade)
    {
        targetEntity?.SetInteract(!fade);
        if (FadeTween.Run(fadeAnim, fade, ref fading) && !fade) StopFadeWait();
    }

    public void StartFade()
    {
        if (!GameObject.ActiveInHierarchy) return;
        // Restarts the wait: calls at 0 and 2 seconds give one fade, at 5.
        StopFadeWait();
        fadeRoutine = StartCoroutine(FadeLater());
    }

    private System.Collections.IEnumerator FadeLater()
    {
        yield return Yielders.Get(FadeWaitSeconds);
        fadeRoutine = null;
        RunTween(true);
    }

    private void StopFadeWait()
    {
        if (fadeRoutine == null) return;
        StopCoroutine(fadeRoutine);
        fadeRoutine = null;
    }

    public void DoMute(bool on)
    {
        var target = Target;
        if (target == null) return;
        target.SetMute(on, true);
        Manager?.playUIControl?.UpdateCtrlPanel();
    }

    public void DoSolo(bool on)
    {
        var target = Target;
        var manager = Manager;
        if (target == null || manager == null) return;
        // The blanket call goes first so that the target's own unmute has the last word.
        manager.SetMuteAll(on);
        target.SetMute(false, true);
        manager.playUIControl?.UpdateCtrlPanel();
    }

    /// <summary>
    /// Also handles the singer's OnStripInstrument, so a click re-enters here while an instrument
    /// is on. The nesting ends because StripInstrument returns at once when currentInstrument is
    /// null.
    /// </summary>
    public void DoStrip()
    {
        var target = Target;
        if (target == null) return;
        if (soloToggle?.toggle?.IsOn == true) DoSolo(false);
        if (targetEntity != null) targetEntity.StripInstrument();
        else Manager?.StripCurrent();
        Manager?.playUIControl?.UpdateCtrlPanel();
    }
}
