namespace Platform.Services;

/// <summary>One line of the service journal: what happened, to which service, on which frame.</summary>
public sealed record JournalEntry(
    long Frame,
    double Time,
    string Service,
    string Kind,
    string Name,
    IReadOnlyList<KeyValuePair<string, string>> Parameters)
{
    public string? this[string parameter]
    {
        get
        {
            foreach (var p in Parameters)
                if (p.Key == parameter) return p.Value;
            return null;
        }
    }
}
