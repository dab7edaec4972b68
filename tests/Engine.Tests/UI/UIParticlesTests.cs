/*
 * Checks that UIParticles draws a ParticleSystem's live particles on a canvas and is not hit by
 * pointer raycasts.
 */
using System.Numerics;
using Engine.Particles;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UIParticlesTests
{
    [Fact]
    public void ACanvasDrawsOneQuadPerLiveParticleAmongItsGraphicsAndTakesNoPointer()
    {
        using var host = new HeadlessHost(new HeadlessOptions { RecordDrawing = true });
        var canvas = Canvas.Create();
        var rt = canvas.RectTransform.AddChild("Confetti", Anchors.Stretch);
        var ps = rt.GameObject.AddComponent<ParticleSystem>();
        // With no autoplay and no emission rate, only Emit creates particles, and the ten second
        // lifetime keeps all 25 alive through the next step.
        ps.PlayOnAwake = false;
        ps.RateOverTime = 0f;
        ps.StartLifetime = 10f;
        ps.StartSpeed = 0f;
        ps.StartSize = 30f;
        var graphic = rt.GameObject.AddComponent<UIParticles>();
        host.Step();
        // Baseline count, so the later difference is the particles alone.
        var empty = host.Draw!.Shapes;

        ps.Emit(25);
        host.Step();
        Assert.Equal(empty + 25, host.Draw.Shapes);
        Assert.Null(EventSystem.Current.RaycastTop(new Vector2(540, 960)));
        Assert.Same(ps, graphic.System);
    }
}
