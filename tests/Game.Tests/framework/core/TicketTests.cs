/*
 * Covers the ticket buttons, the grouped ticket and video buttons, and the manager that holds the
 * ticket count. Screens are assembled by hand from components, since no scene supplies them. The
 * count is persisted under the TicketCount preference, which the tests write before use and read
 * back as the result.
 */
using Engine;
using Game.Tests.Harness;
using Minigame.Zirto;
using Text = Engine.UI.Text;

namespace Game.Tests.framework.core;

public sealed class TicketTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With no ticket the action does not run, no event is logged and the text keeps its "7". With
    /// two, one is spent: one run, one event, one ticket left, and the display changes to "1". The
    /// "7" matches neither count, so it reveals whether the display was written.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "7")]
    [InlineData(2, 1, 1, "1")]
    public void ATicketButtonSpendsOneTicketToRunItsAction(int tickets, int runsExpected, int ticketsLeft, string shown)
    {
        game.Prefs.SetInt("TicketCount", tickets);
        var screen = new GameObject("TicketScreen");
        var text = screen.AddComponent<Text>();
        text.Value = "7";
        screen.AddComponent<TicketDisplay>().amountDisplay = text;
        var button = screen.AddComponent<TicketButton>();
        var runs = 0;
        button.SetUp(() => runs++, "ticket_skip_level");
        // A frame passes before the press, so the newly added components have been through a first
        // frame.
        game.Host.Step();

        button.ExecuteAction();
        Assert.Equal(runsExpected, runs);
        Assert.Equal(ticketsLeft, game.Prefs.GetInt("TicketCount"));
        Assert.Equal(shown, text.Value);
        Assert.Equal(runsExpected, game.AnalyticsEvents.Count(e => e == "ticket_skip_level"));
    }

    [Fact]
    public void AGroupGivesBothButtonsTheActionUnderTheirOwnNames()
    {
        var go = new GameObject("Group");
        var group = go.AddComponent<AdsTicketGroup>();
        group.ticketBtn = go.AddComponent<TicketButton>();
        group.adsBtn = go.AddComponent<AdsButton>();
        Action act = () => { };
        group.SetUp(act, "revive");
        // The group puts its own prefix before the shared name for each button, so "revive" gives
        // two names that analytics and ad placements can tell apart.
        Assert.Equal(("ticket_revive", "video_revive"), (group.ticketBtn.eventName, group.adsBtn.eventName));
        Assert.Same(act, group.ticketBtn.action);
        Assert.Same(act, group.adsBtn.action);
        group.adsBtn.ExecuteAction();
        Assert.Contains(game.Services.Journal.Entries, e => e.Name == "ShowAdsReward" && e["placement"] == "video_revive");
    }

    [Fact]
    public void TheManagerIsMadeOnceFromItsTemplateAndKeptAcrossScenes()
    {
        // This has to be asked before Instance is read, because that first read creates the
        // manager.
        Assert.False(TicketManager.HaveInstance);
        var manager = TicketManager.Instance;
        Assert.True(TicketManager.HaveInstance);
        Assert.Same(manager, TicketManager.Instance);
        var seen = new List<int>();
        manager.TicketChanged += seen.Add;
        manager.Ticket = 5;
        // The event is raised within the setter and carries the new count; the preference is
        // written without a further frame.
        Assert.Equal([5], seen);
        Assert.Equal(5, game.Prefs.GetInt("TicketCount"));
    }
}
