/*
 * GenerateBoard is the way in: its first call builds the cell objects through LayOut, and every
 * call goes on to LoadDataLevel, which picks a record for the current mode and has
 * SetupSessionBoard write it to the cells. The chosen record travels between these steps in
 * previousSessionData. Cells live in gamePlay.blockGrid row by row, so the cell at row r, column c
 * has index r * TotalColumns + c. gamePlay must be assigned before the first call.
 */
using Engine.Storage;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;

namespace BlockPuzzle;

/// <summary>
/// Lays the board's cells out once and, whenever a game starts, fills them from a saved game, a
/// template board or nothing.
/// </summary>
public sealed class GameBoardGenerator : Behaviour
{
    public const int BoardLayer = 8;
    public const string FirstAdvantureModeKey = "FirstAdvantureMode";
    public const string TargetPopupName = "Target-Level";
    public const float TargetPopupLife = 2f;

    public int TotalRows = 8;
    public int TotalColumns = 8;
    public int blockSpace = 5;
    public int blockWidth = 56;
    public int blockHeight = 56;
    public float BlockSize = 1f;
    public Transform? BoardContent;
    public int startPosx;
    public int startPosy;
    public int cellIndex;
    public GameProgressManager? gameProgressManager;
    public PreviousSessionData? previousSessionData;
    public GamePlay? gamePlay;
    public BlockShapeSpawner? spawner;
    public GamePlayUI? gamePlayUI;
    public ShapeThemeData? theme;

    private bool laidOut;

    /// <summary>
    /// Keeps a manager assigned beforehand and looks on this object only when there is none.
    /// </summary>
    protected override void Start() => gameProgressManager ??= GetComponent<GameProgressManager>();

    public void GenerateBoard()
    {
        if (!laidOut) LayOut();
        LoadDataLevel();
    }

    /// <summary>Makes the cells, centred on the board's parent, top row first.</summary>
    public void LayOut()
    {
        laidOut = true;
        // The scaled size overwrites the field, so a second run would scale it again; laidOut
        // keeps GenerateBoard from doing that.
        blockWidth = (int)(blockWidth * BlockSize);
        blockHeight = (int)(blockHeight * BlockSize);
        // Half the distance between the first and last cell centres, in whole units: 8 columns of
        // 56 + 5 span 7 * 61 = 427, so x runs from -213 to 214.
        startPosx = -((TotalColumns - 1) * (blockWidth + blockSpace)) / 2;
        startPosy = ((TotalRows - 1) * (blockHeight + blockSpace)) / 2;
        var board = new BoardModel(TotalRows, TotalColumns);
        var burst = BreakBurst.Create(Transform.Parent ?? Transform);
        gamePlay!.board = board;
        // MakeCell results are appended in row order, so the list must start empty for the index
        // arithmetic to hold.
        gamePlay.blockGrid.Clear();
        var y = startPosy;
        for (var r = 0; r < TotalRows; r++)
        {
            var x = startPosx;
            for (var c = 0; c < TotalColumns; c++)
            {
                gamePlay.blockGrid.Add(MakeCell(board, burst, r, c, x, y));
                cellIndex++;
                x += blockWidth + blockSpace;
            }
            y -= blockHeight + blockSpace;
        }
    }

    /// <summary>Sets up a new game of the current mode on the existing cells.</summary>
    public void LoadDataLevel()
    {
        var progress = gameProgressManager!;
        var mode = GameController.Instance?.gameMode ?? GameMode.CLASSIC;
        // Cleared first so that a first open, which skips the saved session, does not pick up the
        // record of an earlier game.
        previousSessionData = null;
        if (!GameController.FirstOpen)
        {
            previousSessionData = progress.GetPreviousSessionData(mode);
            spawner!.SetupLevel();
        }
        progress.BeginGame(mode);
        // Reset comes before the targets, score and move count are written below, so the new
        // game's values are the last ones set.
        gamePlay!.Reset();
        if (mode == GameMode.ADVANCE)
        {
            Prefs.SetInt(FirstAdvantureModeKey, 1);
            var level = progress.GetAdvantureSessionData();
            // In this mode the level record replaces any saved session read above.
            previousSessionData = level;
            var targets = GetTargetLevel(level);
            var popup = StackManager.Instance?.SpawnUIScreen(TargetPopupName);
            gamePlayUI?.ShowUIAdvanture(targets);
            popup?.GetComponent<TargetPopup>()?.SetTarget(targets, false);
            gamePlay.targetLevel = targets;
            if (popup != null) GameObject.Destroy(popup, TargetPopupLife);
        }
        else
        {
            gamePlayUI?.ShowUIClassic();
            // About half of classic games start from a template, which replaces the saved session;
            // the others keep that session, or an empty board when there is none.
            if (gamePlay.random.Range(0, 100) < 50) previousSessionData = progress.GetClassicSessionData();
        }
        SetupSessionBoard();
    }

