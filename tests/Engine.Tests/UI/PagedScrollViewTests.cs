/*
 * Checks that a paged scroll view comes to rest exactly on a page and reports the page it lands
 * on. The constructor lays four 800-wide pages side by side, so page n is shown when the content
 * sits at x = -800n, and collects the reported page numbers in a list. Swipe drags from the middle
 * of the view and then runs frames until the content has settled, so the assertions after it see a
 * view at rest.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PagedScrollViewTests : IDisposable
{
    private const float PageWidth = 800;
    private readonly UIFixture ui = new();
    private readonly List<int> reported = new();
    private readonly PagedScrollView view;
    private readonly RectTransform content;

    public PagedScrollViewTests()
    {
        var viewport = ui.Place("Pages", new Rect(140, 500, PageWidth, 600));
        UIFixture.Add<TestBox>(viewport);
        view = UIFixture.Add<PagedScrollView>(viewport);
        content = UIFixture.Place(viewport, "Content", new Rect(0, 0, PageWidth * 4, 600));
        for (var i = 0; i < 4; i++) UIFixture.Place(content, "Page" + i, new Rect(i * PageWidth, 0, PageWidth, 600));
        view.Content = content;
        view.OnPageChanged.AddListener(reported.Add);
    }

    public void Dispose() => ui.Dispose();

    private void Swipe(float dx, int frames)
    {
        ui.Host.Drag(new Vector2(540, 800), new Vector2(540 + dx, 800), frames);
        // CurrentPage is read afresh on each check, so the wait ends on whichever page the view
        // settles; a swipe that never lands exactly fails here with the message.
        ui.Host.RunUntil(() => content.AnchoredPosition.X == -view.CurrentPage * PageWidth && !view.IsDragging, 240,
            $"landing on page {view.CurrentPage}, at {content.AnchoredPosition.X}");
    }

    /// <summary>
    /// Half a page is 400 points: a slow 300 falls back to page 0, 500 goes on to page 1, and 1300
    /// (about 1.6 pages) ends on page 2.
    /// </summary>
    [Theory]
    // Slow drags land on the nearest page; quick short flicks turn one page; nothing goes past the ends.
    [InlineData(-300, 60, 0)]
    [InlineData(-500, 60, 1)]
    [InlineData(-150, 3, 1)]
    [InlineData(150, 3, 0)]
    [InlineData(-1300, 90, 2)]
    public void ReleasesLandExactlyOnAPage(float dx, int frames, int page)
    {
        Swipe(dx, frames);
        Assert.Equal(page, view.CurrentPage);
        Assert.Equal(-page * PageWidth, content.AnchoredPosition.X);
    }

    [Fact]
    public void ThePageShownIsReportedOnceItLandsAndTheEndsHold()
    {
        Swipe(-150, 3);
        Assert.Equal([1], reported);
        Swipe(-150, 3);
        Swipe(-150, 3);
        Swipe(-150, 3);
        // The fourth swipe pulls against the last page and comes back to it, which must not be
        // reported a second time.
        Assert.Equal([1, 2, 3], reported);
        Assert.Equal(-3 * PageWidth, content.AnchoredPosition.X);

        view.GoToPage(0, animate: false);
        // No frame runs in between: without animation the move and its report happen inside the
        // call.
        Assert.Equal(0, content.AnchoredPosition.X);
        Assert.Equal([1, 2, 3, 0], reported);
    }

    [Fact]
    public void GoingToAPageEasesThereWithoutAJump()
    {
        view.GoToPage(2);
        ui.Host.Step();
        var x = content.AnchoredPosition.X;
        // The range leaves out both 0 and -1600, so after one frame the content must have started
        // but not arrived.
        Assert.InRange(x, -2 * PageWidth + 1, -1);
        ui.Host.RunUntil(() => view.CurrentPage == 2, 120);
        // Checked without further frames, so CurrentPage may turn to 2 only once the content is in
        // place.
        Assert.Equal(-2 * PageWidth, content.AnchoredPosition.X);
    }
}
