/*
 * Exercises how taps, drags, hovering and the wheel find their target among overlapping canvases,
 * groups, buttons and scroll views. Each test builds its own hierarchy on a fresh UIFixture,
 * drives the host's pointer and compares the log that the buttons or a Recorder filled, so order
 * and repeats count as well as names. The clicks list grows throughout a test, which is why later
 * assertions still contain the earlier clicks. World y points up, and a child's rect is given
 * relative to its parent.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerRoutingTests : IDisposable
{
    private readonly UIFixture ui = new();
    private readonly List<string> clicks = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Lies inside both button rects used below, 100 to 500 and 200 to 600 on each axis, so only
    /// the routing rules decide which button gets the tap.
    /// </summary>
    private static readonly Vector2 Overlap = new(300, 300);

    [Fact]
    public void AClickOnOverlappingButtonsReachesOnlyTheTopmost()
    {
        UIFixture.MakeButton(ui.Root, "Under", new Rect(100, 100, 400, 400), clicks);
        var top = UIFixture.MakeButton(ui.Root, "Over", new Rect(200, 200, 400, 400), clicks);

        ui.Host.Tap(Overlap);
        Assert.Equal(["Over"], clicks);

        // Sibling order is drawing order: moving the lower one last puts it on top.
        top.Transform.SetAsFirstSibling();
        ui.Host.Tap(Overlap);
        Assert.Equal(["Over", "Under"], clicks);
    }

    [Fact]
    public void AHigherSortingOrderCanvasWinsOverHierarchyOrder()
    {
        var popup = Canvas.Create("Popup", sortingOrder: 10);
        UIFixture.MakeButton(popup.RectTransform, "PopupButton", new Rect(200, 200, 400, 400), clicks);
        // Made after the popup's button, so creation order cannot be what lets the popup win.
        UIFixture.MakeButton(ui.Root, "Behind", new Rect(100, 100, 400, 400), clicks);

        ui.Host.Tap(Overlap);
        Assert.Equal(["PopupButton"], clicks);

        // Going from 10 to -1 puts the popup below the root canvas, and the same tap now reaches
        // the other button.
        popup.SortingOrder = -1;
        ui.Host.Tap(Overlap);
        Assert.Equal(["PopupButton", "Behind"], clicks);
    }

    [Fact]
    public void ANonInteractableButtonOnTopSwallowsTheClickButAGroupThatBlocksNothingLetsItThrough()
    {
        UIFixture.MakeButton(ui.Root, "Under", new Rect(100, 100, 400, 400), clicks);
        var over = UIFixture.MakeButton(ui.Root, "Over", new Rect(200, 200, 400, 400), clicks);

        // A button that is not interactable is still hit by the pointer; it takes the tap and does
        // nothing with it, so the one below stays silent too.
        over.Interactable = false;
        ui.Host.Tap(Overlap);
        Assert.Empty(clicks);

        var group = over.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        // This is what opens the way to the lower button: the group takes its button out of hit
        // testing, whereas Interactable alone would leave it blocking.
        group.BlocksRaycasts = false;
        ui.Host.Tap(Overlap);
        Assert.Equal(["Under"], clicks);
        // (550, 550) is inside Over but outside Under, so only the button that no longer blocks
        // could have answered here.
        Assert.False(Engine.Input.IsPointerOverUI(new Vector2(550, 550)));

        // A group switched off has no say at all.
        over.Interactable = true;
        group.Enabled = false;
        ui.Host.Tap(Overlap);
        Assert.Equal(["Under", "Over"], clicks);
    }

    [Fact]
    public void AGroupThatIsNotInteractableSilencesEveryButtonUnderIt()
    {
        var panel = ui.Place("Panel", new Rect(0, 0, 1080, 1000));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        UIFixture.MakeButton(panel, "Inside", new Rect(100, 100, 200, 200), clicks);
        // The flag is set on the panel while the button's own Interactable stays untouched, so the
        // silence has to come from the ancestor.
        group.Interactable = false;
        ui.Host.Tap(new Vector2(150, 150));
        Assert.Empty(clicks);

        group.Interactable = true;
        ui.Host.Tap(new Vector2(150, 150));
        Assert.Equal(["Inside"], clicks);
    }

    [Fact]
    public void AClickNeedsTheReleaseOverTheSameButton()
    {
        UIFixture.MakeButton(ui.Root, "A", new Rect(100, 100, 200, 200), clicks);
        UIFixture.MakeButton(ui.Root, "B", new Rect(400, 100, 200, 200), clicks);

        // The press lands on A and the release on B; neither may click, since A lost the release
        // and B never had the press.
        ui.Host.PointerDown(new Vector2(150, 150));
        ui.Host.PointerMove(new Vector2(450, 150));
        ui.Host.PointerUp();
        Assert.Empty(clicks);

        // Wandering off and back before letting go still clicks, as on a phone.
        ui.Host.PointerDown(new Vector2(150, 150));
        // (250, 600) is over neither button, so the pointer really leaves A before it returns.
        ui.Host.PointerMove(new Vector2(250, 600));
        ui.Host.PointerMove(new Vector2(160, 160));
        ui.Host.PointerUp();
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void ADragThatStartsOnAButtonInAScrollViewScrollsItAndDoesNotClick()
    {
        var view = ui.Place("View", new Rect(0, 0, 1080, 1000));
        UIFixture.Add<TestBox>(view);
        var scroll = UIFixture.Add<ScrollRect>(view);
        view.GameObject.AddComponent<RectMask2D>();
        // The content spans world y -2000 to 1000, its top level with the view's top, which puts
        // the row at 500 to 700 under the start of the drag.
        var content = UIFixture.Place(view, "Content", new Rect(0, -2000, 1080, 3000));
        scroll.Content = content;
        // Without inertia the content stays put during the five frames after release, so the
        // distance measured is the drag's alone.
        scroll.Inertia = false;
        var button = UIFixture.MakeButton(content, "Row", new Rect(100, 2500, 800, 200), clicks);

        var start = content.AnchoredPosition;
        ui.Host.Drag(new Vector2(500, 600), new Vector2(500, 900), frames: 10);
        ui.Host.Step(5);
        Assert.Empty(clicks);
        // The content follows the finger from where the drag took over (one 30-point step in), without a jump.
        Assert.Equal(270, content.AnchoredPosition.Y - start.Y, 1);
        // Once the scroll view has taken the drag over, the button must not stay pressed.
        Assert.False(button.IsPointerDown);

        // A press that stays within the touch slop is still a click.
        ui.Host.PointerDown(new Vector2(500, 800));
        ui.Host.PointerMove(new Vector2(505, 810));
        ui.Host.PointerUp();
        Assert.Equal(["Row"], clicks);
    }

    [Fact]
    public void PressesBubbleToTheNearestHandlerAndTheUIIsAskedBeforeTheWorld()
    {
        var world = new WorldLayer();
        ui.Host.Runtime.Input.Pointers.Add(world);
        var card = ui.Place("Card", new Rect(100, 100, 400, 400));
        var recorder = card.GameObject.AddComponent<Recorder>();
        var icon = UIFixture.Place(card, "Icon", new Rect(50, 50, 100, 100));
        UIFixture.Add<TestBox>(icon);
        // Covers world 350 to 450, so the second tap at (400, 400) falls on a rect that has
        // nothing to hit.
        UIFixture.Place(card, "NoGraphic", new Rect(250, 250, 100, 100));

        ui.Host.Tap(new Vector2(200, 200));
        // The press hit Icon, which has no handlers, and climbed to the card; the entry names the
        // object hit, not the one that handled it.
        Assert.Equal(["enter", "down Icon", "up", "click 1"], recorder.Seen);
        Assert.Equal(0, world.Presses);

        // The card itself has no graphic, so a press next to the icon goes to the world.
        ui.Host.Tap(new Vector2(400, 400));
        Assert.Equal(1, world.Presses);
        Assert.False(EventSystem.Current.IsPointerOverGameObject());
        Assert.True(Engine.Input.IsPointerOverUI(new Vector2(200, 200)));
        // The world layer claims to be over every point, yet does not count here because its IsUI
        // is false.
        Assert.False(Engine.Input.IsPointerOverUI(new Vector2(400, 400)));
    }

    [Fact]
    public void EnterAndExitFollowTheMouseAndAQuickSecondTapCountsAsADoubleClick()
    {
        var card = ui.Place("Card", new Rect(100, 100, 400, 400));
        UIFixture.Add<TestBox>(card);
        var recorder = card.GameObject.AddComponent<Recorder>();

        ui.Host.PointerMove(new Vector2(200, 200));
        // Still inside the card, so this move must not add a second enter.
        ui.Host.PointerMove(new Vector2(250, 250));
        ui.Host.PointerMove(new Vector2(900, 900));
        Assert.Equal(["enter", "exit"], recorder.Seen);

        recorder.Seen.Clear();
        ui.Host.Tap(new Vector2(200, 200));
        ui.Host.Tap(new Vector2(200, 200));
        // Both taps use the same point with nothing between them; the click count is carried over
        // from the first tap to the second.
        Assert.Contains("click 2", recorder.Seen);
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderTheMouse()
    {
        var view = ui.Place("View", new Rect(0, 0, 1080, 1000));
        UIFixture.Add<TestBox>(view);
        var scroll = UIFixture.Add<ScrollRect>(view);
        scroll.MovementType = MovementType.Clamped;
        var content = UIFixture.Place(view, "Content", new Rect(0, -2000, 1080, 3000));
        scroll.Content = content;

        ui.Host.Input.PointerPosition = new Vector2(500, 500);
        // A negative wheel step moves the content up, towards the lower rows. The list starts at
        // its top, so clamping leaves room in that direction.
        ui.Host.Input.Scroll(-1);
        ui.Host.Step(2);
        Assert.Equal(-2000 + scroll.ScrollSensitivity, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void ASwipeAcrossAVerticalListInsidePagesTurnsThePageAndAnUpwardSwipeScrollsTheList()
    {
        var pagesView = ui.Place("Pages", new Rect(0, 0, 1080, 1200));
        UIFixture.Add<TestBox>(pagesView);
        var pages = UIFixture.Add<PagedScrollView>(pagesView);
        var strip = UIFixture.Place(pagesView, "Strip", new Rect(0, 0, 2160, 1200));
        pages.Content = strip;
        // The list fills the first page, so both swipes start over it as well as over the page
        // view, and their direction has to decide who gets them.
        var listView = UIFixture.Place(strip, "List", new Rect(0, 0, 1080, 1200));
        UIFixture.Add<TestBox>(listView);
        var list = UIFixture.Add<ScrollRect>(listView);
        list.Inertia = false;
        var rows = UIFixture.Place(listView, "Rows", new Rect(0, -2000, 1080, 3200));
        list.Content = rows;
        UIFixture.Place(strip, "Second", new Rect(1080, 0, 1080, 1200));

        ui.Host.Drag(new Vector2(900, 600), new Vector2(300, 620), frames: 6);
        ui.Host.RunUntil(() => pages.CurrentPage == 1, 120);
        // The swipe also rose by 20 points; none of that may leak into the list.
        Assert.Equal(-2000, rows.AnchoredPosition.Y, 1);

        // The jump back brings the list under the pointer again for the second swipe.
        pages.GoToPage(0, animate: false);
        ui.Host.Drag(new Vector2(500, 300), new Vector2(510, 800), frames: 6);
        Assert.Equal(0, pages.CurrentPage);
        // Six frames cover about 83 points each. With the first step spent on starting the drag,
        // roughly 417 remain, hence the bound of 400.
        Assert.True(rows.AnchoredPosition.Y > -2000 + 400, $"the list did not scroll: {rows.AnchoredPosition.Y}");
    }

    /// <summary>
    /// Writes down pointer events in the order they arrive, so one list comparison checks which
    /// events came, how often and in what sequence.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Seen = new();
        public void OnPointerDown(PointerEventData e) => Seen.Add("down " + e.PointerPressRaycast?.Name);
        public void OnPointerUp(PointerEventData e) => Seen.Add("up");
        public void OnPointerClick(PointerEventData e) => Seen.Add("click " + e.ClickCount);
        public void OnPointerEnter(PointerEventData e) => Seen.Add("enter");
        public void OnPointerExit(PointerEventData e) => Seen.Add("exit");
    }

    /// <summary>
    /// Accepts every press offered to it and counts them, so Presses shows how many the UI let
    /// through.
    /// </summary>
    private sealed class WorldLayer : IPointerLayer
    {
        public int Presses;
        public int Order => 100;
        public bool IsUI => false;
        public bool IsOver(Vector2 p) => true;
        public bool TryPress(in Touch t) { Presses++; return true; }
        public void Move(in Touch t) { }
        public void Release(in Touch t) { }
        public void Hover(Vector2 mouse, float wheel) { }
    }
}
