/*
 * Holds the picture and amount text of one reward slot for other code to fill.
 */
using Engine;
using Engine.UI;
using Text = Engine.UI.Text;

namespace Minigame.Zirto;

public sealed class DailyRewardSlot : Behaviour
{
    public Image? displayImage;
    public Text? amountDisplay;
}
