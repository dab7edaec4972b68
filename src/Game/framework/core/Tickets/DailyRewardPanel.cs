using Engine;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>A row of daily reward slots with a claim button, for a screen to fill.</summary>
public sealed class DailyRewardPanel : Behaviour
{
    public List<DailyRewardSlot> slots = new();
    public Button? claimBtn;
}
