using System.Runtime.CompilerServices;
namespace Smoke.Tests;

/// <summary>A test that runs the game on a small disk; skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    private static readonly string? Reason = SmallDisk.UnavailableReason();

    public SmallDiskFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (Reason != null) Skip = Reason;
    }
}
