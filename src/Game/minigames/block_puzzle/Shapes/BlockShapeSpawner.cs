using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Tweening;

namespace BlockPuzzle;

/// <summary>
/// The tray: deals a new hand when every slot is empty (through the <see cref="ShapeDealer"/>),
/// greys out the shapes that fit nowhere and reports a tray of which nothing fits.
/// </summary>
public sealed class BlockShapeSpawner : Behaviour
{
    public const float DealSlideSeconds = 0.3f;
    public const float ReturnSeconds = 0.5f;
    public const float CheckDelay = 0.2f;
    public const int TraySortingOrder = 20;

    public Transform[] ShapeContainers = [];
    public ShapeBlockList? shapeBlockList;
    public ShapeBlockList? shapeBlockList_Plus;
    public ShapeBlockList? ActiveShapeBlockModule;
    public ShapeThemeData? shapeThemeData;
    public float scaleBegin = 0.5f;
    public bool keepFilledAlways;
    public bool showSuggestAI;
    public int shapeBlockPoolCount = 1;
    public List<ShapeInfo> shapeInfors = new();
    public List<GameObject> iconsX = new();
    public GamePlay? gamePlay;

    /// <summary>Distance between two cells' middles inside a shape, in board units.</summary>
    public float cellPitch = 61f;

    private ShapeDealer? dealer;
    private Action? checkStatus;
    private Action? fill;

    public ShapeDealer Dealer => dealer!;

    public int seasion => dealer?.seasion ?? 0;

    protected override void Awake()
    {
        checkStatus = CheckOnBoardShapeStatus;
        fill = FillShapeContainer;
    }

    protected override void Start() => ChooseList();

    /// <summary>Takes the list for the mode the controller holds now and keeps it for the scene's life.</summary>
    public void ChooseList()
    {
        if (dealer != null) return;
        var advance = GameController.Instance?.gameMode == GameMode.ADVANCE;
        ActiveShapeBlockModule = advance ? shapeBlockList_Plus : shapeBlockList;
        ActiveShapeBlockModule ??= shapeBlockList_Plus ?? shapeBlockList ?? new ShapeBlockList();
        dealer = new ShapeDealer(ActiveShapeBlockModule.GetAllShapeObjects(), gamePlay!.random) { shapeBlockPoolCount = shapeBlockPoolCount };
    }

    public void SetupLevel()
    {
        ChooseList();
        Dealer.NewGame();
        ClearShapeContainers();
        CancelInvoke();
        Invoke(fill!, CheckDelay);
    }

    public void FillShapeContainer()
    {
        ChooseList();
        var board = gamePlay!.board!;
        if (keepFilledAlways)
        {
            for (var i = 0; i < ShapeContainers.Length; i++)
                if (ShapeIn(i) == null && Dealer.Draw(board) is { } t) SpawnShape(t, ShapeContainers[i]);
        }
        else if (!AnyInTray())
        {
            var hand = Dealer.DealHand(board, ShapeContainers.Length);
            for (var i = 0; i < hand.Length; i++)
                if (hand[i] is { } t) SpawnShape(t, ShapeContainers[i]);
        }
        UpdateShapeInfor();
        Invoke(checkStatus!, CheckDelay);
    }

    /// <summary>Takes every shape out of the tray at once, so a deal in the same frame finds it empty.</summary>
    public void ClearShapeContainers()
    {
        foreach (var slot in ShapeContainers)
            if (ShapeInSlot(slot) is { } shape) Discard(shape);
        shapeInfors.Clear();
    }

    /// <summary>Deals the tray text of a board record: the i-th id of 0 or more into slot i.</summary>
    public void SetupPreviousSessionShapes(PreviousSessionData record)
    {
        ChooseList();
        var ids = record.shapeInfo.Split(',');
        for (var i = 0; i < ids.Length && i < ShapeContainers.Length; i++)
        {
            var id = BoardDocument.ReadInt(ids[i]);
            if (id >= 0 && ids[i].Trim() != "-1" && Dealer.FirstWithId(id) is { } t) SpawnShape(t, ShapeContainers[i]);
        }
        UpdateShapeInfor();
        Invoke(checkStatus!, CheckDelay);
    }

    public void CheckOnBoardShapeStatus()
    {
        var board = gamePlay!.board!;
        UpdateShapeInfor();
        var anyFits = false;
        foreach (var shape in shapeInfors)
        {
            if (Placement.FitsAnywhere(board, shape.Grid))
            {
                anyFits = true;
                shape.Unlock();
            }
            else shape.Lock();
        }
        UpdateIcons();
        // Met targets win before a tray of which nothing fits could end the level.
        if (gamePlay.TryStartWin()) return;
        if (!anyFits) gamePlay.OnUnableToPlaceShape();
    }

