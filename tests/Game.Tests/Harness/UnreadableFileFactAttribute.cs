using System.Runtime.CompilerServices;
namespace Game.Tests.Harness;

/// <summary>A test that needs a file its user cannot read; skipped where permissions do not stop the reader.</summary>
public sealed class UnreadableFileFactAttribute : FactAttribute
{
    public UnreadableFileFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (OperatingSystem.IsWindows()) Skip = "unreadable files are made with Unix permissions";
        else if (Environment.IsPrivilegedProcess) Skip = "root reads any file; the folder case covers the same read failure";
    }
}
