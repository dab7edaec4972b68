using System.Numerics;
using Engine;
using Engine.Testing;
using Pexund;

namespace Game.Tests.framework.core;

public sealed class InputRelayTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APressInsideTheAreaIsRelayedAndCountsAsUI()
    {
        var seen = new List<string>();
        var relay = new GameObject("relay").AddComponent<InputHandler>();
        relay.area = new Rect(100, 100, 200, 200);
        relay.pointerDownAction = t => seen.Add($"down {t.Position.X}");
        relay.dragAction = t => seen.Add($"drag {t.Position.X}");
        relay.pointerUpAction = _ => seen.Add("up");

        host.Tap(new Vector2(50, 50));
        Assert.Empty(seen);
        host.Drag(new Vector2(150, 150), new Vector2(250, 150), frames: 2);
        Assert.Equal(["down 150", "drag 200", "drag 250", "up"], seen);

        host.Input.PointerPosition = new Vector2(150, 150);
        host.Step();
        Assert.True(OrvalenExtensions.IsPointerOverUIObject());
        relay.GameObject.SetActive(false);
        Assert.False(OrvalenExtensions.IsPointerOverUIObject());
    }
}
