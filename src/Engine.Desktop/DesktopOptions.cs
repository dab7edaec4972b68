namespace Engine.Desktop;

public sealed class DesktopOptions
{
    public const string DefaultMixerName = "Game mixer";

    public string Title { get; init; } = "Game";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>Write a PNG of the window here after <see cref="ScreenshotAfterSeconds"/> (and not before the first picture), then quit.</summary>
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAfterSeconds { get; init; } = 3;

    /// <summary>Quit right after the first frame that drew a loaded scene, for timing the start.</summary>
    public bool QuitAfterFirstPicture { get; init; }

    /// <summary>A WAV file to loop as the microphone when there is no input device.</summary>
    public string? MicFile { get; init; }

    /// <summary>What the sound device's graph calls the engine's mix.</summary>
    public string MixerName { get; init; } = DefaultMixerName;
}
