using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace BlockPuzzle;

/// <summary>
/// The block puzzle's pictures, drawn once per runtime and cached: glossy bevelled blocks in nine
/// colours, the grey "0" of a locked shape, the pale gem base "10", the board with its sunken
/// slots, the glow and the background.
/// </summary>
public static class BlockArt
{
    /// <summary>A cell's side in board units; the board's root scales board units to the world.</summary>
    public const float Cell = 56f;

    public const float Density = 2f;

    public static readonly Color[] Colors =
    [
        Color.FromHex("#8E93A8"), // 0: a locked shape
        Color.FromHex("#FF4D5E"), Color.FromHex("#FF9A1F"), Color.FromHex("#FFD32E"),
        Color.FromHex("#36D17A"), Color.FromHex("#25C3F0"), Color.FromHex("#3C7BFF"),
        Color.FromHex("#9A5CF0"), Color.FromHex("#FF5DB8"), Color.FromHex("#14C4A8"),
        Color.FromHex("#D8E8FF"), // 10: gem base
    ];

    public static readonly Color BoardColor = Color.FromHex("#1B2450");
    public static readonly Color SlotColor = Color.FromHex("#131A3D");

    /// <summary>The block picture named by an id's decimal text, "0" to "10".</summary>
    public static Sprite Block(int id) => Sprites.FromRecipe(BlockRecipe(Colors[Math.Clamp(id, 0, Colors.Length - 1)]), 1f, Density);

    public static SpriteRecipe BlockRecipe(Color color)
    {
        const float s = Cell;
        var r = new SpriteRecipe(s, s);
        var outer = new RoundedRectShape(new Rect(1, 1, s - 2, s - 2), 9);
        r.Fill(outer, RecipeLibrary.Shade(color, 0.62f));
        var face = new RoundedRectShape(new Rect(3, 6, s - 6, s - 9), 8);
        r.Fill(face, Paint.Vertical(RecipeLibrary.Shade(color, 1.22f), color, face.Rect));
        var inner = new RoundedRectShape(new Rect(9, 12, s - 18, s - 22), 6);
        r.Fill(inner, Paint.Vertical(color, RecipeLibrary.Shade(color, 1.1f), inner.Rect));
        // The gloss: a soft band across the top and a bright dot in the corner, as light from above left.
        r.Fill(new RoundedRectShape(new Rect(8, s - 17, s - 16, 8), 4), new Color(1, 1, 1, 0.42f));
        r.Fill(new CircleShape(new Vector2(12, s - 12), 3.2f), new Color(1, 1, 1, 0.85f));
        return r;
    }

    /// <summary>The board: a rounded dark panel with a sunken slot under every cell.</summary>
    public static Sprite Board(int rows, int columns, float pitch) => Sprites.FromRecipe(BoardRecipe(rows, columns, pitch), 1f, Density);

    public static SpriteRecipe BoardRecipe(int rows, int columns, float pitch)
    {
        const float pad = 18f;
        var w = ((columns - 1) * pitch) + Cell + (2 * pad);
        var h = ((rows - 1) * pitch) + Cell + (2 * pad);
        var r = new SpriteRecipe(w + 24, h + 24);
        var body = new RoundedRectShape(new Rect(12, 12, w, h), 26);
        r.Shadow(body, 12, new Vector2(0, -6), new Color(0, 0, 0.05f, 0.45f));
        r.Fill(body, Paint.Vertical(RecipeLibrary.Shade(BoardColor, 1.12f), BoardColor, body.Rect));
        r.Stroke(body, 3, new Color(1, 1, 1, 0.08f));
        for (var row = 0; row < rows; row++)
            for (var c = 0; c < columns; c++)
            {
                var x = 12 + pad + (c * pitch);
                var y = 12 + pad + (row * pitch);
                r.Fill(new RoundedRectShape(new Rect(x + 1, y + 1, Cell - 2, Cell - 2), 8), SlotColor);
                r.Fill(new RoundedRectShape(new Rect(x + 1, y + 1, Cell - 2, 4), 2), new Color(1, 1, 1, 0.05f));
            }
        return r;
    }

