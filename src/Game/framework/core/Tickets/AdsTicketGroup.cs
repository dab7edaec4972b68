using Engine;

namespace Minigame.Zirto;

/// <summary>A ticket button and a video button that lead to the same benefit.</summary>
public sealed class AdsTicketGroup : Behaviour
{
    public TicketButton? ticketBtn;
    public AdsButton? adsBtn;

    public void SetUp(Action action, string eventName) => SetUp(action, "ticket_" + eventName, "video_" + eventName);

    public void SetUp(Action action, string ticketEventName, string videoEventName)
    {
        ticketBtn?.SetUp(action, ticketEventName);
        adsBtn?.SetUp(action, videoEventName);
    }
}
