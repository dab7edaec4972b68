/*
 * Ties the lobby's tab buttons to the current page value: a click goes through ChangeTab, which
 * stores the page, and UpdateUI then restyles the buttons from it.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen;

/// <summary>The lobby's tab bar: the chosen tab's button grows and lifts, the others stand at rest.</summary>
public sealed class TabUIManager : Behaviour
{
    public List<Button> btnTabs = new();
    public TypeUI currenUI = TypeUI.Lobby;

    protected override void Start()
    {
        for (var i = 0; i < btnTabs.Count; i++)
        {
            // The button's position is its page, so btnTabs must follow the order of TypeUI. The
            // local is new on each pass, so each listener keeps its own page.
            var type = (TypeUI)i;
            btnTabs[i].OnClick.AddListener(() => ChangeTab(type));
        }
        UpdateUI();
    }

    public void ChangeTab(TypeUI type)
    {
        currenUI = type;
        UpdateUI();
    }

    public void UpdateUI()
    {
        foreach (var button in btnTabs) button.Transform.LocalScale = System.Numerics.Vector3.One;
        var index = (int)currenUI;
        // A page without a button leaves the whole bar at normal scale.
        if (index < 0 || index >= btnTabs.Count) return;
        var chosen = btnTabs[index].Transform;
        chosen.TweenScale(1.2f, 0.3f).SetTarget(chosen);
        chosen.TweenMoveY(20f, 0.3f).SetTarget(chosen);
    }
}
