/*
 * Walks a crab back and forth between two points, with a rest at each, and settles what happens
 * when the chicken touches it. Update switches between IDLE, which counts idleTimer, and Patrol,
 * which moves entity and runs the footstep sound; Animate then draws the state. OnBiteArea is
 * called by the trigger event, apart from that loop, and either kills the crab or the bite goes to
 * the player. Once isDead is set, both paths return at once.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.Tweening;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// A crab walking between its start and its far point with a rest at each end. Landed on from above
/// it dies and bounces the chicken; met any other way it bites.
/// </summary>
public sealed class SC_Enemy : Behaviour
{
    public enum State
    {
        IDLE = 0,
        PATROL = 1,
    }

    public float idleTime = 1f;
    public float speed = 2f;
    public float soundThreshholdDistance = 7.5f;
    public TriggerEvent? triggerEvent;
    public Collider2D? collider2D;
    public SpriteRenderer? animator;
    public Transform? entity;
    public Transform? visual;
    public Transform? moveTarget;
    public Transform? deadCheck;
    public GameObject? fxDie;
    public AudioClip? footStepClip;
    public AudioSource? audioSource;

    public PlatformLevelManager? levelManager;
    public bool isDead;
    public Vector3 defaultPosition;
    public State currentState;
    public float idleTimer;
    public int patrolIndex;
    public Vector3[] wayPoints = new Vector3[2];

    /// <summary>
    /// 0 when walking right or standing on the point, 1 when walking left; Animate flips the
    /// picture from 0.5 up.
    /// </summary>
    private float runFactor;
    private float stride;

    protected override void Start()
    {
        if (triggerEvent != null) triggerEvent.EnterTrigger2D += OnBiteArea;
        if (collider2D != null) collider2D.Enabled = true;
        var moving = entity ?? Transform;
        defaultPosition = moving.Position;
        // World positions are taken once, so the far point stays fixed even if moveTarget later
        // moves along with the crab.
        wayPoints[0] = defaultPosition;
        wayPoints[1] = moveTarget?.Position ?? defaultPosition;
        idleTimer = 0f;
        SettingFxSound(PlayerDataManager.Instance?.GetSoundSetting() ?? true);
    }

    protected override void OnDestroy()
    {
        if (triggerEvent != null) triggerEvent.EnterTrigger2D -= OnBiteArea;
    }

    public void Init(PlatformLevelManager manager) => levelManager = manager;

    public void SettingFxSound(bool isOn)
    {
        if (audioSource == null) return;
        audioSource.Volume = isOn ? 1f : 0f;
        audioSource.Mute = !isOn;
    }

    protected override void Update()
    {
        if (isDead || entity == null) return;
        if (currentState == State.IDLE)
        {
            audioSource?.Stop();
            idleTimer += Time.DeltaTime;
            if (idleTimer >= idleTime)
            {
                idleTimer = 0f;
                // patrolIndex starts at 0, the crab's own start, so the first rest flips it to 1
                // and the first walk goes to the far point.
                patrolIndex = patrolIndex == 1 ? 0 : 1;
                currentState = State.PATROL;
            }
        }
        else Patrol();
        Animate();
    }

    private void Patrol()
    {
        var point = wayPoints[patrolIndex];
        var from = (visual ?? entity!).Position;
        // Y is left out so the crab walks level. The length test below avoids normalising a zero
        // vector, which would give NaN.
        var direction = new Vector3(point.X - from.X, 0f, point.Z - from.Z);
        direction = direction.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(direction);
        entity!.Position += direction * speed * Time.DeltaTime;
        runFactor = direction.X >= 0f ? 0f : 1f;
        if (MathF.Abs(entity.Position.X - point.X) <= 0.01f) currentState = State.IDLE;
        var chicken = levelManager?.Player?.Transform;
        var near = chicken != null && MathF.Abs(chicken.Position.X - entity.Position.X) <= soundThreshholdDistance;
        // Comes after the movement and the arrival test, so a crab without an audioSource still
        // patrols.
        if (audioSource == null) return;
        if (!near) audioSource.Stop();
        else if (!audioSource.IsPlaying)
        {
            audioSource.Clip = footStepClip;
            audioSource.Loop = true;
            audioSource.Play();
        }
    }

    /// <summary>"isRunning" scuttles the picture, "runFactor" turns it the way it walks.</summary>
    private void Animate()
    {
        if (animator == null || visual == null) return;
        var running = currentState == State.PATROL;
        animator.FlipX = runFactor >= 0.5f;
        stride = running ? stride + (Time.DeltaTime * 14f) : 0f;
        // The absolute sine makes the hop go upwards only, by at most 0.08; at 14 radians a second
        // one hop takes about 0.22 s. This overwrites the local position, so visual can't keep an
        // offset of its own.
        visual.LocalPosition = new Vector3(0f, running ? MathF.Abs(MathF.Sin(stride)) * 0.08f : 0f, 0f);
    }

    private void OnBiteArea(Collider2D other)
    {
        if (isDead || levelManager?.Player is not { } player || other != player.Movement?.NaturalCollider) return;
        // Height alone decides: a chicken at or above deadCheck stomps, one below it is bitten.
        // Without deadCheck every contact is a bite.
        if (deadCheck != null && other.Transform.Position.Y >= deadCheck.Position.Y)
        {
            player.Movement.BubbleJump(1f);
            Die();
            return;
        }
        levelManager.SoundController?.PlaySound(ScreamChickenSound.CRAB_BITE);
        player.OnCollideDeadlyTrap();
    }

    private void Die()
    {
        // Stops the patrol and later bites while the death tweens play, as the crab's object isn't
        // removed here.
        isDead = true;
        audioSource?.Stop();
        if (collider2D != null) collider2D.Enabled = false;
        if (visual != null)
        {
            // "isDie": the crab rolls on its back and sinks flat where it was stomped.
            visual.TweenLocalRotate(180f, 0.3f).SetTarget(visual);
            visual.TweenScale(new Vector3(1f, 0.5f, 1f), 0.3f).SetTarget(visual);
            if (fxDie != null) GameObject.Instantiate(fxDie, visual.Position, 0f, Transform);
        }
        levelManager?.SoundController?.PlaySound(ScreamChickenSound.CRAB_DIE);
    }
}
