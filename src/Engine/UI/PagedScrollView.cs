namespace Engine.UI;

/// <summary>
/// A horizontal scroll view of equal pages (one viewport wide each) that always comes to rest on a
/// page: on release it goes to the nearest page, or one page on in the direction of a flick, and
/// eases there. <see cref="OnPageChanged"/> reports the page once it is the one shown.
/// </summary>
public sealed class PagedScrollView : ScrollRect
{
    private int targetPage;
    private int startPage;
    private bool snapping;
    private int pageCount = -1;

    public PagedScrollView()
    {
        Horizontal = true;
        Vertical = false;
        Inertia = false;
        MovementType = MovementType.Elastic;
    }

    /// <summary>The page the view rests on (or is easing to).</summary>
    public int CurrentPage { get; private set; }

    public UIEvent<int> OnPageChanged { get; } = new();

    /// <summary>The number of pages; by default the content's active children.</summary>
    public int PageCount
    {
        get
        {
            if (pageCount >= 0) return pageCount;
            var n = 0;
            var c = Content;
            if (c == null) return 0;
            for (var i = 0; i < c.ChildCount; i++) if (c.GetChild(i).GameObject.ActiveSelf) n++;
            return n;
        }
        set => pageCount = value;
    }

    /// <summary>Release speed (canvas units per second) above which a swipe turns the page even when short.</summary>
    public float FlickSpeed { get; set; } = 500f;

    /// <summary>Fraction of the remaining distance covered per 1/60 s while easing to a page.</summary>
    public float SnapSharpness { get; set; } = 0.2f;

    /// <summary>The page position the view is at now, fractional between pages.</summary>
    public float PagePosition
    {
        get
        {
            var n = PageCount;
            return n <= 1 ? 0 : HorizontalNormalizedPosition * (n - 1);
        }
    }

    /// <summary>Goes to a page, easing there or at once.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        var n = PageCount;
        if (n == 0) return;
        targetPage = Math.Clamp(page, 0, n - 1);
        StopMovement();
        if (animate) { snapping = true; return; }
        snapping = false;
        HorizontalNormalizedPosition = PageToNormalized(targetPage);
        Land();
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        snapping = false;
        startPage = (int)MathF.Round(PagePosition);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        var n = PageCount;
        if (n == 0) return;
        var nearest = (int)MathF.Round(PagePosition);
        var speed = ReleaseVelocity.X;
        var target = nearest;
        // Content moving left shows the next page.
        if (speed < -FlickSpeed && nearest <= startPage) target = startPage + 1;
        else if (speed > FlickSpeed && nearest >= startPage) target = startPage - 1;
        targetPage = Math.Clamp(target, 0, n - 1);
        StopMovement();
        snapping = true;
    }

    protected override void LateUpdate()
    {
        if (snapping && !IsDragging && Content != null)
        {
            var goal = PageToNormalized(targetPage);
            var now = HorizontalNormalizedPosition;
            var width = ContentBounds.Width - ViewBounds.Width;
            var k = 1 - MathF.Pow(1 - SnapSharpness, Time.UnscaledDeltaTime * 60f);
            var next = now + ((goal - now) * k);
            if (MathF.Abs((goal - next) * width) < 0.5f) next = goal;
            HorizontalNormalizedPosition = next;
            if (next == goal) Land();
        }
        base.LateUpdate();
    }

    private void Land()
    {
        snapping = false;
        // The way through the transforms leaves a few millionths; a page at rest sits on its exact spot.
        if (Content is { } c) c.AnchoredPosition = c.AnchoredPosition with { X = MathF.Round(c.AnchoredPosition.X * 1000f) / 1000f };
        if (CurrentPage == targetPage) return;
        CurrentPage = targetPage;
        OnPageChanged.Invoke(CurrentPage);
    }

    private float PageToNormalized(int page)
    {
        var n = PageCount;
        return n <= 1 ? 0 : page / (float)(n - 1);
    }
}
