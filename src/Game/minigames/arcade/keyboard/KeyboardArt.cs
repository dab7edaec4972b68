/*
 * Describes the keyboard game's pictures as vector recipes, built from code instead of loaded from
 * image files. Each method returns a new SpriteRecipe whose shapes are painted in call order, so
 * later ones cover earlier ones. Coordinates start at the bottom left with y pointing up.
 * KeyboardScene turns the wallpaper and key symbols into sprites and shares the colours below,
 * while KeyboardGame uses the lobby icon.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.Keyboard;

/// <summary>The keyboard game's pictures: a chat wallpaper, the key caps' symbols (shift, caps lock, backspace, enter) and the lobby icon.</summary>
public static class KeyboardArt
{
    public static readonly Color Panel = Color.FromHex("#D3D8E2");
    public static readonly Color KeyFace = Color.White;
    public static readonly Color FunctionFace = Color.FromHex("#A9B1C2");
    public static readonly Color Ink = Color.FromHex("#2B2340");
    public static readonly Color Bubble = Color.FromHex("#4DA6FF");

    /// <summary>A soft chat-app wallpaper with faint speech bubbles.</summary>
    public static SpriteRecipe WallpaperRecipe()
    {
        var r = new SpriteRecipe(180, 320);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 320), 0), Paint.Vertical(Color.FromHex("#E9E4FF"), Color.FromHex("#CFE8FF"), new Rect(0, 0, 180, 320)));
        // The multipliers with remainders scatter the bubbles without a random source, so the
        // picture is the same every time. For i = 3, x = 12 + 183 % 150 = 45 and y = 20 + 291 %
        // 290 = 21. The nine bubbles fall into three loose bands, near y = 20, 117 and 214.
        for (var i = 0; i < 9; i++)
        {
            var x = 12 + ((i * 61) % 150);
            var y = 20 + ((i * 97) % 290);
            r.Fill(new RoundedRectShape(new Rect(x, y, 26, 16), 8), new Color(1f, 1f, 1f, 0.45f));
            r.Fill(new PolygonShape([new(x + 4, y + 2), new(x + 10, y + 2), new(x + 2, y - 5)], 1), new Color(1f, 1f, 1f, 0.45f));
        }
        return r;
    }

    /// <summary>The shift arrow; filled when drawn for caps lock, with the bar under it.</summary>
    public static SpriteRecipe ShiftRecipe(bool capsLock)
    {
        var r = new SpriteRecipe(80, 80);
        // For caps lock the stem ends at y = 26 instead of 12, which leaves room for the bar that
        // covers y = 6 to 14. The arrow itself is stroked as an outline in both cases.
        var arrow = new PolygonShape([new(40, 72), new(70, 40), new(54, 40), new(54, capsLock ? 26 : 12), new(26, capsLock ? 26 : 12), new(26, 40), new(10, 40)], 3);
        r.Stroke(arrow, 6, Ink);
        if (capsLock) r.Fill(new RoundedRectShape(new Rect(24, 6, 32, 8), 3), Ink);
        return r;
    }

    public static SpriteRecipe BackspaceRecipe()
    {
        var r = new SpriteRecipe(100, 70);
        // A tag whose point is at the left, at (4, 35); the two capsules below cross inside it at
        // (61, 35).
        var tag = new PolygonShape([new(4, 35), new(30, 64), new(96, 64), new(96, 6), new(30, 6)], 6);
        r.Stroke(tag, 6, Ink);
        r.Fill(new CapsuleShape(new(48, 22), new(74, 48), 4), Ink);
        r.Fill(new CapsuleShape(new(48, 48), new(74, 22), 4), Ink);
        return r;
    }

    public static SpriteRecipe EnterRecipe()
    {
        var r = new SpriteRecipe(90, 70);
        r.Fill(new CapsuleShape(new(76, 62), new(76, 30), 4), Ink);
        r.Fill(new CapsuleShape(new(76, 30), new(26, 30), 4), Ink);
        r.Fill(new PolygonShape([new(8, 30), new(30, 50), new(30, 10)], 2), Ink);
        return r;
    }

    /// <summary>The lobby icon: a phone keyboard under a chat bubble.</summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        var board = new Rect(side * 0.06f, side * 0.08f, side * 0.88f, side * 0.5f);
        r.Fill(new RoundedRectShape(board, side * 0.06f), Panel);
        var key = side * 0.088f;
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 8; col++)
            {
                // The middle row is shifted right by 0.4 of a key, like the staggered rows of a
                // real keyboard.
                var x = board.X + (side * 0.03f) + (col * key * 1.18f) + (row == 1 ? key * 0.4f : 0f);
                var y = board.Y + board.Height - ((row + 1) * key * 1.3f);
                // Drops a key that would run into the board's right margin. With side = 100 the
                // limit is 92: the eighth key ends at about 90.5 in rows 0 and 2, but at about 94
                // in the shifted row 1, which therefore shows seven keys.
                if (x + key > board.X + board.Width - (side * 0.02f)) continue;
                r.Fill(new RoundedRectShape(new Rect(x, y, key, key * 1.1f), key * 0.2f), KeyFace);
            }
        r.Fill(new RoundedRectShape(new Rect(board.X + (side * 0.2f), board.Y + (side * 0.03f), side * 0.48f, key), key * 0.2f), KeyFace);
        var bubble = new Rect(side * 0.14f, side * 0.64f, side * 0.72f, side * 0.26f);
        r.Fill(new RoundedRectShape(bubble, side * 0.1f), Bubble);
        r.Fill(new PolygonShape([new(side * 0.26f, side * 0.66f), new(side * 0.36f, side * 0.66f), new(side * 0.22f, side * 0.58f)], 2), Bubble);
        r.Fill(new RoundedRectShape(new Rect(side * 0.24f, side * 0.75f, side * 0.36f, side * 0.05f), side * 0.025f), Color.White);
        r.Fill(new RoundedRectShape(new Rect(side * 0.64f, side * 0.72f, side * 0.025f, side * 0.11f), 2), Color.White);
        return r;
    }
}
