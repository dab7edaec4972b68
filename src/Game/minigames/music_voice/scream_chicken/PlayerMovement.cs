/*
 * Turns voice loudness or a held finger into the chicken's running speed and jumps, and mirrors
 * the result to its animation. Update reads one of the two inputs into movementDirection, a 0 to 1
 * share of full speed, and writes jumps straight to the body's vertical speed. FixedUpdate then
 * applies the horizontal speed and refreshes isGrounded, which the next Update relies on. Update
 * does nothing while IsDead is set or IsControllable is not, so SC_Airship clears IsControllable
 * before it freezes and carries the body.
 */
using System.Globalization;
using System.Numerics;
using Engine;

using Engine.Physics2D;
using Engine.UI;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// Runs and jumps the chicken: by the loudness of the voice (louder runs faster and a burst jumps,
/// the higher the longer it has been sung) or by a finger held off the buttons (runs, and jumps on
/// every landing; letting go early cuts a rising jump short).
/// </summary>
public sealed class PlayerMovement : Behaviour
{
    public Text? txtVolume;
    public ChickenAnimation? animator;
    public Collider2D? naturalCollider;
    public Rigidbody2D? rb;
    public MicrophoneInput? microphoneInput;
    public Transform? groundCheck;
    public int whatIsGround;

    public float minVoiceClamp;
    public float maxVoiceClamp = 8f;
    public float voiceDeacceleration = 1f;
    public float voiceJumpThreshold = 0.5f;
    /// <summary>
    /// Compared with the clamped loudness above minVoiceClamp, not with the 0 to 1 value that
    /// voiceJumpThreshold uses.
    /// </summary>
    public float voiceMoveThreshHold = 0.3f;
    public float movementSpeed = 5f;
    public float acceleration = 1f;
    public float deacceleration = 1f;
    public float groundCheckRadius = 0.5f;
    public float jumpForce = 10f;
    public float jumpHeightMultiplier = 0.5f;
    public float jumpTimerSet = 0.1f;

    public bool controlledByVoice;
    public float movementDirection;
    public float jumpTimer;
    public float lastVolume;
    public bool isGrounded;
    public bool canJump;
    public bool checkJumpMultiplier;
    public bool isAttemptingToJump;
    public bool IsDead;
    public bool IsControllable;

    public Action? OnMouseTap;

    private static readonly int IsGroundedId = ChickenAnimation.StringToHash("isGrounded");
    private static readonly int IsRunningId = ChickenAnimation.StringToHash("isRunning");
    private static readonly int IsDeadId = ChickenAnimation.StringToHash("isDead");
    private static readonly int IdleFactorId = ChickenAnimation.StringToHash("idleFactor");

    public ChickenAnimation? Animator => animator;
    public Collider2D? NaturalCollider => naturalCollider;
    public bool ControlledByVoice => controlledByVoice;
    public MicrophoneInput? MicrophoneInput => microphoneInput;

    protected override void Start()
    {
        movementDirection = 0f;
        ToggleSwimIdle(false);
    }

    protected override void OnDestroy() => microphoneInput?.SettingSleep();

    public void ToggleControlMode(bool isVoice)
    {
        controlledByVoice = isVoice;
        if (isVoice) microphoneInput?.NeverSleep();
    }

    public void ToggleControllable(bool isOn) => IsControllable = isOn;

    protected override void Update()
    {
        if (IsDead || !IsControllable) return;
        if (controlledByVoice) VoiceInput();
        else TapInput();
        // isGrounded changes in FixedUpdate, so it can still be true just after take-off; the
        // speed test then stops a second jump. The input methods above still see the canJump of
        // the previous Update.
        canJump = isGrounded && Velocity.Y <= 0.01f;
        BufferedJump();
    }

    private void VoiceInput()
    {
        // With the default clamps of 0 and 8, a mic volume of 0.1 gives 3, which normalises to
        // 0.375: enough to run, below the 0.5 that jumps. maxVoiceClamp must stay above
        // minVoiceClamp, or the division gives NaN or Math.Clamp throws.
        var raw = (microphoneInput?.GetCurrentMicVolume() ?? 0f) * 30f;
        var clamped = Math.Clamp(raw, minVoiceClamp, maxVoiceClamp);
        var normalised = (clamped - minVoiceClamp) / (maxVoiceClamp - minVoiceClamp);
        if (txtVolume != null) txtVolume.Value = string.Create(CultureInfo.InvariantCulture, $"{clamped} {normalised}");
        var moving = clamped - minVoiceClamp >= voiceMoveThreshHold;
        // A rise in loudness sets the speed to the new level at once, even down from a higher
        // ramped one. The ramp below then adds 1 per second while the voice lasts, which also
        // lifts the jump, since Jump scales with movementDirection.
        if (normalised > lastVolume) movementDirection = moving ? normalised : 0f;
        movementDirection = moving
            ? Math.Min(movementDirection + Time.DeltaTime, 1f)
            : Math.Max(movementDirection - (Time.DeltaTime * voiceDeacceleration), 0f);
        lastVolume = normalised;
        if (normalised >= voiceJumpThreshold) RequestJump();
    }

