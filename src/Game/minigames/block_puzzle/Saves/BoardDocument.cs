using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace BlockPuzzle;

/// <summary>
/// The board document: a root element whose children are looked up by name. Saved games, level
/// files, template boards and tutorial boards all take this form. Reading refuses what could not
/// have come from the game's own writer, so a damaged save reads as no save at all.
/// </summary>
public static class BoardDocument
{
    /// <summary>Longer than any board the writer makes, with a wide margin.</summary>
    public const int MaxLength = 64 * 1024;

    private static readonly string[] requiredElements = ["ModeName", "ShapeInfo", "Score", "TotalRescueDone", "TotalFreeRescueDone", "MovesCount"];

    /// <summary>The record in <paramref name="text"/>; null for empty text, or with <paramref name="problem"/> set when it is unreadable.</summary>
    public static AdvantureSessionData? Parse(string? text, out string? problem)
    {
        problem = null;
        if (string.IsNullOrEmpty(text)) return null;
        if (text.Length > MaxLength)
        {
            problem = $"is {text.Length} characters long";
            return null;
        }
        XElement root;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, MaxCharactersInDocument = MaxLength };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            root = XDocument.Load(reader).Root!;
        }
        catch (XmlException e)
        {
            problem = "is not a board document: " + e.Message;
            return null;
        }
        foreach (var name in requiredElements)
            if (root.Element(name) == null)
            {
                problem = $"has no \"{name}\"";
                return null;
            }
        if (!TryMode(root.Element("ModeName")!.Value, out var mode))
        {
            problem = $"names no mode (\"{root.Element("ModeName")!.Value}\")";
            return null;
        }
        var data = new AdvantureSessionData { currentMode = mode };
        if (root.Element("BlockData") is { } rows)
            foreach (var row in rows.Elements("Row")) data.blockGridInfo.Add(row.Value);
        data.shapeInfo = root.Element("ShapeInfo")!.Value;
        data.score = Int(root, "Score");
        data.totalRescueDone = Int(root, "TotalRescueDone");
        data.totalFreeRescueDone = Int(root, "TotalFreeRescueDone");
        data.movesCount = Int(root, "MovesCount");
        data.targetBlock = root.Element("TargetBlock")?.Value ?? "";
        data.numberTargetBlock = root.Element("NumberTargetBlock")?.Value ?? "";
        data.targetScore = root.Element("TargetScore")?.Value ?? "";
        return data;
    }

    /// <summary>Fills the empty document <paramref name="template"/> with a record and returns its text, indented, without a declaration.</summary>
    public static string Write(string template, GameMode mode, IReadOnlyList<string> rows, string shapeInfo, int score, int totalRescueDone, int totalFreeRescueDone, int movesCount)
    {
        var root = XElement.Parse(template);
        Element(root, "ModeName").Value = mode.ToString();
        var blockData = Element(root, "BlockData");
        blockData.RemoveNodes();
        foreach (var row in rows) blockData.Add(new XElement("Row", row));
        Element(root, "ShapeInfo").Value = shapeInfo;
        Element(root, "Score").Value = Text(score);
        Element(root, "TotalRescueDone").Value = Text(totalRescueDone);
        Element(root, "TotalFreeRescueDone").Value = Text(totalFreeRescueDone);
        Element(root, "MovesCount").Value = Text(movesCount);
        return root.ToString(SaveOptions.None);
    }

    /// <summary>An integer, or 0 for text that is not one.</summary>
    public static int ReadInt(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static bool TryMode(string name, out GameMode mode)
    {
        foreach (var value in Enum.GetValues<GameMode>())
            if (value.ToString() == name)
            {
                mode = value;
                return true;
            }
        mode = default;
        return false;
    }

    private static int Int(XElement root, string name) => ReadInt(root.Element(name)!.Value);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The template should hold every element; one it lacks is added rather than lost.
    private static XElement Element(XElement root, string name)
    {
        var e = root.Element(name);
        if (e != null) return e;
        e = new XElement(name);
        root.Add(e);
        return e;
    }
}
