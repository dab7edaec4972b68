namespace BlockPuzzle;

/// <summary>A placeholder in a localised text and what it stands for, such as a level number.</summary>
public sealed class SpecialTagReplacer
{
    public string specialTag = "";
    public string replaceValue = "";

    public string Apply(string text) => specialTag.Length == 0 ? text : text.Replace(specialTag, replaceValue, StringComparison.Ordinal);
}
