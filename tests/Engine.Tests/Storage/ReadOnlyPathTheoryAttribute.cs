using Engine.Testing;

namespace Engine.Tests.Storage;

/// <summary>A table of cases that needs read-only paths; skipped, with the reason, where they cannot be made.</summary>
public sealed class ReadOnlyPathTheoryAttribute : TheoryAttribute
{
    private static readonly string? Reason = ReadOnlyPath.UnavailableReason();

    public ReadOnlyPathTheoryAttribute()
    {
        if (Reason != null) Skip = Reason;
    }
}
