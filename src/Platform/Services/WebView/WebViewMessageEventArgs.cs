namespace Platform.Services.WebView;

/// <summary>One message text a page posted to the game.</summary>
public sealed class WebViewMessageEventArgs(string value) : EventArgs
{
    public string Value { get; } = value;
}
