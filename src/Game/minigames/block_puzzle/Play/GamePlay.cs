/*
 * Turns pointer events into one move at a time. A press takes a shape from the tray into
 * currentShape, each drag looks up the board cell under the shape's first block and previews the
 * placement, and the release either drops the shape or sends it back. highlightingBlocks links
 * these steps: it holds the cells the shape would cover, and when it is empty at release there is
 * nothing to drop. After a drop the settling runs delayed, so a new press can begin before the
 * last move has finished. The board generator and the board model must be set before input
 * arrives.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>
/// One move of the block puzzle and the game around it: press a tray shape, drag it while the
/// board previews where it lands and which lines it completes, release it. The pointer events
/// come from the play area, a screen-wide element under the buttons.
/// </summary>
public sealed partial class GamePlay : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    public const int TrayLayer = 9;
    public const int DragSortingOrder = 40;

    public List<Block> blockGrid = new();
    public GameBoardGenerator? boardGen;
    public BlockShapeSpawner? spawner;
    public ScoreManager? scoreManager;
    public SliderCombo? sliderCombo;
    public GamePlayUI? gamePlayUI;
    public ShapeThemeData? theme;
    public Camera? playCamera;
    /// <summary>
    /// The shape being held, or null; the drag and release handlers do nothing while it is null.
    /// </summary>
    public ShapeInfo? currentShape;
    /// <summary>
    /// The anchor cell of the preview on screen, or null when there is none.
    /// </summary>
    public Block? hittingBlock;
    public List<Block> highlightingBlocks = new();
    public Color color = Color.White;
    public Vector3 lastPosition;
    public BoardModel? board;
    public BlockRandom random = BlockRandom.ForScene();

    private readonly ComboCounter counter = new();
    /// <summary>
    /// Scratch lists shared by the preview and by the marking of breaking lines; their content
    /// lasts only until the next DistinctLines call that fills them.
    /// </summary>
    private readonly List<int> lineRows = new(8);
    private readonly List<int> lineColumns = new(8);

    public int MoveCount { get => counter.MoveCount; set => counter.MoveCount = value; }
    public int combo { get => counter.combo; set => counter.combo = value; }
    public int lastMoveCombo { get => counter.lastMoveCombo; set => counter.lastMoveCombo = value; }
    public int spaceCombo { get => counter.spaceCombo; set => counter.spaceCombo = value; }

    /// <summary>
    /// The generator, which knows the size and the scene cells; the lower-case board is the model
    /// that holds what is filled.
    /// </summary>
    private GameBoardGenerator Board => boardGen!;

    protected override void Awake()
    {
        if (BlockRandom.SceneSeed is { } seed) random = new BlockRandom(seed);
    }

    protected override void Start() => CurrencyManager.Instance?.ShowCoinTop(true);

    /// <summary>Starts the counters of a new game.</summary>
    public void Reset()
    {
        counter.Reset();
        sliderCombo?.SetTarget(0);
        scoreManager?.Reset();
        isGameOver = false;
        // Forgets drops still waiting from the last game; a late settle cannot push the count
        // below zero, since it is clamped there.
        pendingSettles = 0;
        // Comes last so that the snapshot takes the cleared score and move count, not those of the
        // last game.
        TakeSettledSnapshot();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isGameOver) return;
        // The mask keeps only the tray layer, so board cells under the pointer are ignored; the
        // shape is then looked up among the slot's children.
        var slot = Physics2D.OverlapPoint(WorldPoint(eventData), 1 << TrayLayer);
        if (slot == null || slot.Transform.ChildCount == 0) return;
        var shape = slot.GameObject.GetComponentInChildren<ShapeInfo>();
        if (shape == null || shape.IsDestroyed) return;
        currentShape = shape;
        if (shape.isLock)
        {
            // A locked shape must not stay held, or the drag and release handlers would move it.
            currentShape = null;
            return;
        }
        if (isHelpOnScreen) inGameHelp?.Show(false);
        // A tween still running on the shape would go on changing the transform that is set by
        // hand below.
        Engine.Tweening.Tweener.Kill(shape.Transform, true);
        shape.Transform.LocalScale = new Vector3(Board.BlockSize);
        var p = WorldPoint(eventData);
        shape.Transform.Position = new Vector3(p.X, p.Y, -1f);
        BlockShapeSpawner.SetSortingOrder(shape, DragSortingOrder);
        AudioManager.Instance?.PlaySound(blockSelectSound);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (currentShape == null) return;
        var p = WorldPoint(eventData);
        currentShape.Transform.Position = new Vector3(p.X, p.Y, currentShape.Transform.Position.Z);
        gamePlayUI?.ClosePopup();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (currentShape == null || currentShape.firstBlock == null) return;
        var p = WorldPoint(eventData);
        // The shape is held one unit above the pointer. It has to move before the probe is read,
        // because the probe is the position of its first block.
        currentShape.Transform.Position = new Vector3(p.X, p.Y + 1f, 0f);
        var probe = currentShape.firstBlock.transform.Position;
        var hit = Physics2D.OverlapPoint(new Vector2(probe.X, probe.Y), 1 << GameBoardGenerator.BoardLayer);
        var cell = hit?.GameObject.GetComponent<Block>();
        if (cell == null)
        {
            StopHighlighting();
            return;
        }
        // The preview for this anchor is already shown. After a failed fit hittingBlock is null
        // again, so the same cell is tested anew on the next drag event.
        if (cell == hittingBlock) return;
        hittingBlock = cell;
        CanPlaceShape(cell);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (currentShape == null) return;
        // Nothing is previewed: the shape was never dragged over the board, or it does not fit
        // where it is.
        if (highlightingBlocks.Count == 0)
        {
            ResetCurrentShape();
            return;
        }
        // Until the tutorial is finished, a drop counts only if its completed lines take in all
        // the filled cells; any other goes back to the tray.
        if (GameController.FirstOpen && !ClearsWholeBoard())
        {
            StopHighlighting();
            ResetCurrentShape();
            return;
        }
        Drop();
    }

    /// <summary>Previews the dragged shape with its first cell on <paramref name="anchor"/>; false when it does not fit there.</summary>
    public bool CanPlaceShape(Block anchor)
    {
        // Removes the last preview and sets hittingBlock to null, which is why the anchor is
        // stored again once the shape fits.
        StopHighlighting();
        var shape = currentShape!;
        var grid = shape.Grid;
        foreach (var cell in grid.Cells)
        {
            var (r, c) = Placement.Covered(grid, cell, anchor.rowID, anchor.columnID);
            var target = Board.CellAt(r, c);
            if (target == null || target.isFilled)
            {
                // Cells collected before the blocked one are dropped too. They need no undo, as
                // images are set only after the whole shape has passed.
                highlightingBlocks.Clear();
                return false;
            }
            if (!highlightingBlocks.Contains(target)) highlightingBlocks.Add(target);
        }
        hittingBlock = anchor;
        SetHighLightImage();
        CheckBoardStatusOnHightLight();
        return true;
    }

    /// <summary>
    /// Pairs cells by position in the two lists, so the grid's cells and the shape's blocks must
    /// come in the same order.
    /// </summary>
    public void SetHighLightImage()
    {
        var cells = currentShape!.ShapeBlocks;
        for (var i = 0; i < highlightingBlocks.Count && i < cells.Count; i++) highlightingBlocks[i].SetHighlightImage(cells[i].blockID);
    }

    /// <summary>Shows the blocks of every line the drop would complete in the dragged shape's colour.</summary>
    public void CheckBoardStatusOnHightLight()
    {
        var shapeColor = currentShape!.shapeBlockID;
        // The colour outlives the preview: BreakThisLine hands it to ClearBlock when the lines
        // break.
        color = theme?.GetColor(shapeColor) ?? Color.White;
        DistinctLines(highlightingBlocks, lineRows, lineColumns);
        // The dragged cells are not in the model yet, so both counts are added: in a row of 8, 5
        // filled and 3 highlighted complete it, 4 and 3 do not.
        foreach (var r in lineRows)
            if (FilledInRow(r) + HighlightedInRow(r) == Board.TotalColumns)
                for (var c = 0; c < Board.TotalColumns; c++) Preview(Board.CellAt(r, c)!, shapeColor);
        foreach (var c in lineColumns)
            if (FilledInColumn(c) + HighlightedInColumn(c) == Board.TotalRows)
                for (var r = 0; r < Board.TotalRows; r++) Preview(Board.CellAt(r, c)!, shapeColor);
    }

    /// <summary>
    /// Cells already marked as breaking keep their preview, since a drag can start while the lines
    /// of the last drop are still being cleared.
    /// </summary>
    public void StopHighlighting()
    {
        foreach (var cell in highlightingBlocks) cell.StopHighlighting();
        hittingBlock = null;
        highlightingBlocks.Clear();
        foreach (var cell in blockGrid)
            if (cell.isTry && !cell.isBreaking) cell.UndoTry();
    }

    /// <summary>
    /// Leaves the highlighted cells alone; a caller with a preview on screen calls StopHighlighting
    /// first.
    /// </summary>
    public void ResetCurrentShape()
    {
        if (currentShape != null) spawner?.ResetPosition(currentShape);
        currentShape = null;
        AudioManager.Instance?.PlaySound(blockNotPlacedSound);
    }

    /// <summary>The cells of a row when every one of them is filled, else null.</summary>
    public List<Block>? GetEntireRow(int row)
    {
        // Collected in column order, because BreakThisLine opens the line from the middle of the
        // list.
        var line = new List<Block>(Board.TotalColumns);
        for (var c = 0; c < Board.TotalColumns; c++)
        {
            var cell = Board.CellAt(row, c);
            if (cell == null || !cell.isFilled) return null;
            line.Add(cell);
        }
        return line;
    }

    public List<Block>? GetEntireColumn(int column)
    {
        var line = new List<Block>(Board.TotalRows);
        for (var r = 0; r < Board.TotalRows; r++)
        {
            var cell = Board.CellAt(r, column);
            if (cell == null || !cell.isFilled) return null;
            line.Add(cell);
        }
        return line;
    }

    /// <summary>
    /// Empty cells, bombs and blocks with an id above 9 keep their own look.
    /// </summary>
    private static void Preview(Block cell, int id)
    {
        if (cell.isFilled && cell.blockID <= 9 && !cell.isBomb) cell.TryBlockImage(id);
    }

    /// <summary>
    /// Compares two counts, not the cells themselves: 12 blocks with 12 previewed pass, 12 with 11
    /// do not.
    /// </summary>
    private bool ClearsWholeBoard()
    {
        int filled = 0, previewed = 0;
        foreach (var cell in blockGrid)
        {
            if (cell.blockID > 0) filled++;
            if (cell.isTry) previewed++;
        }
        return filled == previewed;
    }

    /// <summary>
    /// Empties both lists, then adds each row and column once: cells (2,3), (2,4) and (3,3) give
    /// rows 2, 3 and columns 3, 4.
    /// </summary>
    private static void DistinctLines(List<Block> cells, List<int> rows, List<int> columns)
    {
        rows.Clear();
        columns.Clear();
        foreach (var cell in cells)
        {
            if (!rows.Contains(cell.rowID)) rows.Add(cell.rowID);
            if (!columns.Contains(cell.columnID)) columns.Add(cell.columnID);
        }
    }

    /// <summary>
    /// Reads the model, so highlighted cells are left to HighlightedInRow and not counted twice.
    /// </summary>
    private int FilledInRow(int r)
    {
        var n = 0;
        for (var c = 0; c < Board.TotalColumns; c++)
            if (board!.IsFilled(r, c)) n++;
        return n;
    }

    private int FilledInColumn(int c)
    {
        var n = 0;
        for (var r = 0; r < Board.TotalRows; r++)
            if (board!.IsFilled(r, c)) n++;
        return n;
    }

    private int HighlightedInRow(int r)
    {
        var n = 0;
        foreach (var cell in highlightingBlocks)
            if (cell.rowID == r) n++;
        return n;
    }

    private int HighlightedInColumn(int c)
    {
        var n = 0;
        foreach (var cell in highlightingBlocks)
            if (cell.columnID == c) n++;
        return n;
    }

    /// <summary>
    /// Uses the main camera when no play camera is set.
    /// </summary>
    private Vector2 WorldPoint(PointerEventData eventData) =>
        playCamera != null ? playCamera.ScreenToWorldPoint(eventData.Position) : Camera.MainScreenToWorld(eventData.Position);
}
