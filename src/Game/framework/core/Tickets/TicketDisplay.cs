/*
 * Listens to the ticket manager from start until destruction and writes each reported count into a
 * text field.
 */
using System.Globalization;
using Engine;
using Text = Engine.UI.Text;

namespace Minigame.Zirto;

/// <summary>Shows the ticket count each time it changes.</summary>
public sealed class TicketDisplay : Behaviour
{
    public Text? amountDisplay;

    protected override void Start() => TicketManager.Instance.TicketChanged += OnTicketChanged;

    protected override void OnDestroy()
    {
        // Reading Instance with no live manager would build a new one during teardown, hence the
        // test first.
        if (TicketManager.HaveInstance) TicketManager.Instance.TicketChanged -= OnTicketChanged;
    }

    private void OnTicketChanged(int count)
    {
        if (amountDisplay != null) amountDisplay.Value = count.ToString(CultureInfo.InvariantCulture);
    }
}
