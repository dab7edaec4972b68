/*
 * Checks the tween shortcuts that images, text, rects, groups, sprites, audio sources and 3D
 * transforms offer. Build turns a case name into a target, a delegate that starts its tween, a
 * delegate that reads the value back and the expected end, so one theory can run the same script
 * over them all. That script stops a tween halfway by its target, then starts another and lets it
 * finish. The remaining tests cover what a fade must leave alone, what happens when the object
 * goes away, and Euler angles surviving a round trip.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Drawing;
using Engine.Testing;
using Engine.ThreeD;
using Engine.Tweening;
using Engine.UI;
using UIText = Engine.UI.Text;

namespace Engine.Tests.Tweening;

public sealed class TargetTweenTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameStep = 0.1 });

    public void Dispose() => host.Dispose();

    /// <summary>A target, a way to start its tween towards the end value, and a way to read the value back.</summary>
    private (object Target, Func<Tween> Start, Func<float> Read, float End) Build(string kind)
    {
        // Both objects are made for every kind, though a case uses only one of them. Creating this
        // one with a RectTransform is what makes the casts below valid.
        var ui = GameObject.Create<RectTransform>(kind);
        var pose = new GameObject(kind).AddComponent<Transform3D>();
        switch (kind)
        {
            case "image fade":
            {
                var image = ui.AddComponent<Image>();
                // The tween is wrapped in a delegate, so nothing moves until the test has read the
                // starting value. The target returned must be the object the tween is registered
                // under, since the test looks it up and kills it by that.
                return (image, () => image.TweenFade(0f, 1f), () => image.Color.A, 0f);
            }
            case "image colour":
            {
                var image = ui.AddComponent<Image>();
                // Reads green because it is the channel that goes to 0; a channel whose end equals
                // its start would leave no middle to check. The sprite case reads blue for the
                // same reason.
                return (image, () => image.TweenColor(new Color(1, 0, 1, 1), 1f), () => image.Color.G, 0f);
            }
            case "image fill":
            {
                var image = ui.AddComponent<Image>();
                return (image, () => image.TweenFillAmount(0.25f, 1f), () => image.FillAmount, 0.25f);
            }
            case "text fade":
            {
                var text = ui.AddComponent<UIText>();
                return (text, () => text.TweenFade(0.5f, 1f), () => text.Color.A, 0.5f);
            }
            case "anchored move":
            {
                var rt = (RectTransform)ui.Transform;
                return (rt, () => rt.TweenAnchoredMove(new Vector2(100, 0), 1f), () => rt.AnchoredPosition.X, 100f);
            }
            case "anchored move y":
            {
                var rt = (RectTransform)ui.Transform;
                return (rt, () => rt.TweenAnchoredMoveY(-40, 1f), () => rt.AnchoredPosition.Y, -40f);
            }
            case "size":
            {
                var rt = (RectTransform)ui.Transform;
                // Reads the height of the resulting rect, not the size delta that was set, so the
                // change has to reach the layout too.
                return (rt, () => rt.TweenSizeDelta(new Vector2(100, 300), 1f), () => rt.Rect.Height, 300f);
            }
            case "canvas group":
            {
                var group = ui.AddComponent<CanvasGroup>();
                return (group, () => group.TweenFade(0.2f, 1f), () => group.Alpha, 0.2f);
            }
            case "sprite colour":
            {
                var sr = ui.AddComponent<SpriteRenderer>();
                return (sr, () => sr.TweenColor(new Color(1, 1, 0, 1), 1f), () => sr.Color.B, 0f);
            }
            case "sprite fade":
            {
                var sr = ui.AddComponent<SpriteRenderer>();
                return (sr, () => sr.TweenFade(0.5f, 1f), () => sr.Alpha, 0.5f);
            }
            case "volume":
            {
                var source = ui.AddComponent<AudioSource>();
                return (source, () => source.TweenVolume(0.25f, 1f), () => source.Volume, 0.25f);
            }
            case "3d move":
                return (pose, () => pose.TweenMove(new Vector3(0, 0, 5), 1f), () => pose.Position.Z, 5f);
            case "3d local move":
                return (pose, () => pose.TweenLocalMove(new Vector3(0, 2, 0), 1f), () => pose.LocalPosition.Y, 2f);
            case "3d rotate":
                return (pose, () => pose.TweenRotate(new Vector3(0, 90, 0), 1f), () => pose.LocalEulerAngles.Y, 90f);
            case "3d scale":
                return (pose, () => pose.TweenScale(3f, 1f), () => pose.LocalScale.X, 3f);
            // A case name with no branch here fails loudly instead of passing untested.
            default:
                throw new ArgumentException(kind);
        }
    }

    [Theory]
    [InlineData("image fade")]
    [InlineData("image colour")]
    [InlineData("image fill")]
    [InlineData("text fade")]
    [InlineData("anchored move")]
    [InlineData("anchored move y")]
    [InlineData("size")]
    [InlineData("canvas group")]
    [InlineData("sprite colour")]
    [InlineData("sprite fade")]
    [InlineData("volume")]
    [InlineData("3d move")]
    [InlineData("3d local move")]
    [InlineData("3d rotate")]
    [InlineData("3d scale")]
    public void EachTargetTweensToItsEndAndKillingByTheTargetStopsIt(string kind)
    {
        var (target, start, read, end) = Build(kind);
        var from = read();

        start().SetEase(Ease.Linear);
        host.Advance(0.5);
        var middle = read();
        // Halfway through, the value must have left its start and not yet reached its end, by at
        // least 0.01 each way. Min and Max let the same check serve tweens that fall, such as a
        // fade to 0, and ones that rise.
        Assert.InRange(middle, Math.Min(from, end) + 0.01f, Math.Max(from, end) - 0.01f);
        Assert.True(Tweener.IsTweening(target));
        // A count of one shows that the shortcut started a single tween and registered it under
        // this target.
        Assert.Equal(1, Tweener.Kill(target));
        host.Advance(1.0);
        // The comparison is exact: over a further second, longer than the tween had left, a killed
        // tween must not write the value even once.
        Assert.Equal(middle, read());

        // Starts from the halfway value the killed tween left behind, and keeps the default ease
        // since only the end is checked.
        start();
        host.Advance(1.1);
        Assert.Equal(end, read(), 3);
        Assert.False(Tweener.IsTweening(target));
    }

    [Fact]
    public void FadesLeaveTheColourAndDieWithTheirObject()
    {
        var image = GameObject.Create<RectTransform>("image").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.6f, 0.4f, 0.2f, 1f);
        image.TweenFade(0f, 0.5f);
        var fading = sprite.TweenFade(0f, 0.5f);
        host.Advance(0.6);
        // Red, green and blue must come through untouched while alpha alone reaches 0.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), image.Color);

        var group = GameObject.Create<RectTransform>("group").AddComponent<CanvasGroup>();
        var fade = group.TweenFade(0f, 1f);
        GameObject.Destroy(group.GameObject);
        // The group's fade lasts 1 s and only 0.3 s pass, so its end can come only from the
        // destroyed object. The sprite's fade is inactive for another reason: it ran out during
        // the earlier 0.6 s.
        host.Advance(0.3);
        Assert.False(fade.IsActive);
        Assert.False(fading.IsActive);
        Assert.Equal(new Color(0.6f, 0.4f, 0.2f, 0f), sprite.Color);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 170f, -100f)]
    [InlineData(80f, -30f, 5f)]
    public void EulerAnglesReadBackAsTheyWereSet(float x, float y, float z)
    {
        var pose = new GameObject("pose").AddComponent<Transform3D>();
        pose.LocalEulerAngles = new Vector3(x, y, z);
        // Signs must survive as well: -45 has to come back as -45 and not as 315, the same turn
        // written another way. The x values stay within 90 degrees of zero, while y and z go
        // beyond that.
        var back = pose.LocalEulerAngles;
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }
}