    /// <summary>The white glow behind a cell, tinted when it flashes.</summary>
    public static Sprite Glow() => Sprites.FromRecipe(
        new SpriteRecipe(Cell + 28, Cell + 28)
            .Shadow(new RoundedRectShape(new Rect(14, 14, Cell, Cell), 10), 10, Vector2.Zero, Color.White)
            .Fill(new RoundedRectShape(new Rect(14, 14, Cell, Cell), 10), new Color(1, 1, 1, 0.9f)), 1f, Density);

    /// <summary>The play field's night-blue backdrop with a few soft lights.</summary>
    public static Sprite Background() => Sprites.FromRecipe(BackgroundRecipe(), 1f, 1f);

    public static SpriteRecipe BackgroundRecipe()
    {
        const float w = 640, h = 1140;
        var r = new SpriteRecipe(w, h);
        var all = new Rect(0, 0, w, h);
        r.Fill(new RoundedRectShape(all, 0), Paint.Vertical(Color.FromHex("#3B4BA8"), Color.FromHex("#1A1F52"), all));
        r.Fill(new CircleShape(new Vector2(w * 0.85f, h * 0.9f), 160), new Color(1, 1, 1, 0.05f));
        r.Fill(new CircleShape(new Vector2(w * 0.1f, h * 0.6f), 120), new Color(1, 1, 1, 0.04f));
        r.Fill(new CircleShape(new Vector2(w * 0.7f, h * 0.12f), 190), new Color(0.6f, 0.7f, 1, 0.05f));
        return r;
    }

    /// <summary>The lobby picture: four glossy blocks of a tray shape over a dark board.</summary>
    public static SpriteRecipe LobbyIcon()
    {
        const float size = 320f;
        var r = new SpriteRecipe(size, size);
        var tile = new RoundedRectShape(new Rect(8, 8, size - 16, size - 16), 64);
        r.Fill(tile, Paint.Vertical(Color.FromHex("#4255C4"), Color.FromHex("#1D2460"), tile.Rect));
        (int X, int Y, int Color)[] blocks = [(0, 0, 6), (1, 0, 6), (2, 0, 6), (2, 1, 6), (0, 2, 1), (1, 2, 3), (0, 1, 4), (1, 1, 2), (2, 2, 7)];
        foreach (var (x, y, color) in blocks)
            r.Figure(BlockRecipe(Colors[color]), new Vector2(76 + (x * 58), 76 + (y * 58)));
        return r;
    }
    /// <summary>The mark under a tray shape that fits nowhere: a red disc with a white cross.</summary>
    public static Sprite LockedMark()
    {
        var r = new SpriteRecipe(44, 44);
        r.Fill(new CircleShape(new Vector2(22, 22), 20), Color.FromHex("#FF4D5E"));
        r.Fill(new CapsuleShape(new Vector2(14, 14), new Vector2(30, 30), 3.5f), Color.White);
        r.Fill(new CapsuleShape(new Vector2(14, 30), new Vector2(30, 14), 3.5f), Color.White);
        return Sprites.FromRecipe(r, 1f, Density);
    }

    /// <summary>The tutorial's pointing hand: the index finger up, the fist below, outlined to read on any block.</summary>
    public static SpriteRecipe Hand()
    {
        var r = new SpriteRecipe(150, 200);
        var ink = Color.FromHex("#2A2F66");
        var skin = Color.White;
        RecipeShape[] parts =
        [
            new CapsuleShape(new Vector2(52, 110), new Vector2(52, 178), 18),
            new RoundedRectShape(new Rect(30, 14, 96, 106), 34),
            new CapsuleShape(new Vector2(34, 80), new Vector2(14, 110), 15),
        ];
        r.Shadow(parts[1], 10, new Vector2(4, -6), new Color(0, 0, 0.1f, 0.35f));
        foreach (var part in parts) r.Stroke(part, 10, ink);
        foreach (var part in parts) r.Fill(part, skin);
        r.Fill(new CircleShape(new Vector2(82, 112), 16), skin);
        r.Fill(new CircleShape(new Vector2(108, 104), 15), skin);
        r.Stroke(new ArcShape(new Vector2(82, 112), 16, 4, 20, 160), 1, ink);
        r.Stroke(new ArcShape(new Vector2(108, 104), 15, 4, 20, 160), 1, ink);
        r.Fill(new RoundedRectShape(new Rect(42, 160, 20, 16), 7), Color.FromHex("#FFE3DA"));
        return r;
    }
}
