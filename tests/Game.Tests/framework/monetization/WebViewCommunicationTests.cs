/*
 * Tests the message bridge between a web page and the game on a headless host. The constructor
 * creates the bridge, takes its web view and runs the host until the view is visible, so each test
 * starts with the page up. Messages then go in by tapping a page button or by posting text
 * directly, and the answer is read from the page and from the log.
 */
using Engine.Diagnostics;
using Engine.Testing;
using Orvalen;
using Platform.Services.WebView;

namespace Game.Tests.framework.monetization;

public sealed class WebViewCommunicationTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly WebViewCommunication bridge;
    private readonly WebViewObject view;

    public WebViewCommunicationTests()
    {
        bridge = WebViewCommunication.Create();
        view = bridge.webViewPrefab!;
        // Start-up takes some host time, and the page and its buttons are read only once the view
        // is visible.
        host.RunUntil(() => view.IsVisible, 120);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void OnceTheWebViewHasStartedItShowsTheTestPageWithItsThreeButtons()
    {
        Assert.True(view.IsInitialized);
        Assert.Equal(WebViewCommunication.TestPage, view.Html);
        Assert.Equal("Web view test", view.PageTitle);
        Assert.Equal(["Get Dimensions", "Get Width", "Get Height"], view.Buttons.Keys);
        // The page opens with a waiting text in its answer field; the unexpected-message test
        // relies on it to show that no answer came.
        Assert.StartsWith("Waiting", view.AnswerShown, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Get Dimensions", "GetDimensions", "{ \"width\": \"1080\", \"height\": \"1920\" }", "Sending response to JavaScript: { \"width\": \"1080\", \"height\": \"1920\" }")]
    [InlineData("Get Width", "GetWidth", "1080", "Sending width to JavaScript: 1080")]
    [InlineData("Get Height", "GetHeight", "1920", "Sending height to JavaScript: 1920")]
    public void EachButtonOfThePageIsAnsweredWithTheScreenSize(string button, string message, string answer, string logged)
    {
        host.Tap(view.Buttons[button].GameObject);
        // The message and its answer get two frames before the page is read.
        host.Step(2);
        Assert.Equal(answer, view.AnswerShown);
        var lines = host.LogSink.Lines.Select(l => l.Message).ToList();
        var received = lines.IndexOf("Message received from JavaScript: " + message);
        // IndexOf gives -1 for a missing line. A missing receipt fails the first test, and a
        // missing answer line fails the second, since no index from 0 up is below -1.
        Assert.True(received >= 0 && received < lines.IndexOf(logged), string.Join(" | ", lines));
    }

    /// <summary>
    /// Matching is exact: a different case, a trailing space and an empty text each count as
    /// unknown.
    /// </summary>
    [Theory]
    [InlineData("getwidth")]
    [InlineData("GetWidth ")]
    [InlineData("")]
    public void AnyOtherMessageIsAWarningAndNoAnswer(string message)
    {
        // Posts directly because the page's own buttons cannot send these texts.
        view.PostFromPage(message);
        host.Step(2);
        Assert.StartsWith("Waiting", view.AnswerShown, StringComparison.Ordinal);
        Assert.Contains(host.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message == "Unexpected message: " + message);
    }

    [Fact]
    public void TheCloseButtonTakesThePanelDown()
    {
        host.Tap(view.CloseButton!.GameObject);
        host.Step();
        Assert.False(view.IsVisible);
    }
}
