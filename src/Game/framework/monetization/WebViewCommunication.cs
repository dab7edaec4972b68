/*
 * Connects an embedded HTML page with the game through a web view's messages. A coroutine begun in
 * Start waits for the view to initialize, subscribes the handler and only then loads the page.
 * Each button on the page posts a command string, which OnMessageEmitted matches by exact text and
 * answers through PostMessage; the page then shows the answer as plain text. OnDestroy takes the
 * handler off again.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Platform.Services.WebView;

namespace Orvalen;

/// <summary>
/// Wires a web view to the game: once the web view has started it loads the built-in test page and
/// answers the page's messages with the screen's size in pixels.
/// </summary>
public sealed class WebViewCommunication : Behaviour
{
    /// <summary>
    /// The strings passed to postMessage must match the cases in OnMessageEmitted letter for
    /// letter. The script listens at once if the bridge already exists, and otherwise waits for its
    /// ready event.
    /// </summary>
    public const string TestPage = """
        <!DOCTYPE html>
        <html>
        <head>
          <meta charset="utf-8">
          <title>Web view test</title>
        </head>
        <body>
          <h1>Talking to the game</h1>
          <p>Press the buttons to get the width or the height of the screen.</p>
          <button onclick="window.webViewBridge.postMessage('GetDimensions')">Get Dimensions</button>
          <button onclick="window.webViewBridge.postMessage('GetWidth')">Get Width</button>
          <button onclick="window.webViewBridge.postMessage('GetHeight')">Get Height</button>
          <p id="response" data-receives-messages>Waiting for an answer from the game...</p>
          <script>
            function listen() {
              window.webViewBridge.addEventListener('message', function (e) {
                document.getElementById('response').innerText = e.data;
              });
            }
            if (window.webViewBridge) listen(); else window.addEventListener('webviewbridgeready', listen);
          </script>
        </body>
        </html>
        """;

    public WebViewObject? webViewPrefab;

    /// <summary>
    /// Set just before subscribing, so null means the coroutine never got that far and OnDestroy
    /// has nothing to remove.
    /// </summary>
    private EventHandler<WebViewMessageEventArgs>? onMessage;

    /// <summary>The component with a web view of its own, as a scene places the two.</summary>
    public static WebViewCommunication Create()
    {
        var view = WebViewObject.Create();
        var communication = view.GameObject.AddComponent<WebViewCommunication>();
        communication.webViewPrefab = view;
        return communication;
    }

    protected override void Start() => StartCoroutine(StartWebView());

    private IEnumerator StartWebView()
    {
        var view = webViewPrefab;
        if (view == null)
        {
            Log.Error("The web view component has no web view");
            yield break;
        }
        // Kept outside the try block because C# forbids yield return in a try that has a catch.
        yield return new WaitUntil(() => view.IsInitialized);
        try
        {
            onMessage = OnMessageEmitted;
            // Subscribing before the load means no message from the page can arrive without a
            // handler.
            view.MessageEmitted += onMessage;
            view.LoadHtml(TestPage);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
        {
            Log.Error("The web view could not start: " + ex.Message);
        }
    }

    protected override void OnDestroy()
    {
        if (webViewPrefab != null && onMessage != null) webViewPrefab.MessageEmitted -= onMessage;
    }

    public void OnMessageEmitted(object? sender, WebViewMessageEventArgs eventArgs)
    {
        ArgumentNullException.ThrowIfNull(eventArgs);
        var message = eventArgs.Value;
        Log.Info("Message received from JavaScript: " + message);
        var width = Screen.Width.ToString(CultureInfo.InvariantCulture);
        var height = Screen.Height.ToString(CultureInfo.InvariantCulture);
        switch (message)
        {
            case "GetDimensions":
                // Both numbers are sent as quoted strings: a 1080 by 1920 screen gives { "width":
                // "1080", "height": "1920" }.
                var answer = "{ \"width\": \"" + width + "\", \"height\": \"" + height + "\" }";
                Log.Info("Sending response to JavaScript: " + answer);
                webViewPrefab?.PostMessage(answer);
                break;
            case "GetWidth":
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Sending width to JavaScript: {0}", width));
                webViewPrefab?.PostMessage(width);
                break;
            case "GetHeight":
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Sending height to JavaScript: {0}", height));
                webViewPrefab?.PostMessage(height);
                break;
            // An unknown command gets a warning in the log and no reply, so the page keeps showing
            // its previous text.
            default:
                Log.Warn("Unexpected message: " + message);
                break;
        }
    }
}
