using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;

namespace Minigame.Zirto;

/// <summary>
/// One part of a face (brows, eyes, nose, mouth). It drops from the top; on harder levels it then
/// swings from side to side and then pulses in size, each phase ended by a tap. A phase that runs
/// out by itself (a drop left alone) pins the part where it stopped.
/// </summary>
public sealed class FaceElement : Behaviour
{
    public enum Stage
    {
        IDLE = 0,
        DROP = 1,
        STRAFE = 2,
        SCALE = 3,
    }

    public Stage currentStage = Stage.IDLE;
    public SpriteRenderer? spriteRender;
    public Sprite? originSprite;
    public Sprite? altSprite;
    public Vector3 startPoint;
    public Vector3 currentPoint;
    public Vector3 targetPoint;
    public float speed;
    public bool loop;
    public float sidePos;
    public Collider2D? targetCol;

    public event Action? OnPin;

    public bool activated { get; private set; }

    /// <summary>Where the part belongs on its face (its place), kept from before its first move.</summary>
    public Vector3 DesignedPosition => hasDesigned ? designed : Transform.LocalPosition;

    private Vector3 designed;
    private bool hasDesigned;

    private static FacePuzzleManager? Manager => FacePuzzleManager.Instance;

    public void Init()
    {
        spriteRender ??= GetComponent<SpriteRenderer>();
        originSprite ??= spriteRender?.Sprite;
        if (spriteRender != null && originSprite != null) spriteRender.Sprite = originSprite;
        if (!hasDesigned)
        {
            designed = Transform.LocalPosition;
            hasDesigned = true;
        }
        var p = designed;
        sidePos = p.X;
        var easy = Manager?.difficulty is null or FacePuzzleManager.Difficulty.EASY;
        Transform.LocalPosition = new Vector3(easy ? p.X : 0f, (Manager?.verticalHeight ?? 0f) * 0.5f, p.Z);
        Transform.LocalScale = Vector3.One;
        currentStage = Stage.IDLE;
        activated = false;
        targetCol = GetComponent<Collider2D>();
        if (targetCol != null) targetCol.Enabled = true;
        // Parts still to come wait out of sight at the top of the drop.
        if (spriteRender != null) spriteRender.Enabled = false;
    }

    public void Activate()
    {
        currentStage++;
        if ((int)currentStage > (int)(Manager?.difficulty ?? FacePuzzleManager.Difficulty.EASY) + 1) Pin();
        else ProcessStage();
    }

    public void ProcessStage()
    {
        var manager = Manager;
        if (manager == null) return;
        activated = true;
        if (spriteRender != null) spriteRender.Enabled = true;
        switch (currentStage)
        {
            case Stage.DROP:
                currentPoint = startPoint = Transform.LocalPosition;
                targetPoint = startPoint with { Y = -0.5f * manager.verticalHeight };
                speed = manager.dropSpeed;
                loop = false;
                break;
            case Stage.STRAFE:
                currentPoint = startPoint = Transform.LocalPosition;
                var b = Math.Clamp(MathF.Abs(1.2f * sidePos), manager.horizontalLimit.X, manager.horizontalLimit.Y);
                targetPoint = startPoint with { X = -b };
                startPoint = startPoint with { X = b };
                // A part from the right side heads there first.
                if (sidePos > 0) SwapTarget();
                speed = manager.strafeSpeed;
                loop = true;
                break;
            case Stage.SCALE:
                currentPoint = Transform.LocalScale;
                startPoint = new Vector3(manager.scaleRange.X);
                targetPoint = new Vector3(manager.scaleRange.Y);
                speed = manager.scaleSpeed;
                loop = true;
                break;
        }
    }

    public void Pin()
    {
        activated = false;
        OnPin?.Invoke();
        if (targetCol != null) targetCol.Enabled = false;
    }

    public void SwapTarget() => (startPoint, targetPoint) = (targetPoint, startPoint);

    public void SwitchSprite()
    {
        if (spriteRender == null || altSprite == null) return;
        spriteRender.Sprite = spriteRender.Sprite == altSprite ? originSprite : altSprite;
    }

    public void SetStatus(bool isActive) => activated = isActive;

    protected override void Update()
    {
        if (!activated) return;
        var step = speed * Time.DeltaTime;
        var to = targetPoint - currentPoint;
        var length = to.Length();
        currentPoint = length <= step ? targetPoint : currentPoint + (to / length * step);
        if (currentStage == Stage.SCALE) Transform.LocalScale = currentPoint;
        else Transform.LocalPosition = currentPoint;
        if (Vector3.DistanceSquared(currentPoint, targetPoint) >= 1e-10f) return;
        if (loop) SwapTarget();
        else Pin();
    }
}
