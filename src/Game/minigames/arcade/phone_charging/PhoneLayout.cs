using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.Phone;

/// <summary>
/// The table of the phone game as data: the countdown, the sockets and strips with their outlets,
/// the phones with their plug kinds and where each plug starts, and a plug plan that charges four
/// phones. A file that does not read falls back to <see cref="Fallback"/> with one log line.
/// </summary>
public sealed class PhoneLayout
{
    public const string AssetKey = "levels/phone_charging/layout.json";

    public sealed record SocketPlace(string Name, bool IsWall, float X, float Y, int Outlets, float PlugX, float PlugY);

    public sealed record PhonePlace(string Name, float X, float Y, TypeCharger Plug, float PlugX, float PlugY);

    /// <summary>One move of the plan: the plug of a phone or a strip (by its name) into a socket's outlet.</summary>
    public sealed record PlanStep(string Plug, string Socket, int Outlet);

    public float Seconds { get; init; } = 30f;
    public List<SocketPlace> Sockets { get; init; } = new();
    public List<PhonePlace> Phones { get; init; } = new();
    public List<PlanStep> Plan { get; init; } = new();

    /// <summary>One wall socket of four outlets and four phones beside it.</summary>
    public static PhoneLayout Fallback() => new()
    {
        Seconds = 30f,
        Sockets = [new SocketPlace("Wall", true, 0f, 3f, 4, 0f, 0f)],
        Phones =
        [
            new PhonePlace("Phone1", -4.8f, -10.5f, TypeCharger.SHORT, -4.8f, -5.6f),
            new PhonePlace("Phone2", -1.6f, -10.5f, TypeCharger.SHORT, -1.6f, -5.6f),
            new PhonePlace("Phone3", 1.6f, -10.5f, TypeCharger.SHORT, 1.6f, -5.6f),
            new PhonePlace("Phone4", 4.8f, -10.5f, TypeCharger.SHORT, 4.8f, -5.6f),
        ],
        Plan =
        [
            new PlanStep("Phone1", "Wall", 0),
            new PlanStep("Phone2", "Wall", 1),
            new PlanStep("Phone3", "Wall", 2),
            new PlanStep("Phone4", "Wall", 3),
        ],
    };

    public SocketPlace? SocketNamed(string name) => Sockets.Find(s => s.Name == name);

    public static PhoneLayout Load()
    {
        var text = Runtime.Current.Assets.ReadText(AssetKey);
        if (text == null)
        {
            Log.Error($"The phone table {AssetKey} is missing; the plain table is used");
            return Fallback();
        }
        var layout = Parse(text, out var problem);
        if (layout != null) return layout;
        Log.Error($"The phone table {AssetKey} does not read ({problem}); the plain table is used");
        return Fallback();
    }

    /// <summary>The layout in <paramref name="text"/>, or null with the first problem found.</summary>
    public static PhoneLayout? Parse(string text, out string problem)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = doc.RootElement;
            var layout = new PhoneLayout { Seconds = root.GetProperty("seconds").GetSingle() };
            foreach (var s in root.GetProperty("sockets").EnumerateArray())
            {
                var wall = s.GetProperty("wall").GetBoolean();
                layout.Sockets.Add(new SocketPlace(s.GetProperty("name").GetString()!, wall, s.GetProperty("x").GetSingle(), s.GetProperty("y").GetSingle(),
                    s.GetProperty("outlets").GetInt32(), wall ? 0f : s.GetProperty("plugX").GetSingle(), wall ? 0f : s.GetProperty("plugY").GetSingle()));
            }
            foreach (var p in root.GetProperty("phones").EnumerateArray())
            {
                var kind = Enum.Parse<TypeCharger>(p.GetProperty("plug").GetString()!, ignoreCase: false);
                layout.Phones.Add(new PhonePlace(p.GetProperty("name").GetString()!, p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle(),
                    kind, p.GetProperty("plugX").GetSingle(), p.GetProperty("plugY").GetSingle()));
            }
            if (root.TryGetProperty("plan", out var plan))
            {
                foreach (var step in plan.EnumerateArray())
                    layout.Plan.Add(new PlanStep(step.GetProperty("plug").GetString()!, step.GetProperty("socket").GetString()!, step.GetProperty("outlet").GetInt32()));
            }
            problem = PlugPlanCheck.FirstProblem(layout) ?? "";
            return problem.Length == 0 ? layout : null;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or ArgumentException or FormatException or NullReferenceException)
        {
            problem = e.Message;
            return null;
        }
    }

    public static string OutletName(string socket, int index) => socket + "Outlet" + index.ToString(CultureInfo.InvariantCulture);

    public static string PlugName(string owner) => owner + "Plug";
}
