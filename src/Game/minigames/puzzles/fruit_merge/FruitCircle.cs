/*
 * Runs one fruit from waiting to merged. Update drives it: it first obeys the round flags in
 * FruitsManager.Ins (clearing the top, round over, select mode), then counts down the face and
 * lose timers, and last grows the body's scale. A fruit is dragged in the Ready state, Release
 * turns it to Dropping, and its first bump against a wall or fruit turns it to Collision, the only
 * state in which time over the top line counts. Physics callbacks just set flags or start a merge,
 * and Update acts on the flags in a later pass.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.Tweening;
using Orvalen.FruitArt;

namespace Orvalen.FruitMerge;

/// <summary>
/// One fruit: waits at the top and follows the finger, falls, reacts to bumps with its face,
/// merges with an equal fruit it touches, and counts its time over the top line.
/// </summary>
public sealed class FruitCircle : Behaviour, ICollisionEnter2D, ITriggerStay2D, ITriggerExit2D
{
    /// <summary>
    /// These tags are matched by CompareTag in the physics callbacks, so the scene's objects must
    /// carry the same constants.
    /// </summary>
    public const string FruitTag = "Fruit";
    public const string WallTag = "Wall";
    public const string FinishTag = "Finish";
    public const float LoseSeconds = 2f;
    public const float EmojiPause = 1.95f;
    /// <summary>
    /// The size at which a fruit's collider and pictures have their true world radius; the
    /// templates are built divided by this number.
    /// </summary>
    public const float RestScale = 1.4f;
    public const float GrowPerSecond = 3f;
    public const float PopSeconds = 0.25f;

    public Rigidbody2D? rgBody;
    public CircleCollider2D? circleCol;
    public SpriteRenderer? spriteFruit;
    public Sprite[] spriteFruits = [];
    public FruitType fruitType;
    public FruitState fruitState;
    public int fruitScore;
    /// <summary>
    /// Farthest the centre may go left or right while waiting, before ReadyFrame multiplies it by
    /// the manager's numScreen.
    /// </summary>
    public float limit_x;
    public GameObject? objLine;
    public GameObject? objSelect;
    public Transform? pointFruit;

    /// <summary>
    /// Set on both fruits of a pair by whichever gets its collision callback first, so the pair
    /// merges once and neither takes a third fruit.
    /// </summary>
    public bool isMerge;
    public bool isCanEmoji;
    /// <summary>
    /// True while this fruit is in select mode; on the waiting fruit it also blocks dragging and
    /// dropping.
    /// </summary>
    public bool isStopSelect;
    public bool isTouchFinish;
    /// <summary>
    /// True while Freeze is in force, that is, while the fruit is held still.
    /// </summary>
    public bool isNotKinematic;
    public bool isDelete;
    /// <summary>
    /// Decided at each press and kept for the whole drag. It starts true, so a fruit that arrives
    /// under a held finger follows it at once.
    /// </summary>
    public bool isCanMove = true;

    public float timeAllowEmoji = EmojiPause;
    public float timeTurnOnEmoji;
    public float timeCheckLose = LoseSeconds;

    /// <summary>
    /// Keeps LeaveSelect, which runs every frame, from starting a second delay while one is
    /// running.
    /// </summary>
    private bool stopSelectPending;

    /// <summary>Seconds until a startled face calms down again (a timer, so frames make no garbage).</summary>
    private float calmIn = -1f;

    /// <summary>The world radius of the fruit as it stands.</summary>
    public float WorldRadius => circleCol == null ? 0f : circleCol.Radius * Transform.LossyScale.X;

    /// <summary>
    /// A random first delay keeps fruits from all pulling a face at the same moment.
    /// </summary>
    protected override void Start() => timeTurnOnEmoji = Dice.Range(4f, 10f);

    /// <summary>Pops the picture in from nothing (a fruit just made).</summary>
    public void PopIn()
    {
        // Scales the picture's child object, not the fruit itself, because Update owns the fruit's
        // own scale and the collider grows with that.
        if (pointFruit == null) return;
        pointFruit.LocalScale = Vector3.Zero;
        pointFruit.TweenScale(1f, PopSeconds);
    }

    protected override void Update()
    {
        var m = FruitsManager.Ins;
        if (m == null) return;
        var dt = Time.DeltaTime;
        // While the continue sweep is on, landed or falling fruits at or above the sweep line are
        // removed, and the rest get a full lose clock again.
        if (m.isCheckContinue)
        {
            if (Transform.Position.Y >= FruitsManager.SweepLineY && fruitState != FruitState.Ready)
            {
                m.DestoryFruits(this);
                return;
            }
            timeCheckLose = LoseSeconds;
        }
        if (m.isDoneGame)
        {
            // The flag makes the freeze happen once, not on every frame after the round ends.
            if (!isNotKinematic) Freeze();
            return;
        }
        // Reached only when the round is running again, so a fruit frozen at the end wakes up
        // here.
        if (isNotKinematic) Thaw();

        timeAllowEmoji -= dt;
        if (timeAllowEmoji <= 0f) isCanEmoji = true;
        timeTurnOnEmoji -= dt;
        if (calmIn > 0f)
        {
            calmIn -= dt;
            if (calmIn <= 0f) TurnOffEmoji();
        }
        if (timeTurnOnEmoji <= 0f)
        {
            // The delay is drawn again even if TurnOnEmoji then refuses because the pause is not
            // over.
            timeTurnOnEmoji = Dice.Range(4f, 10f);
            TurnOnEmoji();
        }

        if (m.isStopSelectFruits) SelectFrame(m);
        else
        {
            if (isStopSelect) LeaveSelect(m);
            if (fruitState == FruitState.Collision)
            {
                // Only unbroken time counts: one frame without touching the zone refills the clock
                // to 2 seconds.
                if (isTouchFinish)
                {
                    timeCheckLose -= dt;
                    if (timeCheckLose < 0f) m.ShowEndGame();
                }
                else timeCheckLose = LoseSeconds;
            }
            if (fruitState == FruitState.Ready && !isStopSelect) ReadyFrame(m);
        }

        // Below 1 the scale grows by 3 a second, so from 0 at 0.02 s a frame it gains 0.06 each
        // time and needs 17 frames. It stops at exactly 1, and the next frame sets it to 1.4.
        var scale = Transform.LocalScale.X;
        if (scale < 1f)
        {
            var s = Math.Min(1f, scale + (GrowPerSecond * dt));
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
        else if (scale != RestScale) Transform.LocalScale = new Vector3(RestScale, RestScale, 1f);
    }

    /// <summary>
    /// Switches the collider off and locks the body, so the pile stays as it is; Thaw undoes both.
    /// </summary>
    private void Freeze()
    {
        if (circleCol != null) circleCol.Enabled = false;
        if (rgBody != null) rgBody.Constraints = RigidbodyConstraints2D.FreezeAll;
        ShowFace(FruitFace.Reacting);
        isNotKinematic = true;
    }

    private void Thaw()
    {
        if (circleCol != null) circleCol.Enabled = true;
        if (rgBody != null) rgBody.Constraints = RigidbodyConstraints2D.None;
        ShowFace(FruitFace.Normal);
        isNotKinematic = false;
    }

    private void ReadyFrame(FruitsManager m)
    {
        if (Input.GetMouseButtonDown(0))
        {
            // A press that begins on a button must neither move nor drop the fruit, even if the
            // finger later slides off it.
            isCanMove = CheckNoTouchUI();
            m.HideTutorialHand();
        }
        if (!isCanMove) return;
        if (Input.GetMouseButton(0))
        {
            objLine?.SetActive(true);
            var x = TouchWorld().X;
            var limit = limit_x * m.numScreen;
            var at = Transform.Position;
            Transform.Position = new Vector3(Math.Clamp(x, -limit, limit), at.Y, at.Z);
        }
        if (Input.GetMouseButtonUp(0)) m.DropReady(this);
    }

    /// <summary>Falls from where it waits: gravity on, solid, and the next fruit comes.</summary>
    public void Release(float gravityScale)
    {
        objLine?.SetActive(false);
        if (rgBody != null)
        {
            rgBody.GravityScale = gravityScale;
            rgBody.WakeUp();
        }
        // Leaving Ready stops ReadyFrame and lets collisions and the top line count for this
        // fruit.
        fruitState = FruitState.Dropping;
        if (circleCol != null) circleCol.IsTrigger = false;
    }

    private void SelectFrame(FruitsManager m)
    {
        // The biggest kind has nothing to grow into, so it gets no ring and cannot be picked for
        // an upgrade.
        if (m.isUpSize && fruitType == FruitType.Eleven) return;
        var waiting = fruitState == FruitState.Ready;
        if (!isStopSelect)
        {
            isStopSelect = true;
            if (waiting)
            {
                if (spriteFruit != null) spriteFruit.Enabled = false;
                objLine?.SetActive(false);
            }
            else objSelect?.SetActive(true);
        }
        // The waiting fruit is no board fruit: it cannot be chosen, or nothing would be left to drop.
        if (waiting || !Input.GetMouseButtonDown(0) || circleCol == null) return;
        // Every board fruit runs this test on the same press; only the one whose collider is
        // returned goes on.
        var hit = Physics2D.OverlapPoint(TouchWorld());
        if (hit != circleCol) return;
        // Cleared before the manager is called, so the other fruits drop their rings on their next
        // Update.
        m.isStopSelectFruits = false;
        if (m.isUpSize) m.UpSizeSelectMode(this);
        else
        {
            isDelete = true;
            m.DeleteSelectMode(this);
        }
    }

    /// <summary>
    /// Board fruits leave at once. The waiting fruit leaves after 0.1 s in upgrade mode; in the
    /// other mode it stays blocked until StopSelect is called.
    /// </summary>
    private void LeaveSelect(FruitsManager m)
    {
        if (fruitState != FruitState.Ready)
        {
            objSelect?.SetActive(false);
            isStopSelect = false;
            return;
        }
        if (!m.isUpSize || stopSelectPending) return;
        stopSelectPending = true;
        StartCoroutine(StopSelectLater());
    }

    private IEnumerator StopSelectLater()
    {
        yield return Yielders.Get(0.1f);
        StopSelect();
    }

    /// <summary>The waiting fruit comes back after a booster's select mode, with the booster panel.</summary>
    public void StopSelect()
    {
        stopSelectPending = false;
        isStopSelect = false;
        if (spriteFruit != null) spriteFruit.Enabled = true;
        objLine?.SetActive(false);
        FruitsManager.Ins?.EndSelectMode();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        var m = FruitsManager.Ins;
        if (!isMerge && fruitState != FruitState.Ready && other.CompareTag(FruitTag) && m != null)
        {
            var fruit = other.GetComponent<FruitCircle>();
            // A different kind, the biggest kind or a partner already taken only startles the
            // fruit, and the code goes on to the landing step below.
            if (fruit == null || fruitType == FruitType.Eleven || fruit.fruitType != fruitType || fruit.isMerge) TurnOnEmoji();
            else
            {
                m.CountFirstMerge();
                isMerge = true;
                fruit.isMerge = true;
                // Positions are read before the two objects are destroyed, and CombineFruit gets
                // them with the kind as a number from 1.
                var mine = Transform.Position;
                var theirs = fruit.Transform.Position;
                GameObject.Destroy(GameObject);
                GameObject.Destroy(fruit.GameObject);
                m.CombineFruit(new Vector2(mine.X, mine.Y), new Vector2(theirs.X, theirs.Y), (int)fruitType);
                return;
            }
        }
        if (other.CompareTag(WallTag) || other.CompareTag(FruitTag))
        {
            TurnOnEmoji();
            if (fruitState != FruitState.Ready) fruitState = FruitState.Collision;
            if (m != null) m.gameState = GameStateFruit.LOBBY;
        }
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (fruitState == FruitState.Ready || !other.GameObject.CompareTag(FinishTag)) return;
        isTouchFinish = true;
        // The warning waits until the fruit has bumped into something, so one merely falling
        // through the zone sets off nothing.
        if (fruitState == FruitState.Collision) FruitsManager.Ins?.PlayTopLineWarning();
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (fruitState != FruitState.Ready && other.GameObject.CompareTag(FinishTag)) isTouchFinish = false;
    }

    public void TurnOnEmoji()
    {
        // A new reaction needs 1.95 s since the last, and calmIn is at most about 1 s, so the face
        // is normal again before the next one.
        if (!isCanEmoji || isDelete) return;
        isCanEmoji = false;
        timeAllowEmoji = EmojiPause;
        ShowFace(FruitFace.Reacting);
        calmIn = Dice.Range(0.1f, 1f);
    }

    public void TurnOffEmoji() => ShowFace(FruitFace.Normal);

    public void TurnOnEmoDead() => ShowFace(FruitFace.Dead);

    private void ShowFace(FruitFace face)
    {
        // The length check leaves the picture unchanged when the array has no entry for that face.
        if (spriteFruit != null && spriteFruits.Length > (int)face) spriteFruit.Sprite = spriteFruits[(int)face];
    }

    public bool CheckNoTouchUI() => !OrvalenExtensions.IsPointerOverUIObject();

    private static Vector2 TouchWorld() => Camera.MainScreenToWorld(Input.MousePosition);
}
