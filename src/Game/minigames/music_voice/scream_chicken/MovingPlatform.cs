/*
 * Moves a raft between its starting point and a target, carrying the chicken along. Initialize
 * supplies the player's collider, Start records both ends, and the chicken's first entry into the
 * trigger sets the clock in sequence to zero. From then on FixedUpdate turns that clock into a
 * position, while Update only turns the wave to face the travel. The collision handlers parent the
 * chicken to the moving body and let it go again.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Physics2D;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// A raft that starts shuttling when the chicken comes near: across to its far point, a rest, back,
/// a rest, forever, stepped with the physics. A chicken standing on top rides along.
/// </summary>
public sealed class MovingPlatform : Behaviour
{
    public const float Rest = 1.5f;

    public ParticleSystem? fxWaveParticles;
    public Transform? fxWaveMoving;
    public CollideEvent? collideEvent;
    public TriggerEvent? triggerEvent;
    public Transform? target;
    public float timeTravel = 5f;
    public float ySurface;
    public PlatformLevelManager? levelManager;
    public Collider2D? playerCollider;
    public float lastX;
    public Vector3 defaultPos;

    /// <summary>Seconds into the crossing loop; negative until the chicken starts it.</summary>
    public float sequence = -1f;
    private Vector3 targetPos;

    private Transform Body => collideEvent?.Transform ?? Transform;

    /// <summary>
    /// With the default 5 seconds of travel the loop lasts 2 * 5 + 2 * 1.5 = 13 seconds.
    /// </summary>
    public float Cycle => (2f * timeTravel) + (2f * Rest);

    public void Initialize(PlatformLevelManager manager)
    {
        levelManager = manager;
        playerCollider = manager.Player?.Movement?.NaturalCollider;
        if (fxWaveMoving != null && manager.DieCheckBox != null)
        {
            var p = fxWaveMoving.Position;
            fxWaveMoving.Position = new Vector3(p.X, manager.DieCheckBox.GetSurfaceY(), p.Z);
        }
    }

    protected override void Start()
    {
        defaultPos = Body.Position;
        targetPos = target?.Position ?? defaultPos;
        if (collideEvent != null)
        {
            collideEvent.OnEnterCollide += OnEnter;
            collideEvent.OnExitCollide += OnExit;
        }
        if (triggerEvent != null) triggerEvent.EnterTrigger2D += OnStartArea;
        lastX = Body.Position.X;
        ToggleWaveMoving(false);
    }

    protected override void OnDestroy()
    {
        if (collideEvent != null)
        {
            collideEvent.OnEnterCollide -= OnEnter;
            collideEvent.OnExitCollide -= OnExit;
        }
        if (triggerEvent != null) triggerEvent.EnterTrigger2D -= OnStartArea;
    }

    private void OnStartArea(Collider2D other)
    {
        if (other != playerCollider || triggerEvent == null) return;
        // The listener removes itself, so a later entry cannot throw the clock back to zero in the
        // middle of a crossing.
        triggerEvent.EnterTrigger2D -= OnStartArea;
        sequence = 0f;
    }

    protected override void FixedUpdate()
    {
        if (sequence < 0f) return;
        sequence = (sequence + Time.FixedDeltaTime) % Cycle;
        var t = sequence;
        float share;
        bool moving;
        // With 5 seconds of travel: out until 5, rest until 6.5, back until 11.5, rest until 13.
        // At t = 9 the share is 1 - (9 - 5 - 1.5) / 5 = 0.5, halfway home.
        if (t < timeTravel) (share, moving) = (t / timeTravel, true);
        else if (t < timeTravel + Rest) (share, moving) = (1f, false);
        else if (t < (2f * timeTravel) + Rest) (share, moving) = (1f - ((t - timeTravel - Rest) / timeTravel), true);
        else (share, moving) = (0f, false);
        Body.Position = Vector3.Lerp(defaultPos, targetPos, share);
        // Switched only when the state differs, so the particles are not restarted on each physics
        // step.
        if (fxWaveParticles != null && fxWaveParticles.IsPlaying != moving) ToggleWaveMoving(moving);
    }

    protected override void Update()
    {
        var x = Body.Position.X;
        // During a rest x does not change, and the wave keeps its last facing.
        if (fxWaveMoving != null && x != lastX) fxWaveMoving.LocalScale = new Vector3(x > lastX ? 1f : -1f, 1f, 1f);
        lastX = x;
    }

    public void ToggleWaveMoving(bool isOn)
    {
        if (fxWaveParticles == null) return;
        if (isOn) fxWaveParticles.Play();
        else fxWaveParticles.Stop();
        fxWaveMoving?.GameObject.SetActive(isOn);
    }

    private void OnEnter(Collision2D collision)
    {
        if (collision.Collider != playerCollider) return;
        var chicken = collision.Collider.AttachedRigidbody?.Transform ?? collision.Collider.Transform;
        // The height test keeps a chicken that bumps the raft from below its surface from being
        // carried.
        if (chicken.Position.Y >= Transform.Position.Y + ySurface) chicken.SetParent(Body, true);
    }

    private void OnExit(Collision2D collision)
    {
        if (collision.Collider != playerCollider) return;
        var chicken = collision.Collider.AttachedRigidbody?.Transform ?? collision.Collider.Transform;
        // A chicken that has been given another parent in the meantime is left where it is.
        if (chicken.Parent == Body) chicken.SetParent(null, true);
    }
}
