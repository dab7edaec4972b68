using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Tweening;

namespace BlockPuzzle;

/// <summary>
/// A shape in the tray or under the finger. Its cells are its descendants named "x-row-column";
/// it takes its colour when it comes alive, greys out while it fits nowhere and turns a quarter
/// with the rotate booster.
/// </summary>
public sealed class ShapeInfo : Behaviour
{
    public const float TurnSeconds = 0.5f;

    public int ShapeID;
    public List<ShapeBlock> ShapeBlocks = new();
    public ShapeBlock? firstBlock;
    public int startOffsetX;
    public int startOffsetY;
    public int shapeBlockID;
    public bool isLock;

    public ShapeThemeData? theme;
    public BlockRandom? random;
    public GamePlay? gamePlay;

    private readonly List<int> gemCandidates = new(4);
    private ShapeTemplate? grid;
    private bool alive;
    private Tween turn;

    /// <summary>The shape's cells as the rules see them, in the order of <see cref="ShapeBlocks"/>.</summary>
    public ShapeTemplate Grid => grid ??= BuildGrid();

    /// <summary>Made alive at once by the spawner, so the tray check that follows a deal sees its cells.</summary>
    public void ComeAlive()
    {
        if (alive) return;
        alive = true;
        RebuildCells();
        shapeBlockID = random?.Range(1, 8) ?? 1;
        foreach (var cell in ShapeBlocks)
        {
            cell.blockID = shapeBlockID;
            cell.renderer.Sprite = theme?.GetSpriteCurrentTheme(shapeBlockID);
        }
        if (GameController.Instance?.gameMode == GameMode.ADVANCE) RandomAddBlockTarget();
    }

    /// <summary>Puts the level's wanted gems on some of the first cells of a dealt shape.</summary>
    public void RandomAddBlockTarget()
    {
        if (random == null || gamePlay == null) return;
        var (gem, count) = GemRule.Draw(gamePlay.targetLevel, ShapeBlocks.Count, gemCandidates, random);
        for (var i = 0; i < count && i < ShapeBlocks.Count; i++)
        {
            var cell = ShapeBlocks[i];
            var gemObject = new GameObject("Gem", cell.transform);
            gemObject.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
            var picture = gemObject.AddComponent<SpriteRenderer>();
            picture.Sprite = theme?.GetSpriteCurrentTheme(gem);
            picture.SortingOrder = cell.renderer.SortingOrder + 1;
            cell.blockID = gem;
            cell.gem = picture;
            GemSparkle.Attach(picture, i * 0.3f);
            cell.renderer.Sprite = theme?.GetSpriteCurrentTheme(10);
        }
    }

    protected override void Start() => ComeAlive();

    public void Lock()
    {
        isLock = true;
        foreach (var cell in ShapeBlocks) cell.renderer.Sprite = theme?.GetSpriteCurrentTheme(0);
    }

    /// <summary>Shape cells keep their sorting order together with the gem drawn over them.</summary>
    public static void SetCellOrder(ShapeBlock cell, int order)
    {
        cell.renderer.SortingOrder = order;
        if (cell.gem != null) cell.gem.SortingOrder = order + 1;
    }

    public void Unlock()
    {
        if (!isLock) return;
        isLock = false;
        foreach (var cell in ShapeBlocks) cell.renderer.Sprite = theme?.GetSpriteCurrentTheme(cell.blockID > 10 ? 10 : shapeBlockID);
    }

    /// <summary>Turns the shape a quarter clockwise over half a second; the cells' pictures stay upright.</summary>
    public void RotateShape(Action? onTurned)
    {
        // A turn still running is finished first, so its grid change lands before the next one starts.
        if (turn.IsActive) turn.Complete();
        Tweener.Kill(Transform, true);
        var target = Transform.LocalRotation - 90f;
        foreach (var cell in ShapeBlocks)
        {
            Tweener.Kill(cell.transform, true);
            cell.transform.TweenLocalRotate(cell.transform.LocalRotation + 90f, TurnSeconds);
        }
        turn = Transform.TweenLocalRotate(target, TurnSeconds).OnComplete(() =>
        {
            TurnGrid();
            onTurned?.Invoke();
        });
    }

    /// <summary>Turns the cell grid a quarter clockwise around the first cell.</summary>
    public void TurnGrid()
    {
        if (firstBlock == null) return;
        var pivot = new ShapeCell(firstBlock.rowID, firstBlock.columnID);
        foreach (var cell in ShapeBlocks)
        {
            var turned = new ShapeCell(cell.rowID, cell.columnID).TurnedAround(pivot);
            cell.rowID = turned.Row;
            cell.columnID = turned.Column;
            cell.transform.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "Block-{0}-{1}", turned.Row, turned.Column);
        }
        grid = null;
    }

    /// <summary>Reads the cells from the descendants' names, in hierarchy order.</summary>
    public void RebuildCells()
    {
        ShapeBlocks.Clear();
        Collect(Transform);
        firstBlock = ShapeBlocks.Count > 0 ? ShapeBlocks[0] : null;
        startOffsetX = firstBlock?.rowID ?? 0;
        startOffsetY = firstBlock?.columnID ?? 0;
        grid = null;
    }

    private void Collect(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var parts = child.GameObject.Name.Split('-');
            if (parts.Length == 3 && child.GameObject.GetComponent<SpriteRenderer>() is { } renderer)
                ShapeBlocks.Add(new ShapeBlock
                {
                    transform = child,
                    renderer = renderer,
                    rowID = BoardDocument.ReadInt(parts[1]),
                    columnID = BoardDocument.ReadInt(parts[2]),
                    blockID = shapeBlockID,
                });
            Collect(child);
        }
    }

    private ShapeTemplate BuildGrid()
    {
        if (ShapeBlocks.Count == 0) RebuildCells();
        var cells = new ShapeCell[ShapeBlocks.Count];
        for (var i = 0; i < cells.Length; i++) cells[i] = new ShapeCell(ShapeBlocks[i].rowID, ShapeBlocks[i].columnID);
        return new ShapeTemplate(ShapeID, cells);
    }
}
