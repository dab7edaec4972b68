using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Routines;
using Engine.Tweening;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>A plank that shakes for half a second once the chicken steps on it, then falls.</summary>
public sealed class TrapBridge : Behaviour
{
    public const float ShakeTime = 0.5f;

    public Transform? visual;
    public CollideEvent? collideEvent;
    public Rigidbody2D? rb;
    public bool isCollided;
    public PlatformLevelManager? levelManager;
    public Collider2D? playerCollider;
    public Vector3 defaultPos;
    private Routine? breaking;

    public void Initialize(PlatformLevelManager manager)
    {
        levelManager = manager;
        playerCollider = manager.Player?.Movement?.NaturalCollider;
    }

    protected override void Start()
    {
        if (collideEvent != null) collideEvent.OnEnterCollide += OnEnter;
        isCollided = false;
        if (rb == null) return;
        rb.BodyType = RigidbodyType2D.Static;
        defaultPos = rb.Transform.Position;
    }

    protected override void OnDestroy()
    {
        if (collideEvent != null) collideEvent.OnEnterCollide -= OnEnter;
    }

    private void OnEnter(Collision2D collision)
    {
        if (isCollided || collision.Collider != playerCollider) return;
        isCollided = true;
        breaking = StartCoroutine(Break());
    }

    private IEnumerator Break()
    {
        visual?.TweenShakeRotation(ShakeTime, 20f, 2, 90f).SetTarget(visual);
        levelManager?.SoundController?.PlaySound(ScreamChickenSound.BRIDGE_BREAK);
        yield return Yielders.Get(ShakeTime);
        breaking = null;
        if (rb != null) rb.BodyType = RigidbodyType2D.Dynamic;
    }

    /// <summary>
    /// Back in place and ready to break again. A revive can come while the plank still shakes, so
    /// the pending fall and the shake are called off too, or the restored plank would drop unarmed.
    /// </summary>
    public void Recover()
    {
        if (!isCollided) return;
        if (breaking != null) StopCoroutine(breaking);
        breaking = null;
        if (visual != null)
        {
            Tweener.Kill(visual);
            visual.LocalRotation = 0f;
        }
        if (rb != null)
        {
            rb.BodyType = RigidbodyType2D.Static;
            rb.Transform.Position = defaultPos;
            rb.Transform.Rotation = 0f;
        }
        isCollided = false;
    }
}
