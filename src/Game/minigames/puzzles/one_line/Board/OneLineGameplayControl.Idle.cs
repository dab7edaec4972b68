/*
 * Measures how long the player has been idle and starts the hint button's pulse, and moves the
 * tutorial hand along hintList. Update drives both each frame: releasing the pointer restarts the
 * idle count, while ShowFinger and HideFinger switch the hand on and off through fingerMoving.
 */
using System.Numerics;
using Engine;

namespace OnelineGame;

// The hint button's pulse after 5 s without a touch, and the tutorial hand on the first level.
public sealed partial class OneLineGameplayControl
{
    public const float FingerSeconds = 4f;
    public const float FingerDelay = 0.5f;

    private bool fingerMoving;
    private float fingerTime;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) isPauseHints = true;
        if (Input.GetMouseButtonUp(0))
        {
            isPlayingHints = false;
            isPauseHints = false;
            timeShowHints = 0f;
            step = 0;
        }
        if (GameManager.gameState == GameState.PLAYING && !isDraging)
        {
            // Time counts only during play and outside a drag, and isPlayingHints keeps the pulse
            // from being started again every frame.
            timeShowHints += Time.DeltaTime;
            if (timeShowHints > IdleSecondsBeforePulse && !isPlayingHints)
            {
                GW_GAME_PLAY.instance?.TweenHints?.PlayForward();
                isPlayingHints = true;
            }
        }
        if (fingerMoving) MoveFinger();
    }

    public void OnStepCompleteScaleHints()
    {
        step++;
        // Pauses only while the pointer is held and on odd steps (1, 3, 5); releasing sets the
        // count back to 0.
        if (!isPauseHints || step % 2 != 1) return;
        var pulse = GW_GAME_PLAY.instance?.TweenHints;
        if (pulse == null) return;
        pulse.Pause();
        pulse.Transform.LocalScale = Vector3.One;
    }

    public void ShowFinger()
    {
        if (finger == null || hintList.Count == 0) return;
        finger.SetActive(true);
        finger.Transform.Position = hintList[0].Transform.Position;
        // Starting below zero holds the hand on the first cell for 0.5 s. Later rounds wrap to
        // about 0 and skip this wait.
        fingerTime = -FingerDelay;
        fingerMoving = true;
    }

    public void HideFinger()
    {
        fingerMoving = false;
        finger?.SetActive(false);
    }

    /// <summary>Along the solution's centres at a constant speed, starting over at the end.</summary>
    private void MoveFinger()
    {
        if (finger == null || hintList.Count < 2) return;
        fingerTime += Time.DeltaTime;
        if (fingerTime < 0f) return;
        if (fingerTime >= FingerSeconds) fingerTime -= FingerSeconds;
        // Maps time to a position in cells: with 5 cells and 1.5 s, 1.5 / 4 * 4 = 1.5, halfway
        // between cells 1 and 2.
        var along = fingerTime / FingerSeconds * (hintList.Count - 1);
        // The cap keeps i + 1 inside the list if along reaches the last index through rounding or
        // a long frame.
        var i = Math.Min((int)along, hintList.Count - 2);
        var from = hintList[i].Transform.Position;
        var to = hintList[i + 1].Transform.Position;
        finger.Transform.Position = Vector3.Lerp(from, to, along - i) + new Vector3(0, 0, -1f);
    }
}
