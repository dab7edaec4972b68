/*
 * Reduces HTML to a title and a flat list of elements, using regular expressions rather than a
 * full parser. Parse cuts out the body, walks its matches in page order and builds one element
 * from each; text outside the matched tags is dropped. WebViewObject lays the result out and wires
 * up the button messages.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Platform.Services.WebView;

/// <summary>
/// What the desktop web view can show of a page: its title, and its headings, paragraphs and
/// buttons in order. A button posts the text its click handler passes to the bridge's
/// postMessage; the paragraph marked data-receives-messages shows what the game posts back, as
/// the page's script would.
/// </summary>
internal sealed partial class WebPage
{
    private WebPage(string title, IReadOnlyList<WebPageElement> elements)
    {
        Title = title;
        Elements = elements;
    }

    public string Title { get; }
    public IReadOnlyList<WebPageElement> Elements { get; }

    public static WebPage Parse(string html)
    {
        var title = TitlePattern().Match(html) is { Success: true } t ? Text(t.Groups[1].Value) : "";
        // Without a complete body element the whole input is searched, so a bare fragment still
        // shows.
        var body = BodyPattern().Match(html) is { Success: true } b ? b.Groups[1].Value : html;
        var elements = new List<WebPageElement>();
        foreach (Match m in ElementPattern().Matches(body))
        {
            var tag = m.Groups[1].Value.ToLowerInvariant();
            var attributes = m.Groups[2].Value;
            var text = Text(m.Groups[3].Value);
            var kind = tag switch { "button" => WebPageElementKind.Button, "p" => WebPageElementKind.Paragraph, _ => WebPageElementKind.Heading };
            // Stays null for a button whose attributes post no quoted literal; WebViewObject then
            // gives that button no click action.
            var message = kind == WebPageElementKind.Button && PostPattern().Match(attributes) is { Success: true } post ? WebUtility.HtmlDecode(post.Groups[1].Value) : null;
            var receives = kind == WebPageElementKind.Paragraph && attributes.Contains("data-receives-messages", StringComparison.OrdinalIgnoreCase);
            elements.Add(new WebPageElement(kind, text, message, receives));
        }
        return new WebPage(title, elements);
    }

    /// <summary>
    /// Tags are stripped before entities are decoded, so an escaped less-than sign survives as
    /// visible text.
    /// </summary>
    private static string Text(string inner) => WebUtility.HtmlDecode(TagPattern().Replace(inner, "")).Trim();

    [GeneratedRegex(@"<title[^>]*>(.*?)</title>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex TitlePattern();

    [GeneratedRegex(@"<body[^>]*>(.*)</body>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex BodyPattern();

    /// <summary>
    /// Attributes must start with whitespace, so a "pre" tag is not taken for "p". Matches do not
    /// overlap: a button inside a paragraph becomes part of the paragraph's text.
    /// </summary>
    [GeneratedRegex(@"<(h1|h2|p|button)(\s[^>]*)?>(.*?)</\1>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex ElementPattern();

    [GeneratedRegex(@"postMessage\(\s*['""]([^'""]*)['""]\s*\)")]
    private static partial Regex PostPattern();

    [GeneratedRegex(@"<[^>]+>")]
    private static partial Regex TagPattern();
}

internal enum WebPageElementKind
{
    Heading,
    Paragraph,
    Button,
}

internal sealed record WebPageElement(WebPageElementKind Kind, string Text, string? Message, bool ReceivesMessages);
