using Engine.Testing;

namespace Smoke.Tests;

/// <summary>A test that needs read-only paths; skipped, with the reason, where they cannot be made.</summary>
public sealed class ReadOnlyPathFactAttribute : FactAttribute
{
    private static readonly string? Reason = ReadOnlyPath.UnavailableReason();

    public ReadOnlyPathFactAttribute()
    {
        if (Reason != null) Skip = Reason;
    }
}
