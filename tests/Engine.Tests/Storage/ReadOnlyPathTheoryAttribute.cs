using System.Runtime.CompilerServices;
using Engine.Testing;

namespace Engine.Tests.Storage;

/// <summary>A table of cases that needs read-only paths; skipped, with the reason, where they cannot be made.</summary>
public sealed class ReadOnlyPathTheoryAttribute : TheoryAttribute
{
    private static readonly string? Reason = ReadOnlyPath.UnavailableReason();

    public ReadOnlyPathTheoryAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (Reason != null) Skip = Reason;
    }
}
