namespace Orvalen.Keyboard;

/// <summary>What a key of the layout does.</summary>
public enum KeyKind
{
    Letter,
    Character,
    Space,
    ShiftLeft,
    ShiftRight,
    Capslock,
    Backspace,
    Enter,

    /// <summary>Empty room that centres a shorter row.</summary>
    Gap,
}
