using Engine;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>The shop's frame; it sells nothing yet and only closes.</summary>
public sealed class Shop : Behaviour
{
    public Button? btnClose;

    protected override void Start() => btnClose?.OnClick.AddListener(OnClose);

    public void OnClose()
    {
        TemplateFlow.Click();
        GameObject.Deactivate();
    }
}
