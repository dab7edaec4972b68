namespace Smoke.Tests;

/// <summary>A test that runs the game on a small disk; skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    private static readonly string? Reason = SmallDisk.UnavailableReason();

    public SmallDiskFactAttribute()
    {
        if (Reason != null) Skip = Reason;
    }
}
