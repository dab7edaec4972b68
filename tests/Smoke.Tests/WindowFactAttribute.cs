using Engine.Testing;

namespace Smoke.Tests;

/// <summary>A test that needs a (virtual) display; skipped, with the reason, where there is none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowRun.UnavailableReason() is { } reason) Skip = reason;
    }
}
