/*
 * Checks when screen captures are delivered and what becomes of their texture. Requests are queued
 * on the static ScreenCapture while a HeadlessHost is alive, and a call to Step answers them.
 * Where a picture is needed, a CollectingBackend in Runtime.Draw supplies the captured texture and
 * records the draw calls, whose order the tests then read.
 */
using Engine.Drawing;
using Engine.Testing;

namespace Engine.Tests.Drawing;

public sealed class ScreenCaptureTests
{
    [Fact]
    public void WithoutABackendTheRequestIsAnsweredWithNullNextFrame()
    {
        using var host = new HeadlessHost();
        var answered = false;
        // Starts non-null, so the null check at the end proves that the callback really delivered
        // null.
        Texture? result = new Texture(1, 1);
        ScreenCapture.CaptureToTexture(t => { answered = true; result = t; });
        Assert.False(answered);
        host.Step();
        Assert.True(answered);
        Assert.Null(result);
    }

    [Fact]
    public void CaptureComesAfterEveryOtherDrawAndCopiesIntoATarget()
    {
        using var host = new HeadlessHost();
        var backend = new CollectingBackend { CaptureResult = new Texture(2, 2, new byte[16]) };
        host.Runtime.Draw = backend;
        new GameObject("cam").AddComponent<Camera>();
        // Without this sprite the first "quads" call would be the capture's own copy, which
        // follows "begin-target", and the order check would fail.
        new GameObject("s").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(new Texture(4, 4));
        var target = new RenderTexture(64, 32);
        Texture? shot = null;
        bool? copied = null;
        ScreenCapture.CaptureToTexture(t => shot = t);
        ScreenCapture.CaptureInto(target, ok => copied = ok);
        host.Step();
        Assert.Same(backend.CaptureResult, shot);
        // The callback now holds this texture, so the copy into the target must not dispose it.
        Assert.False(shot!.IsDisposed);
        Assert.True(copied);
        var kinds = backend.Calls.Select(c => c.Kind).ToList();
        var targetAt = kinds.IndexOf("begin-target");
        Assert.True(targetAt > kinds.IndexOf("quads"), string.Join(",", kinds));
        var copy = backend.Calls[targetAt + 1];
        Assert.Equal(("quads", backend.CaptureResult!.Id), (copy.Kind, copy.State.Texture!.Id));
        Assert.Equal(new Rect(0, 0, 64, 32), copy.Bounds);
        Assert.Equal(1, target.DrawnFrames);

        // Asked once, answered once.
        shot = null;
        host.Step();
        Assert.Null(shot);
    }

    [Fact]
    public void ACaptureOnlyCopiedIntoATargetIsFreedAfterTheCopy()
    {
        using var host = new HeadlessHost();
        var backend = new CollectingBackend { CaptureResult = new Texture(2, 2, new byte[16]) };
        host.Runtime.Draw = backend;
        bool? copied = null;
        ScreenCapture.CaptureInto(new RenderTexture(8, 8), ok => copied = ok);
        host.Step();
        Assert.True(copied);
        // Nobody asked for the texture itself here, so no caller could dispose it later.
        Assert.True(backend.CaptureResult.IsDisposed);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOthersStillRun()
    {
        using var host = new HeadlessHost();
        var second = false;
        // The throwing request is queued first, so the second runs only if the exception is
        // contained per callback.
        ScreenCapture.CaptureToTexture(_ => throw new InvalidOperationException("boom"));
        ScreenCapture.CaptureToTexture(_ => second = true);
        host.Step();
        Assert.True(second);
        Assert.Contains(host.LogSink.Lines, l => l.Message.Contains("boom"));
    }
}
