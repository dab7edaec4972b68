namespace Orvalen.Keyboard;

/// <summary>
/// The phone keyboard's keys, row by row from the top, widths in key units (a row is ten units
/// wide). A character key has its character without and with shift; a function key only its kind.
/// </summary>
public static class KeyboardLayout
{
    public const float RowUnits = 10f;

    public static readonly KeyCap[][] Rows =
    [
        [Char("1", "!"), Char("2", "@"), Char("3", "#"), Char("4", "$"), Char("5", "%"), Char("6", "^"), Char("7", "&"), Char("8", "*"), Char("9", "("), Char("0", ")")],
        Letters("qwertyuiop"),
        [Gap(0.5f), .. Letters("asdfghjkl"), Gap(0.5f)],
        [Function(KeyKind.ShiftLeft, 1.5f), .. Letters("zxcvbnm"), Function(KeyKind.ShiftRight, 1.5f)],
        [Function(KeyKind.Capslock, 1.5f), Char(",", "'"), new KeyCap(KeyKind.Space, " ", " ", 4f), Char(".", "?"), Function(KeyKind.Backspace, 1.25f), Function(KeyKind.Enter, 1.25f)],
    ];

    private static KeyCap Char(string normal, string shift) => new(KeyKind.Character, normal, shift, 1f);

    private static KeyCap Function(KeyKind kind, float width) => new(kind, "", "", width);

    private static KeyCap Gap(float width) => new(KeyKind.Gap, "", "", width);

    private static KeyCap[] Letters(string letters)
    {
        var keys = new KeyCap[letters.Length];
        for (var i = 0; i < letters.Length; i++)
        {
            var c = letters[i].ToString();
            keys[i] = new KeyCap(KeyKind.Letter, c, c.ToUpperInvariant(), 1f);
        }
        return keys;
    }
}
