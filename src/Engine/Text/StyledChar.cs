namespace Engine.Text;

/// <summary>A character of parsed text with the size and colour its tags gave it.</summary>
public readonly record struct StyledChar(char Char, float Size, Color Color, int SourceIndex);
