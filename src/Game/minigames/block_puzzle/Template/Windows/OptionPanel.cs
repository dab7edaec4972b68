/*
 * Gives the option buttons their click sound and keeps the result of the rate button's connection
 * check in lastReachable.
 */
using Engine;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>The option strip: its buttons click; rate also asks whether the store can be reached.</summary>
public sealed class OptionPanel : Behaviour
{
    public Button? btnSettings;
    public Button? btnMessages;
    public Button? btnShop;
    public Button? btnLanguage;
    public Button? btnShare;
    public Button? btnRate;
    public bool lastReachable;

    protected override void Start()
    {
        foreach (var button in new[] { btnSettings, btnMessages, btnShop, btnLanguage, btnShare }) button?.OnClick.AddListener(TemplateFlow.Click);
        btnRate?.OnClick.AddListener(OnRate);
    }

    public void OnRate()
    {
        TemplateFlow.Click();
        // The platform's own reachability is asked only when no GameController exists; otherwise
        // the controller's answer is used, even when it is false.
        lastReachable = GameController.Instance?.isInternetAvailable() ?? Platform.Services.PlatformServices.Current.Reachability.IsReachable;
    }
}
