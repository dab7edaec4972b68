using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Drawing;

namespace BlockPuzzle;

/// <summary>
/// What a player sees of the board and the tray, read off the screen's objects: which cells show a
/// block, which shapes lie in the tray (greyed or not) and the shape each one forms.
/// </summary>
public sealed class BoardReader
{
    public const int Rows = 8;
    public const int Columns = 8;

    public sealed record TrayShape(int Slot, GameObject Slot_, GameObject Shape, ShapeTemplate Grid, List<Transform> Cells);

    private readonly GameObject?[] cells = new GameObject?[Rows * Columns];

    public bool Read()
    {
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Columns; c++)
                cells[(r * Columns) + c] = GameObject.Find(string.Format(CultureInfo.InvariantCulture, "Block-{0}-{1}", r, c));
        return cells[0] != null && cells[^1] != null;
    }

    public GameObject Cell(int row, int column) => cells[(row * Columns) + column]!;

    /// <summary>The board as it looks: a cell is filled while it shows an opaque block.</summary>
    public BoardModel Board()
    {
        var board = new BoardModel(Rows, Columns);
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Columns; c++)
            {
                var image = Cell(r, c).Transform.Find("Image")?.GameObject.GetComponent<SpriteRenderer>();
                if (image?.Sprite != null && image.Alpha > 0.5f && image.Transform.LocalScale.X > 0.5f) board.Set(r, c, 1);
            }
        return board;
    }

    /// <summary>The shapes resting in the tray; greyed shapes are left out.</summary>
    public List<TrayShape> Tray()
    {
        var found = new List<TrayShape>();
        var locked = BlockArt.Block(0);
        var boardPitch = Vector2.Distance(Position(Cell(0, 0).Transform), Position(Cell(0, 1).Transform));
        for (var i = 0; ; i++)
        {
            var slot = GameObject.Find("ShapeContainer-" + i.ToString(CultureInfo.InvariantCulture));
            if (slot == null) break;
            for (var k = 0; k < slot.Transform.ChildCount; k++)
            {
                var shape = slot.Transform.GetChild(k);
                if (!shape.GameObject.ActiveSelf) continue;
                var parts = new List<Transform>();
                foreach (var child in shape.Children)
                    if (child.GameObject.GetComponent<SpriteRenderer>() is { Sprite: not null } sr && sr.Sprite != locked) parts.Add(child);
                if (parts.Count == 0 || parts.Count != shape.ChildCount) continue;
                var pitch = boardPitch * parts[0].LossyScale.X / Cell(0, 0).Transform.LossyScale.X;
                found.Add(new TrayShape(i, slot, shape.GameObject, GridOf(parts, pitch), parts));
            }
        }
        return found;
    }

    /// <summary>True while any tray shape still slides or turns.</summary>
    public static bool Settled(List<TrayShape> tray)
    {
        foreach (var s in tray)
        {
            var p = s.Shape.Transform.LocalPosition;
            if (Math.Abs(p.X) > 0.5f || Math.Abs(p.Y) > 0.5f || Math.Abs(s.Shape.Transform.LocalRotation % 90f) > 0.5f) return false;
        }
        return true;
    }

    public static Vector2 Position(Transform t) => new(t.Position.X, t.Position.Y);

    // Cells as rows downward and columns rightward from the first cell seen, measured on screen.
    private static ShapeTemplate GridOf(List<Transform> parts, float pitch)
    {
        var origin = Position(parts[0]);
        var grid = new ShapeCell[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            var d = (Position(parts[i]) - origin) / pitch;
            grid[i] = new ShapeCell((int)MathF.Round(-d.Y), (int)MathF.Round(d.X));
        }
        return new ShapeTemplate(0, grid);
    }
}
