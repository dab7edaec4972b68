/*
 * Reads shape-list XML into entries and hands out their templates. Parse adds one entry per Shape
 * element under the lists bearing the requested name, and GetAllShapeObjects later copies the
 * templates into a new list. A name that matches nothing yields an empty list rather than an
 * error.
 */
using System.Xml;
using System.Xml.Linq;

namespace BlockPuzzle;

/// <summary>A list of shapes the spawner deals from, read from the shape lists file.</summary>
public sealed class ShapeBlockList
{
    public const string AssetKey = "levels/block_puzzle/shapes.xml";

    public string name = "";
    public List<ShapeBlockSpawn> ShapeBlocks = new();

    /// <summary>The templates in list order, entries without one skipped.</summary>
    public List<ShapeTemplate> GetAllShapeObjects()
    {
        var all = new List<ShapeTemplate>();
        foreach (var entry in ShapeBlocks)
            if (entry.shapeBlock != null) all.Add(entry.shapeBlock);
        return all;
    }

    /// <summary>The named list of a shape lists text: &lt;List name&gt; of &lt;Shape id weight cells="r,c;r,c"&gt;.</summary>
    public static ShapeBlockList Parse(string text, string listName)
    {
        // A DOCTYPE in the text makes the load throw, and no external resource is fetched.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var root = XDocument.Load(reader).Root!;
        var list = new ShapeBlockList { name = listName };
        foreach (var e in root.Elements("List"))
        {
            // The loop goes on after a match, so lists sharing the name are merged in document
            // order.
            if ((string?)e.Attribute("name") != listName) continue;
            foreach (var s in e.Elements("Shape"))
            {
                var cells = new List<ShapeCell>();
                foreach (var pair in ((string?)s.Attribute("cells") ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
                {
                    var rc = pair.Split(',');
                    // A missing column counts as 0: "0,0;0,1;1" gives the cells (0,0), (0,1) and
                    // (1,0).
                    cells.Add(new ShapeCell(BoardDocument.ReadInt(rc[0]), rc.Length > 1 ? BoardDocument.ReadInt(rc[1]) : 0));
                }
                // Stored in the template as well as the entry, because GetAllShapeObjects passes
                // on templates alone.
                var weight = BoardDocument.ReadInt((string?)s.Attribute("weight") ?? "1");
                list.ShapeBlocks.Add(new ShapeBlockSpawn
                {
                    shapeBlock = new ShapeTemplate(BoardDocument.ReadInt((string?)s.Attribute("id") ?? "0"), cells, weight),
                    spawnProbability = weight,
                });
            }
        }
        return list;
    }
}
