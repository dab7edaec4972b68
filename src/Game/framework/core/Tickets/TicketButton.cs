/*
 * Hooks a button's click at start and, while the count is above zero, runs the stored action,
 * takes a ticket and logs the event name.
 */
using Engine;
using Engine.UI;
using Orvalen;
using Text = Engine.UI.Text;

namespace Minigame.Zirto;

/// <summary>Spends one ticket to run its action; without a ticket it does nothing.</summary>
public sealed class TicketButton : Behaviour
{
    public Button? button;
    public Action? action;
    public string eventName = "";
    public Text? textDisplay;

    protected override void Start() => (button ?? GetComponent<Button>())?.OnClick.AddListener(ExecuteAction);

    public void ExecuteAction()
    {
        var tickets = TicketManager.Instance;
        if (tickets.Ticket <= 0) return;
        action?.Invoke();
        // The count is read again after the action, so tickets it grants are kept: 1 plus 2
        // granted leaves 2.
        tickets.Ticket -= 1;
        Analytics.LogEventByName(eventName);
    }

    public void SetUp(Action action, string eventName)
    {
        this.action = action;
        this.eventName = eventName;
    }
}
