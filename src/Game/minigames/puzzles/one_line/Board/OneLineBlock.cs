/*
 * Holds the state of one board cell and keeps its visuals in step with it. The path code writes
 * isWall, isFiled and nextBlock, and their setters switch the matching objects and the connector
 * line. Colours come from two sources: the level's colour type, applied by SetBlockColor, and the
 * theme, reapplied through onColorChange. Reset restores the markers and level colours only,
 * leaving the wall, fill and link state to its caller.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Tweening;

namespace OnelineGame;

/// <summary>
/// One cell of the board: open or a wall, filled when the path runs through it, linked to the next
/// cell of the path by a connector line, with the start, end and line-end markers. Its colours come
/// from the current theme and the level's colour.
/// </summary>
public sealed class OneLineBlock : Behaviour
{
    public int id;
    public GameObject? wallRender;
    public GameObject? fillObj;
    public LineRenderer? whiteLine;
    public GameObject? startBlockDot;
    public GameObject? objBlockEnd;
    public GameObject? objLineEnd;
    public GameObject? objCircleEnd;
    public TweenAnimation? ani;
    public SpriteRenderer? cellDark;
    public SpriteRenderer? blockSurface;
    public SpriteRenderer? blockDark;
    public SpriteRenderer? blockShadow;
    public SpriteRenderer? startBlockDotSprite;
    public SpriteRenderer? endBlockDotSprite;

    private bool _isWall;
    private bool _isFilled;
    private OneLineBlock? _nextBlock;
    /// <summary>
    /// The manager actually subscribed to, kept so OnDestroy unsubscribes from that same object
    /// even if the shared instance has changed.
    /// </summary>
    private GameColorManager? subscribed;
    private bool shownOnce;

    public bool isWall
    {
        get => _isWall;
        set
        {
            _isWall = value;
            wallRender?.SetActive(value);
            // The wall and the open-cell picture are opposites, so exactly one of the two is
            // shown.
            cellDark?.GameObject.SetActive(!value);
        }
    }

    public bool isFiled
    {
        get => _isFilled;
        set
        {
            _isFilled = value;
            fillObj?.SetActive(value);
        }
    }

    /// <summary>
    /// Link to the following cell of the path. The input code compares it with the head to
    /// recognise a step back, so it must be cleared when the path is shortened.
    /// </summary>
    public OneLineBlock? nextBlock
    {
        get => _nextBlock;
        set
        {
            _nextBlock = value;
            if (whiteLine == null) return;
            whiteLine.GameObject.SetActive(value != null);
            if (value == null) return;
            // The end points are copied when the link is set; moving a cell afterwards does not
            // move the line until the link is set again.
            whiteLine.SetPosition(0, Transform.Position);
            whiteLine.SetPosition(1, value.Transform.Position);
        }
    }

    public Vector2 Centre => new(Transform.Position.X, Transform.Position.Y);

    protected override void Start()
    {
        subscribed = GameColorManager.instance;
        if (subscribed != null) subscribed.onColorChange += ChangeCellColor;
    }

    protected override void OnEnable()
    {
        // Colours are applied on the first enable only; later changes arrive through onColorChange
        // and Reset.
        if (shownOnce) return;
        shownOnce = true;
        SetBlockColor();
        ChangeCellColor();
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.onColorChange -= ChangeCellColor;
    }

    public void Reset()
    {
        startBlockDot?.SetActive(false);
        objBlockEnd?.SetActive(false);
        objLineEnd?.SetActive(false);
        objCircleEnd?.SetActive(false);
        // The win swell leaves the markers at 0.95, so their scale is restored before the cell is
        // used again.
        Rescale(startBlockDot);
        Rescale(objBlockEnd);
        SetBlockColor();
    }

    public void SetBlockColor()
    {
        // Without a gameplay control the beginner colour is used, so a cell can be coloured on its
        // own.
        var type = OneLineGameplayControl.instance?.currentBlockColorType ?? GameElementColorType.BEGINNER_COLOR;
        var color = GameColorManager.GetColor(type);
        var dark = GameManager.GetDarkColor(color);
        if (blockDark != null) blockDark.Color = dark;
        if (blockSurface != null) blockSurface.Color = color;
        if (startBlockDotSprite != null) startBlockDotSprite.Color = dark;
        if (endBlockDotSprite != null) endBlockDotSprite.Color = dark;
        if (whiteLine != null) whiteLine.ColorGradient = new ColorGradient(dark);
        TintMarker(objLineEnd, dark);
        TintMarker(objCircleEnd, dark);
        ChangeShadowColor();
    }

    public void ChangeCellColor()
    {
        if (cellDark != null) cellDark.Color = GameColorManager.GetColor(GameElementColorType.GP_CELL);
        ChangeShadowColor();
    }

    public void ChangeShadowColor()
    {
        // The shadow is a darker background colour, which is why it is refreshed on a theme change
        // as well as with the block colours.
        if (blockShadow != null) blockShadow.Color = GameManager.GetDarkColor(GameColorManager.GetColor(GameElementColorType.BACKGROUND));
    }

    /// <summary>True when the two centres share x or y exactly.</summary>
    public bool IsConnect(OneLineBlock other)
    {
        var a = Transform.Position;
        var b = other.Transform.Position;
        // Checks alignment, not adjacency: (0,0) and (3,0) connect, (0,0) and (1,1) do not.
        // TryStep adds the distance limit. The comparison is exact, so cells of one row or column
        // need identical coordinates.
        return a.X == b.X || a.Y == b.Y;
    }

    /// <summary>The markers swell to 1.05 over half the time and settle to 0.95 over the other half.</summary>
    public void PlayAniWin(float time)
    {
        Swell(startBlockDot, time);
        Swell(objBlockEnd, time);
    }

    public void PlayAniLineEnd()
    {
        objLineEnd?.SetActive(true);
        // The circle is added only on a cell whose start dot is showing.
        if (startBlockDot is { ActiveSelf: true }) objCircleEnd?.SetActive(true);
    }

    private static void Swell(GameObject? marker, float time)
    {
        if (marker is not { ActiveSelf: true }) return;
        var t = marker.Transform;
        // Stops an earlier animation first, so two tweens never drive the same scale.
        Tweener.Kill(t);
        var sequence = Tweener.Sequence();
        sequence.Append(t.TweenScale(1.05f, time / 2f));
        sequence.Append(t.TweenScale(0.95f, time / 2f));
        // Tying the sequence to the transform lets Tweener.Kill find it, both here and in Rescale.
        sequence.SetTarget(t);
    }

    private static void Rescale(GameObject? marker)
    {
        if (marker == null) return;
        Tweener.Kill(marker.Transform);
        marker.Transform.LocalScale = Vector3.One;
    }

    private static void TintMarker(GameObject? marker, Color color)
    {
        if (marker?.GetComponent<SpriteRenderer>() is { } renderer) renderer.Color = color;
    }
}
