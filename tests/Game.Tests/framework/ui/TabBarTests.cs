/*
 * Puts five buttons under a TabUIManager on a headless host and checks their scale, and the raised
 * tab's height, before and after one tap. A button's index is its TypeUI value, so the list order
 * has to match that enum.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;
using Orvalen;

namespace Game.Tests.framework.ui;

public sealed class TabBarTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheLobbyTabStartsRaisedAndATapRaisesItsOwnTabAndSetsTheRestBack()
    {
        var root = Canvas.Create().RectTransform;
        // Centres run from -400 to 400 in steps of 200 and each button is 180 wide, so neighbours
        // leave a gap of 20.
        var buttons = Enumerable.Range(0, 5)
            .Select(i => root.AddChild("Tab" + i, Anchors.Bottom, new Vector2(-400 + (200 * i), 100), new Vector2(180, 160)).AddButton("T" + i))
            .ToList();
        var bar = root.GameObject.AddComponent<TabUIManager>();
        bar.btnTabs = buttons;
        host.Step();
        host.Advance(0.4);
        Assert.Equal(1.2f, buttons[(int)TypeUI.Lobby].Transform.LocalScale.X, 3);

        host.Tap(((RectTransform)buttons[(int)TypeUI.Gallery].Transform).WorldRect.Center);
        host.Advance(0.4);
        Assert.Equal(TypeUI.Gallery, bar.currenUI);
        Assert.Equal(1.2f, buttons[(int)TypeUI.Gallery].Transform.LocalScale.X, 3);
        Assert.Equal(20f, buttons[(int)TypeUI.Gallery].Transform.Position.Y, 2);
        Assert.All(buttons.Where((_, i) => i != (int)TypeUI.Gallery), b => Assert.Equal(Vector3.One, b.Transform.LocalScale));
    }
}
