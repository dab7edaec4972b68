namespace Platform.Services.Ads;

/// <summary>How the native ad plugin behaves this run.</summary>
public enum NativePluginMode
{
    /// <summary>The plugin is there and answers its calls.</summary>
    Present,
    /// <summary>No plugin on this device: its manager class cannot be made.</summary>
    Absent,
    /// <summary>The plugin takes every call and never answers one.</summary>
    Hang,
}
