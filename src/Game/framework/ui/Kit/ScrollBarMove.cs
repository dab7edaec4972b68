/*
 * Compares the world position of pointCheckMove from frame to frame and turns any change into a
 * slide of pointMove to x -55. Each moving frame resets a one-second countdown, and the slide to
 * 55 starts once it drops below zero. Init sets the position the first comparison is made against.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>The lobby list's scroll marker: it slides in while the list moves and out again 1 s after it stops.</summary>
public sealed class ScrollBarMove : Behaviour
{
    public Transform? pointMove;
    public Transform? pointCheckMove;
    public Vector3 previousPosition;
    public float timeCheckBack;
    /// <summary>
    /// True from MoveCenter until MoveBack; it keeps Update from restarting the half-second slide
    /// on every frame.
    /// </summary>
    public bool isInBack;

    public void Init()
    {
        if (pointCheckMove != null) previousPosition = pointCheckMove.Position;
    }

    protected override void Update()
    {
        if (pointMove == null || pointMove.IsDestroyed) return;
        timeCheckBack -= Time.DeltaTime;
        // A missing pointCheckMove counts as standing still.
        var now = pointCheckMove?.Position ?? previousPosition;
        if (Vector3.Distance(now, previousPosition) > 0.001f)
        {
            MoveCenter();
            timeCheckBack = 1f;
        }
        else if (timeCheckBack < 0f)
        {
            MoveBack();
        }
        previousPosition = now;
    }

    public void MoveCenter()
    {
        if (isInBack || pointMove == null) return;
        isInBack = true;
        Tweener.Kill(pointMove);
        AnchoredSlide.SlideX(pointMove, -55f, 0.5f);
    }

    public void MoveBack()
    {
        if (!isInBack || pointMove == null) return;
        isInBack = false;
        Tweener.Kill(pointMove);
        AnchoredSlide.SlideX(pointMove, 55f, 0.5f);
    }
}
