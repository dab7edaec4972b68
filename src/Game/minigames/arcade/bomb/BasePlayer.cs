using Engine;
using Engine.Animation;
using Engine.Drawing;
using Engine.Tweening;
using Orvalen;

namespace LevelBomb;

/// <summary>
/// One seat of the circle. The player's own seat (<see cref="IsPlayer"/>) passes the bomb on a tap;
/// a computer seat is a <see cref="BotController"/>. A pass swings the arm out and the bomb leaves
/// the hand 0.2 s in; a take swings it in and the bomb shows 0.2 s in, and the seat may pass on
/// 0.4 s after the pass began.
/// </summary>
public class BasePlayer : Behaviour
{
    public const string ScaredParameter = "isScared";
    public const float SwingAngle = 45f;
    public const float SwingSeconds = 0.2f;
    private static readonly int IsScared = Animator.StringToHash(ScaredParameter);

    public Animator? animator;
    public bool canGiveBomb;
    public int id;
    public List<SpriteRenderer> listSprRenders = new();
    public bool IsPlayer;
    public GameObject? hand;
    public GameObject? bomb;
    public Action<int>? ActStartGiveBomb;
    public bool isDie;
    public bool IsWarning;
    public bool IsEndGame;

    private readonly Action hideBomb;
    private readonly Action showBomb;
    private readonly Action readyToGive;

    public BasePlayer()
    {
        hideBomb = () => bomb?.SetActive(false);
        showBomb = () =>
        {
            if (!IsEndGame) bomb?.SetActive(true);
        };
        readyToGive = () => canGiveBomb = true;
    }

    /// <summary>Whether the bomb shows in this seat's hands.</summary>
    public bool IsHaveBomb => bomb is { ActiveSelf: true };

    public void Init(bool isHaveBomb, int id)
    {
        canGiveBomb = isHaveBomb;
        bomb?.SetActive(isHaveBomb);
        this.id = id;
        isDie = false;
        if (animator != null)
        {
            // Both looks are bound once now, so the first fright mid-game makes no garbage.
            animator.Play("Scared");
            animator.Play("Idle");
            animator.SetBool(IsScared, isHaveBomb);
        }
    }

    /// <summary>Plays a pass's two swings once on the spot and drops them: the tween pool's first use is made before play.</summary>
    public void WarmUpSwings()
    {
        if (hand == null) return;
        var arm = hand.Transform;
        for (var i = 0; i < 2; i++)
            Tweener.Sequence()
                .Append(arm.TweenLocalRotate(0f, SwingSeconds))
                .AppendCallback(readyToGive)
                .Append(arm.TweenLocalRotate(0f, SwingSeconds))
                .AppendCallback(readyToGive)
                .SetTarget(arm);
        Tweener.Kill(arm);
    }

    protected override void Update()
    {
        if (!isDie) OnUpdate();
    }

    /// <summary>The seat's own move each frame while it is alive: the player's seat passes on a press not over the controls.</summary>
    public virtual void OnUpdate()
    {
        if (!IsPlayer || !canGiveBomb) return;
        if (!Input.GetMouseButtonDown(0) || OrvalenExtensions.IsPointerOverUIObject()) return;
        canGiveBomb = false;
        GiveBomb();
    }

    public void GiveBomb()
    {
        if (isDie) return;
        animator?.SetBool(IsScared, false);
        ActStartGiveBomb?.Invoke(id);
        if (hand != null)
        {
            var arm = hand.Transform;
            Tweener.Sequence()
                .Append(arm.TweenLocalRotate(SwingAngle, SwingSeconds))
                .AppendCallback(hideBomb)
                .Append(arm.TweenLocalRotate(0f, SwingSeconds))
                .SetTarget(arm);
        }
        else
        {
            hideBomb();
        }
        SoundManager.Instance?.PlaySoundTakeBomb();
    }

    public void TakeBomb()
    {
        animator?.SetBool(IsScared, true);
        if (hand != null)
        {
            var arm = hand.Transform;
            Tweener.Sequence()
                .Append(arm.TweenLocalRotate(-SwingAngle, SwingSeconds))
                .AppendCallback(showBomb)
                .Append(arm.TweenLocalRotate(0f, SwingSeconds))
                .AppendCallback(readyToGive)
                .SetTarget(arm);
        }
        else
        {
            showBomb();
            readyToGive();
        }
    }

    /// <summary>The bomb went off in this seat's hands: the burnt look replaces the character.</summary>
    public void Die()
    {
        isDie = true;
        for (var i = 0; i < listSprRenders.Count; i++)
        {
            listSprRenders[i].Color = new Color(0f, 0f, 0f, 1f);
            listSprRenders[i].GameObject.SetActive(true);
        }
        animator?.GameObject.SetActive(false);
        bomb?.SetActive(false);
        SoundManager.Instance?.PlaySoundBomb();
        Vibration.Vibrate(70);
    }
}