    /// <summary>Lays <see cref="previousSessionData"/> onto the cells; without one the board is emptied.</summary>
    public void SetupSessionBoard()
    {
        var grid = gamePlay!.blockGrid;
        var record = previousSessionData;
        if (record == null)
        {
            foreach (var cell in grid) cell.SetEmpty();
            gamePlay.TakeSettledSnapshot();
            return;
        }
        // Both loops stop at the shorter of record and board, so surplus values are ignored and
        // cells the record does not cover are left as they were.
        for (var r = 0; r < record.blockGridInfo.Count && r < TotalRows; r++)
        {
            var values = record.blockGridInfo[r].Split(',');
            for (var c = 0; c < values.Length && c < TotalColumns; c++)
            {
                var value = BoardDocument.ReadInt(values[c]);
                var cell = grid[(r * TotalColumns) + c];
                // Zero and negative ids mean an empty cell, so "-1,3" empties the first cell and
                // fills the second with block 3.
                if (value <= 0) cell.SetEmpty();
                else cell.ConvertToFilledBlock(value);
            }
        }
        gamePlay.scoreManager?.RestoreScore(record.score);
        gamePlay.MoveCount = record.movesCount;
        // Taken last, once cells, score and move count all hold the restored state.
        gamePlay.TakeSettledSnapshot();
    }

    /// <summary>The level's targets from a level record; a record without readable ones gets the fallback score goal.</summary>
    public GamePlay.TargetLevel GetTargetLevel(AdvantureSessionData? record)
    {
        // ReadTargets gives null for goals it rejects, such as lists of unequal length; those and
        // a missing record fall through to a goal of 500 points with no block targets.
        if (record != null && LevelFile.ReadTargets(record, out _) is { } targets) return targets;
        return new GamePlay.TargetLevel(new List<int>(), new List<int>(), LevelFile.FallbackScore);
    }

    /// <summary>
    /// A record of another type casts to null and so also yields the fallback goal.
    /// </summary>
    public GamePlay.TargetLevel GetTargetLevel() => GetTargetLevel(previousSessionData as AdvantureSessionData);

    /// <summary>
    /// Coordinates off the board give null, so callers can probe neighbours of edge cells; the grid
    /// must already be laid out.
    /// </summary>
    public Block? CellAt(int row, int column) =>
        row >= 0 && row < TotalRows && column >= 0 && column < TotalColumns ? gamePlay!.blockGrid[(row * TotalColumns) + column] : null;

    private Block MakeCell(BoardModel board, BreakBurst burst, int r, int c, int x, int y)
    {
        var cellObject = new GameObject(string.Format(CultureInfo.InvariantCulture, "Block-{0}-{1}", r, c), BoardContent) { Layer = BoardLayer };
        cellObject.Transform.SetAsLastSibling();
        cellObject.Transform.LocalPosition = new Vector3(x, y, 0f);
        cellObject.AddComponent<BoxCollider2D>().Size = new Vector2(blockWidth, blockHeight);
        var image = new GameObject("Image", cellObject.Transform).AddComponent<SpriteRenderer>();
        // Sorting orders stack the cell from back to front: glow 2, image 3, gem 4, counter 5.
        image.SortingOrder = 3;
        var glow = new GameObject("Glow", cellObject.Transform).AddComponent<SpriteRenderer>();
        glow.Sprite = BlockArt.Glow();
        // Fully transparent, so the glow stays unseen until its alpha is raised.
        glow.Color = Color.White with { A = 0f };
        glow.SortingOrder = 2;
        var gem = new GameObject("Gem", cellObject.Transform).AddComponent<SpriteRenderer>();
        gem.SortingOrder = 4;
        // Offsets the sparkle by eighths so neighbouring gems differ: row 1, column 2 gives 13 % 8
        // = 5, hence 0.625.
        GemSparkle.Attach(gem, ((r * 3) + (c * 5)) % 8 / 8f);
        var block = cellObject.AddComponent<Block>();
        block.blockImage = image;
        block.glowSprite = glow;
        block.gem = gem;
        block.rowID = r;
        block.columnID = c;
        block.board = board;
        block.breakParticle = burst;
        block.gamePlay = gamePlay;
        var counter = new GameObject("Counter", cellObject.Transform).AddComponent<Engine.Text.TextRenderer>();
        counter.Transform.LocalPosition = new Vector3(0, -4, -0.2f);
        counter.Size = new Vector2(blockWidth, blockHeight * 0.6f);
        counter.FontSize = 30;
        counter.Color = Color.White;
        counter.SortingOrder = 5;
        counter.GameObject.SetActive(false);
        block.txtCounter = counter;
        block.theme = theme;
        // Records the image's scale at creation, before anything has changed it.
        block.startScale = image.Transform.LocalScale.X;
        return block;
    }
}
