/*
 * Cuts a text at its double quotes and turns the pieces into a table of numbered names, with a
 * second table built from a list of raw values. LoadListValidName fills the first from the text it
 * is given; LoadListRawName fills the second from versions.native, which has to be filled
 * beforehand. Each load replaces its own table, and the two lookups search them by index, so they
 * find nothing until the matching load has run.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace Dravune.Editor;

/// <summary>
/// Reads the asset name table of an exported project while scenes are authored: the quoted names
/// that look like asset paths, each paired with the number quoted before it.
/// </summary>
public sealed class JE_LoadedData0
{
    public JE_LoadedData1 versions = new();
    public List<JE_LoadedData2> listValidName = new();
    public List<JE_LoadedData2> listRawName = new();
    public List<string> listContainCondition = ["sounds", "texture", "clips", "game8", "aduio", "data", "audio"];

    public bool IsContain(string raw)
    {
        foreach (var condition in listContainCondition)
            if (raw.Contains(condition, StringComparison.Ordinal)) return true;
        return false;
    }

    private static bool IsInteger(string piece) => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    public void LoadListValidName(string fileText)
    {
        var kept = new List<string>();
        foreach (var piece in fileText.Split('"'))
            if (IsContain(piece) || IsInteger(piece)) kept.Add(piece);
        listValidName = new List<JE_LoadedData2>();
        // Other pieces are already gone, so a name's number is simply the kept piece before it:
        // "12" then "sounds/ui/click" gives index 12. Of two names in a row, the second has no
        // number and is skipped with a warning.
        for (var i = 0; i < kept.Count; i++)
        {
            if (!IsContain(kept[i])) continue;
            if (i == 0 || !IsInteger(kept[i - 1]))
            {
                Log.Warn($"Name \"{kept[i]}\" has no index before it");
                continue;
            }
            listValidName.Add(new JE_LoadedData2(int.Parse(kept[i - 1], CultureInfo.InvariantCulture), kept[i]));
        }
    }

    public void LoadListRawName()
    {
        listRawName = new List<JE_LoadedData2>();
        var values = versions.native;
        // Values go in twos, so a last value without a partner is left out, and a pair whose first
        // value is not an integer adds no entry.
        for (var i = 0; i + 1 < values.Count; i += 2)
        {
            Log.Info(values[i]?.ToString() ?? "");
            Log.Info(values[i + 1]?.ToString() ?? "");
            if (int.TryParse(values[i]?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
                listRawName.Add(new JE_LoadedData2(index, values[i + 1]?.ToString() ?? ""));
        }
    }

    /// <summary>
    /// With duplicate indices the entry loaded first is returned; an unknown index gives null.
    /// </summary>
    public JE_LoadedData2? GetValidName(int index) => listValidName.Find(e => e.contentIndex == index);

    public JE_LoadedData2? GetRawName(int index) => listRawName.Find(e => e.contentIndex == index);
}
