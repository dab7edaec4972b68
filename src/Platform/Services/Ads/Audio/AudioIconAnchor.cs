namespace Platform.Services.Ads.Audio;

/// <summary>Where the audio-ad service draws its icon: the icon's centre and size, in screen units.</summary>
public sealed record AudioIconAnchor(float X, float Y, float Size)
{
    /// <summary>The service's own place when a game names none: the top right corner, clear of the bars.</summary>
    public static AudioIconAnchor Default => new(Engine.Screen.Width - 140, Engine.Screen.Height - 420, 180);
}
