using Engine;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>Runs its action once a rewarded video for its placement has paid out.</summary>
public sealed class AdsButton : Behaviour
{
    public Button? button;
    public Action? action;
    public string eventName = "";

    protected override void Start() => (button ?? GetComponent<Button>())?.OnClick.AddListener(ExecuteAction);

    public void ExecuteAction() => OrvalenAdManager.ShowAdsReward(() => action?.Invoke(), eventName, true);

    public void SetUp(Action action, string eventName)
    {
        this.action = action;
        this.eventName = eventName;
    }
}
