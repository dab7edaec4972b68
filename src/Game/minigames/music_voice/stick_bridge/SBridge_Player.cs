/*
 * Turns a touch into a bridge and the bridge's landing into a walk, a jump or a fall. In the
 * STATIC state a touch lets Update lengthen the bridge; lifting the finger sets WAIT, which
 * refuses touches until EnterStatic runs again. Once the bridge is down, OnBridgeFallen picks the
 * outcome and chains tweens on the walker's transform. An arrival either wins or makes the next
 * platform current, and DelayStatic then readies the next touch. A failure adds a physics body,
 * and CheckDeath watches it until the run is lost.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Tweening;
using Engine.UI;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// The walker: grows the bridge while the finger is down (steadily by tap, with the voice's loudness
/// by voice), lets it fall when the finger lifts, then crosses, jumps or falls by where the tip landed.
/// </summary>
public sealed class SBridge_Player : Behaviour
{
    public const float AlmostOffset = 0.25f;

    public SBridge_InputHandler? inputHandler;
    public MicrophoneInput? microphoneInput;
    public CapsuleCollider2D? collider2D;
    public SBridge_PlayerAnimation? animation;
    public SBridge_PlayerDancer? dancer;
    public PlayerSkinChanger? skinChanger;
    public Text? txtVoice;
    public SBridge_LevelManager? levelManager;

    public bool isRandomSkin;
    public TypeSkin[] poolSkins = [];
    public float minJumpPower = 1f;
    public float maxJumpPower = 2f;
    public float minVoiceClamp;
    public float maxVoiceClamp = 8f;
    public float crossBridgeSpeed = 1f;
    public float buildSpeed = 2f;

    public bool controlledByVoice;
    public bool isControllable;
    public bool isDead;
    public bool isTouching;
    public PlayerState currentState;
    public SBridge_Platform? currentPlatform;
    public float bodyHoriSize;
    public float bridgeHeightValue;
    public int bridgeSoundIndex;
    public float deadTimer;
    /// <summary>
    /// Added by FallRoutine and removed by ResetForRevive; CheckDeath takes null to mean that no
    /// fall is under way.
    /// </summary>
    public Rigidbody2D? rb;

    public bool ControlledByVoice => controlledByVoice;
    public bool IsControllable => isControllable;
    public float BodySize => bodyHoriSize;
    public SBridge_PlayerAnimation? Animation => animation;
    public SBridge_PlayerDancer? Dancer => dancer;
    public MicrophoneInput? MicrophoneInput => microphoneInput;
    public PlayerSkinChanger? SkinChanger => skinChanger;
    public SBridge_Platform? CurrentPlatform => currentPlatform;

    private SBridge_Bridge? Bridge => currentPlatform?.childBridge;

    public void Initialize(SBridge_LevelManager manager)
    {
        levelManager = manager;
        if (skinChanger != null && animation != null)
        {
            skinChanger.OnSkinChanged = animation.SetAnimator;
            var skin = isRandomSkin && poolSkins.Length > 0 ? poolSkins[Random.Shared.Next(poolSkins.Length)] : ScreamChickenDataManager.GetEquipSkin();
            skinChanger.ChangeSkin(skin);
        }
        bodyHoriSize = collider2D?.Size.X ?? 0.6f;
        EnterStatic();
    }

    public void SetControl(bool isVoice)
    {
        controlledByVoice = isVoice;
        if (inputHandler == null) return;
        // Handlers are replaced, not added to, so changing mode never leaves both sets listening.
        inputHandler.actionPointerDown = null;
        inputHandler.actionPointerUp = null;
        if (isVoice)
        {
            inputHandler.actionPointerDown = OnVoiceDown;
            inputHandler.actionPointerUp = OnVoiceUp;
        }
        else
        {
            inputHandler.actionPointerDown = OnTapDown;
            inputHandler.actionPointerUp = OnTapUp;
        }
    }

    public void SetPlatform(SBridge_Platform platform)
    {
        currentPlatform = platform;
        platform.GameObject.SetActive(true);
        if (levelManager?.CameraFollow is { } camera) camera.target = platform.Transform;
        // A map's next platform is hidden until now and must be visible before the player can aim
        // at it. Endless platforms are spawned by their own manager.
        if (levelManager is { IsEndless: false, LevelMap: { } map } && map.TryGetNextPlatform(platform, out var next)) next!.GameObject.SetActive(true);
    }

    public void EnterStatic()
    {
        currentState = PlayerState.STATIC;
        var panel = levelManager?.UiIngame;
        panel?.ToggleInstruction(true, controlledByVoice ? 0 : 1);
        panel?.SetVoiceFill(0f);
    }

    protected override void Update()
    {
        if (!isControllable || isDead) return;
        // Runs before the state test, because a fall takes place in WAIT, where the rest of Update
        // is skipped.
        CheckDeath();
        if (currentState != PlayerState.STATIC || !isTouching || Bridge == null) return;
        if (controlledByVoice) GrowByVoice();
        else GrowByTap();
    }

    private void GrowByTap()
    {
        bridgeHeightValue += Time.DeltaTime * buildSpeed;
        Bridge!.SetScaleY(bridgeHeightValue);
        // Truncation gives one note per whole unit of height. From the starting 0.1, note 0 sounds
        // on the first frame, note 1 at 1.0 and note 2 at 2.0; raising the index stops repeats in
        // between.
        if ((int)bridgeHeightValue == bridgeSoundIndex)
        {
            var sound = levelManager?.InstrumentSound;
            sound?.PlayNote(sound.CurrentInstrument, bridgeSoundIndex, 1);
            bridgeSoundIndex++;
        }
    }

    private void GrowByVoice()
    {
        var v = microphoneInput?.GetCurrentMicVolume() ?? 0f;
        // Maps the scaled volume to 0 to 1. With the default clamps of 0 and 8, a volume of 0.2
        // gives 6 and so 0.75, which grows the bridge by 1.5 units a second at the default
        // buildSpeed. The two clamps must differ, or this divides by zero.
        var n = (Math.Clamp(v * 30f, minVoiceClamp, maxVoiceClamp) - minVoiceClamp) / (maxVoiceClamp - minVoiceClamp);
        ShowVoice(v, n);
        levelManager?.UiIngame?.SetVoiceFill(MathF.Max(v, 0f));
        // At 0.05 or below the bridge keeps its length, so a pause for breath costs nothing.
        bridgeHeightValue += Time.DeltaTime * (v > 0.05f ? n : 0f) * buildSpeed;
        Bridge!.SetScaleY(bridgeHeightValue);
    }

    /// <summary>
    /// No volume of zero or more yields -1, so the first reading is written.
    /// </summary>
    private int shownVoice = -1;

    // The label changes only when its rounded figures do, so a steady voice writes no new text each frame.
    private void ShowVoice(float v, float n)
    {
        if (txtVoice == null) return;
        // Packs both rounded figures into one number: 0.23 and 0.86 become 23086. The second is at
        // most 100, so it cannot spill into the first.
        var key = ((int)MathF.Round(v * 100f) * 1000) + (int)MathF.Round(n * 100f);
        if (key == shownVoice) return;
        shownVoice = key;
        txtVoice.Value = string.Format(CultureInfo.InvariantCulture, "{0:0.00} + {1:0.00}", v, n);
    }

    private bool CanTouch => isControllable && currentState == PlayerState.STATIC && !isDead;

    private void OnTapDown(PointerEventData data)
    {
        if (!CanTouch) return;
        BeginTouch();
        bridgeSoundIndex = 0;
    }

    private void OnVoiceDown(PointerEventData data)
    {
        if (!CanTouch) return;
        BeginTouch();
        levelManager?.UiIngame?.ToggleRecordingObject(true);
    }

    private void BeginTouch()
    {
        isTouching = true;
        // Each touch starts from a short stub instead of the previous bridge's height.
        bridgeHeightValue = 0.1f;
        levelManager?.UiIngame?.ToggleInstruction(false, controlledByVoice ? 0 : 1);
    }

    private void OnTapUp(PointerEventData data) => EndTouch();

    private void OnVoiceUp(PointerEventData data)
    {
        // Repeats EndTouch's own test, so the recording sign goes off only when a touch really
        // ends.
        if (!isTouching || !CanTouch) return;
        levelManager?.UiIngame?.ToggleRecordingObject(false);
        EndTouch();
    }

    private void EndTouch()
    {
        if (!isTouching || !CanTouch) return;
        isTouching = false;
        // Leaving STATIC before the bridge drops means a second lift or a new touch cannot disturb
        // it.
        currentState = PlayerState.WAIT;
        Bridge?.Fall(OnBridgeFallen);
    }

    private void OnBridgeFallen()
    {
        var manager = levelManager;
        var bridge = Bridge;
        if (manager == null || bridge == null || currentPlatform == null) return;
        SBridge_Platform? next;
        if (manager.IsEndless) next = manager.EndlessManager?.NextPlatform;
        else manager.LevelMap!.TryGetNextPlatform(currentPlatform, out next);
        if (next == null) return;

        var type = bridge.GetTypeBridgeFall(next, bodyHoriSize, AlmostOffset, out var isHitItem, out var isOutOfLastPlatform);
        var length = bridge.VisualHeight;
        if (dancer != null) dancer.isEnabled = true;
        animation?.TriggerRun();
        // Null when the platform carries no pick-up, which skips the pick-up handling in each
        // case.
        var item = next.HasItem ? next.itemInstrument : null;
        var tip = new Vector3(bridge.TipX, bridge.TipY, Transform.Position.Z);
        switch (type)
        {
            case TypeBridgeFall.FAILED:
                if (item != null && !isHitItem) item.Fly();
                // Walks half a body past the tip, so the whole body has left the bridge: a tip at
                // x 5 and a width of 0.6 give 5.3. This takes one second whatever the bridge's
                // length.
                MoveTo(tip + new Vector3(bodyHoriSize / 2f, 0f, 0f), 1f, () =>
                {
                    StopDancing();
                    animation?.TriggerDie();
                    manager.SoundController?.PlaySound(ScreamChickenSound.CHICKEN_DIE);
                    StartCoroutine(FallRoutine());
                });
                break;
            case TypeBridgeFall.ALMOST:
                if (item != null && !isHitItem) item.Fly();
                // Stops half a body short, at 4.7 for the same figures, with the front at the tip,
                // and jumps from there.
                MoveTo(tip - new Vector3(bodyHoriSize / 2f, 0f, 0f), length / crossBridgeSpeed, () =>
                {
                    StopDancing();
                    animation?.TriggerJump();
                    manager.SoundController?.PlaySound(ScreamChickenSound.CHICKEN_TAP);
                    var power = minJumpPower + ((float)Random.Shared.NextDouble() * (maxJumpPower - minJumpPower));
                    Transform.TweenJump(next.GetCenterPoint(), power, 1, 0.5f).SetEase(Ease.OutQuad).SetTarget(Transform).OnComplete(() =>
                    {
                        animation?.TriggerIdle();
                        OnPlatformArrived(next, 0.5f);
                    });
                });
                break;
            default:
                if (item != null)
                {
                    if (isHitItem) item.TriggerAcquired();
                    else item.Fly();
                }
                // The time follows the bridge's length: 4 units at speed 1 take four seconds. When
                // isOutOfLastPlatform is set, a flat second is used instead.
                MoveTo(next.GetCenterPoint(), isOutOfLastPlatform ? 1f : length / crossBridgeSpeed, () =>
                {
                    StopDancing();
                    animation?.TriggerIdle();
                    // The pick-up was collected as the walk began, but its instrument takes over
                    // only on arrival.
                    if (isHitItem && item != null) manager.InstrumentSound?.SetInstrument(item.CurrentType);
                    OnPlatformArrived(next, 0.5f);
                });
                break;
        }
    }

    /// <summary>
    /// The transform is set as the tween's target so that Tweener.Kill in ResetForRevive can stop
    /// it.
    /// </summary>
    private void MoveTo(Vector3 point, float seconds, Action then) =>
        Transform.TweenMove(point, seconds).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(then);

    private void StopDancing()
    {
        if (dancer != null) dancer.isEnabled = false;
    }

    private void OnPlatformArrived(SBridge_Platform nextPlatform, float delayStaticTime)
    {
        var manager = levelManager!;
        // A win returns before the platform changes and leaves the state at WAIT, so no further
        // touch is accepted.
        if (!manager.IsEndless && manager.LevelMap!.IsLastPlatform(nextPlatform))
        {
            manager.Endgame(LevelResult.Win);
            return;
        }
        // Must come before DelayStatic, which aims the camera at the current platform and, in
        // endless mode, spawns the next one from it.
        SetPlatform(nextPlatform);
        StartCoroutine(DelayStatic(delayStaticTime, false));
    }

    public IEnumerator DelayStatic(float delayTime, bool isRevive)
    {
        // The glide lasts as long as the wait below, so the camera has the whole pause to settle
        // before touches count.
        levelManager?.CameraFollow?.MoveToPlayer(null, delayTime);
        yield return Yielders.Get(delayTime);
        if (levelManager is { IsEndless: true, EndlessManager: { } endless } && !isRevive) endless.OnArrivedSettled();
        EnterStatic();
    }

    private IEnumerator FallRoutine()
    {
        // With its collider on, the bridge could hold up the falling body.
        if (Bridge?.collider2D != null) Bridge.collider2D.Enabled = false;
        yield return null;
        rb ??= GameObject.GetComponent<Rigidbody2D>() ?? GameObject.AddComponent<Rigidbody2D>();
        yield return null;
        // Pushes forward and down by equal amounts, (1, -1) at speed 1, while the torque below
        // tips the walker over.
        rb.AddForce(new Vector2(1f, -1f) * crossBridgeSpeed, ForceMode2D.Impulse);
        rb.AddTorque(crossBridgeSpeed, ForceMode2D.Impulse);
    }

    private void CheckDeath()
    {
        if (rb == null)
        {
            deadTimer = 0f;
            return;
        }
        if (Transform.Position.Y < (levelManager?.DieLineY ?? float.NegativeInfinity))
        {
            Die();
            return;
        }
        // A body that comes to rest above the die line would never cross it, so five seconds of
        // falling also count as death.
        deadTimer += Time.DeltaTime;
        if (deadTimer >= 5f)
        {
            deadTimer = 0f;
            Die();
        }
    }

    private void Die()
    {
        // Stops Update from checking again, so one fall is reported once.
        isDead = true;
        levelManager?.Endgame(LevelResult.Lose);
    }

    /// <summary>Back on its platform after a fall: no body, upright, at the centre.</summary>
    public void ResetForRevive()
    {
        if (rb != null)
        {
            // Gone at once: a body left for the end of the frame would put the walker back where it fell.
            GameObject.DestroyImmediate(rb);
            rb = null;
        }
        // A leftover walk or jump would pull the walker away from the position set below.
        Tweener.Kill(Transform);
        Transform.LocalRotation = 0f;
        // currentPlatform changes only on arrival, so after a fall it is still the platform the
        // walker set out from.
        if (currentPlatform != null) Transform.Position = currentPlatform.GetCenterPoint();
        isTouching = false;
        deadTimer = 0f;
    }
}