    public ShapeInfo SpawnShape(ShapeTemplate template, Transform slot)
    {
        var shapeObject = new GameObject("Shape-" + template.Id.ToString(CultureInfo.InvariantCulture), slot);
        var info = shapeObject.AddComponent<ShapeInfo>();
        info.ShapeID = template.Id;
        info.theme = shapeThemeData;
        info.random = gamePlay!.random;
        info.gamePlay = gamePlay;
        var centre = Centre(template);
        foreach (var cell in template.Cells)
        {
            var cellObject = new GameObject(string.Format(CultureInfo.InvariantCulture, "Block-{0}-{1}", cell.Row, cell.Column), shapeObject.Transform);
            cellObject.Transform.LocalPosition = new Vector3((cell.Column * cellPitch) - centre.X, centre.Y - (cell.Row * cellPitch), 0f);
            var renderer = cellObject.AddComponent<SpriteRenderer>();
            renderer.SortingOrder = TraySortingOrder;
        }
        info.ComeAlive();
        shapeObject.Transform.LocalScale = new Vector3(scaleBegin);
        shapeObject.Transform.LocalPosition = new Vector3(800f, 0f, -0.1f);
        shapeObject.Transform.TweenLocalMove(new Vector3(0f, 0f, -0.1f), DealSlideSeconds).SetEase(Ease.Linear);
        return info;
    }

    /// <summary>Slides a shape back into its slot at the tray's size.</summary>
    public void ResetPosition(ShapeInfo shape)
    {
        Tweener.Kill(shape.Transform, true);
        shape.Transform.TweenLocalMove(new Vector3(0f, 0f, -0.1f), ReturnSeconds).SetEase(Ease.OutQuad);
        shape.Transform.TweenScale(scaleBegin, ReturnSeconds).SetEase(Ease.OutQuad);
        SetSortingOrder(shape, TraySortingOrder);
    }

    public void RotateShapes()
    {
        foreach (var shape in shapeInfors)
            // A shape just dropped stays in the list until the next rebuild; it no longer sits in a slot.
            if (!shape.IsDestroyed && shape.Transform.Parent != null && Array.IndexOf(ShapeContainers, shape.Transform.Parent) >= 0)
                shape.RotateShape(checkStatus);
    }

    public string GetAllOnBoardShapeNames()
    {
        var parts = new string[ShapeContainers.Length];
        for (var i = 0; i < parts.Length; i++) parts[i] = (ShapeIn(i)?.ShapeID ?? -1).ToString(CultureInfo.InvariantCulture);
        return string.Join(",", parts);
    }

    public void UpdateShapeInfor()
    {
        shapeInfors.Clear();
        for (var i = 0; i < ShapeContainers.Length; i++)
            if (ShapeIn(i) is { } shape) shapeInfors.Add(shape);
    }

    /// <summary>The mark under slot i shows while slot i holds a shape that fits nowhere.</summary>
    public void UpdateIcons()
    {
        for (var i = 0; i < iconsX.Count; i++)
            iconsX[i].SetActive(i < ShapeContainers.Length && ShapeIn(i) is { isLock: true });
    }

    public ShapeInfo? ShapeIn(int slot) => ShapeInSlot(ShapeContainers[slot]);

    public static void SetSortingOrder(ShapeInfo shape, int order)
    {
        foreach (var cell in shape.ShapeBlocks) ShapeInfo.SetCellOrder(cell, order);
    }

    /// <summary>Takes a shape off its slot and destroys it at the frame's end.</summary>
    public static void Discard(ShapeInfo shape)
    {
        Tweener.Kill(shape.Transform);
        shape.Transform.SetParent(null);
        shape.GameObject.SetActive(false);
        GameObject.Destroy(shape.GameObject);
    }

    private bool AnyInTray()
    {
        for (var i = 0; i < ShapeContainers.Length; i++)
            if (ShapeIn(i) != null) return true;
        return false;
    }

    private static ShapeInfo? ShapeInSlot(Transform slot)
    {
        for (var i = 0; i < slot.ChildCount; i++)
            if (slot.GetChild(i).GameObject.GetComponent<ShapeInfo>() is { } shape && !shape.IsDestroyed) return shape;
        return null;
    }

    private Vector2 Centre(ShapeTemplate template)
    {
        int minR = int.MaxValue, maxR = int.MinValue, minC = int.MaxValue, maxC = int.MinValue;
        foreach (var c in template.Cells)
        {
            minR = Math.Min(minR, c.Row);
            maxR = Math.Max(maxR, c.Row);
            minC = Math.Min(minC, c.Column);
            maxC = Math.Max(maxC, c.Column);
        }
        return new Vector2((minC + maxC) * cellPitch / 2f, (minR + maxR) * cellPitch / 2f);
    }
}
