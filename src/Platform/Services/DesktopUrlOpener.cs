using System.ComponentModel;
using System.Diagnostics;

namespace Platform.Services;

/// <summary>
/// Hands an address to the desktop's own opener (xdg-open, or the shell's on Windows and macOS) as a
/// single argument, never through a shell, and only for web and store addresses.
/// </summary>
public sealed class DesktopUrlOpener(ServiceJournal journal) : IUrlOpener
{
    private static readonly string[] allowedSchemes = ["http", "https", "market"];

    public void Open(string url)
    {
        if (!IsAllowed(url))
        {
            journal.Record("url", "refused", "Open", [new("url", url)]);
            return;
        }
        journal.Record("url", "call", "Open", [new("url", url)]);
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows()) { start.FileName = "explorer.exe"; }
            else if (OperatingSystem.IsMacOS()) { start.FileName = "open"; }
            else { start.FileName = "xdg-open"; }
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            journal.Record("url", "error", "Open", [new("url", url), new("error", ex.Message)]);
        }
    }

    /// <summary>True for a well-formed absolute address of a web or store scheme.</summary>
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && Array.IndexOf(allowedSchemes, uri.Scheme) >= 0;
}
