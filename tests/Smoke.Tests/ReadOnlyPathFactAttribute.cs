using System.Runtime.CompilerServices;
using Engine.Testing;

namespace Smoke.Tests;

/// <summary>A test that needs read-only paths; skipped, with the reason, where they cannot be made.</summary>
public sealed class ReadOnlyPathFactAttribute : FactAttribute
{
    private static readonly string? Reason = ReadOnlyPath.UnavailableReason();

    public ReadOnlyPathFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (Reason != null) Skip = Reason;
    }
}