    private void TapInput()
    {
        var overUI = Input.IsPointerOverUI();
        var held = Input.GetMouseButton(0);
        movementDirection = held && !overUI
            ? Math.Min(movementDirection + (Time.DeltaTime * acceleration), 1f)
            : Math.Max(movementDirection - (Time.DeltaTime * deacceleration), 0f);
        if (Input.GetMouseButtonDown(0) && !overUI)
        {
            OnMouseTap?.Invoke();
            // Comes after the ramp, so a new press starts at a quarter of full speed whatever the
            // speed was.
            movementDirection = 0.25f;
        }
        // Holding in the air refreshes the jump buffer every frame, which is what makes the
        // chicken jump again on landing.
        if (held && !overUI) RequestJump();
        if (checkJumpMultiplier && !held)
        {
            checkJumpMultiplier = false;
            var v = Velocity;
            // Math.Min leaves a fall alone: with a multiplier of 0.5 a rise of 8 becomes 4, while
            // -6 stays -6 because -3 is larger.
            Velocity = new Vector2(v.X, Math.Min(v.Y, v.Y * jumpHeightMultiplier));
        }
    }

    private void RequestJump()
    {
        if (isGrounded)
        {
            Jump();
            return;
        }
        isAttemptingToJump = true;
        jumpTimer = jumpTimerSet;
    }

    /// <summary>
    /// Makes the jump on the first grounded Update after a landing: RequestJump is refused there by
    /// the old canJump, but by now canJump is fresh and the timer left from the air can still be
    /// above zero.
    /// </summary>
    private void BufferedJump()
    {
        if (jumpTimer > 0f && isGrounded) Jump();
        if (isAttemptingToJump) jumpTimer -= Time.DeltaTime;
    }

    private void Jump()
    {
        if (!canJump) return;
        var v = Velocity;
        Velocity = new Vector2(v.X, controlledByVoice ? jumpForce * movementDirection : jumpForce);
        jumpTimer = 0f;
        isAttemptingToJump = false;
        checkJumpMultiplier = true;
    }

    protected override void FixedUpdate()
    {
        if (IsDead || rb == null) return;
        if (IsControllable) Velocity = new Vector2(movementDirection * movementSpeed, Velocity.Y);
        var feet = groundCheck?.Position ?? Transform.Position;
        isGrounded = Physics2D.OverlapCircle(new Vector2(feet.X, feet.Y), groundCheckRadius, whatIsGround) != null;
    }

    protected override void LateUpdate()
    {
        if (animator == null || !animator.GameObject.ActiveInHierarchy) return;
        animator.SetBool(IsGroundedId, isGrounded);
        animator.SetBool(IsDeadId, IsDead);
        animator.SetBool(IsRunningId, Velocity.X >= 0.1f);
    }

    public void FreezeMovement()
    {
        movementDirection = 0f;
        if (rb == null) return;
        rb.Velocity = Vector2.Zero;
        rb.BodyType = RigidbodyType2D.Static;
    }

    public void ResumeMovement()
    {
        movementDirection = 0f;
        if (rb == null) return;
        rb.BodyType = RigidbodyType2D.Dynamic;
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
    }

    public void BubbleJump(float direction)
    {
        var v = Velocity;
        Velocity = new Vector2(v.X, jumpForce * direction);
    }

    public void ToggleSwimIdle(bool isOn) => animator?.SetFloat(IdleFactorId, isOn ? 1f : 0f);

    /// <summary>
    /// An active new controller gets the three bools at the next LateUpdate, but idleFactor only at
    /// the next ToggleSwimIdle call.
    /// </summary>
    public void SetAnimator(ChickenAnimation? controller) => animator = controller;

    /// <summary>
    /// Reads as zero without a body, and drops writes unless the body is Dynamic, so a frozen
    /// chicken ignores jumps and bounces.
    /// </summary>
    private Vector2 Velocity
    {
        get => rb?.Velocity ?? Vector2.Zero;
        set
        {
            if (rb != null && rb.BodyType == RigidbodyType2D.Dynamic) rb.Velocity = value;
        }
    }
}
