/*
 * Turns a font family pattern into the path of a font file on disk. Find asks the fc-match program
 * through AskFontconfig and, when that gives nothing usable, takes the first fixed path in
 * Candidates that exists.
 */
using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>Finds a TrueType font on the machine: fontconfig first, then the usual font folders.</summary>
public static class FontLocator
{
    /// <summary>
    /// Order is preference: the first file that exists wins, so bold faces stand ahead of the
    /// regular one for the same system.
    /// </summary>
    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    /// <summary>A font file path, or null when none is found (callers fall back to raylib's own font).</summary>
    public static string? Find(string family = "DejaVu Sans:bold")
    {
        var viaFontconfig = AskFontconfig(family);
        if (viaFontconfig != null) return viaFontconfig;
        foreach (var c in Candidates)
            if (File.Exists(c)) return c;
        return null;
    }

    private static string? AskFontconfig(string family)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(family);
            using var p = Process.Start(psi);
            if (p == null) return null;
            // Output is drained before waiting, so the child cannot block on a full pipe.
            var path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            var ext = Path.GetExtension(path).ToLowerInvariant();
            // fc-match names its nearest match even when the family is absent, and that may be
            // another format; a .ttc, for example, gives null and Find moves on to Candidates.
            return File.Exists(path) && (ext == ".ttf" || ext == ".otf") ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when fc-match is not installed.
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
