using System.Text;
using System.Text.Json;

namespace OnelineGame;

/// <summary>
/// The saved progress as JSON, members in the order beginner, medium, expert, master, written without
/// spaces. Reading is strict: a text that is not an object whose members are arrays of whole numbers
/// gives nothing, and the caller starts an empty record (a missing member is simply empty).
/// </summary>
public static class ProgressText
{
    public static string Write(DataSaveModule data)
    {
        var text = new StringBuilder("{");
        Member(text, "beginner", data.beginner).Append(',');
        Member(text, "medium", data.medium).Append(',');
        Member(text, "expert", data.expert).Append(',');
        Member(text, "master", data.master);
        return text.Append('}').ToString();
    }

    /// <summary>The record, or null with <paramref name="problem"/> set when the text is no readable progress.</summary>
    public static DataSaveModule? Read(string text, out string? problem)
    {
        problem = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "is not an object";
                return null;
            }
            var data = new DataSaveModule();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var list = member.Name switch
                {
                    "beginner" => data.beginner,
                    "medium" => data.medium,
                    "expert" => data.expert,
                    "master" => data.master,
                    _ => null,
                };
                if (list == null) continue;
                if (member.Value.ValueKind != JsonValueKind.Array)
                {
                    problem = $"has \"{member.Name}\" that is not an array";
                    return null;
                }
                foreach (var item in member.Value.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out var level))
                    {
                        problem = $"has \"{member.Name}\" holding {item.GetRawText()}";
                        return null;
                    }
                    list.Add(level);
                }
            }
            return data;
        }
        catch (JsonException e)
        {
            problem = "is not JSON: " + e.Message;
            return null;
        }
    }

    private static StringBuilder Member(StringBuilder text, string name, List<int> values)
    {
        text.Append('"').Append(name).Append("\":[");
        for (var i = 0; i < values.Count; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(values[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return text.Append(']');
    }
}
