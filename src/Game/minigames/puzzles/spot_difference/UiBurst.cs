using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen.SpotDifference;

/// <summary>The find's burst over the canvas: a star that grows, turns and fades, then goes.</summary>
public sealed class UiBurst : Behaviour
{
    public const float Seconds = 0.45f;
    private Image? picture;
    private float age;

    protected override void Update()
    {
        age += Time.DeltaTime;
        var t = Math.Min(1f, age / Seconds);
        var s = 0.5f + (1.3f * t);
        Transform.LocalScale = new Vector3(s, s, 1f);
        Transform.LocalRotation = 60f * t;
        if (picture != null) picture.Color = new Color(1f, 1f, 1f, 1f - t);
        if (t >= 1f) GameObject.Destroy(GameObject);
    }

    /// <summary>A burst centred on a screen point, under <paramref name="parent"/>.</summary>
    public static void At(Sprite sprite, RectTransform parent, Vector2 screen)
    {
        var rect = parent.AddChild("PsExplo", Anchors.Center, Vector2.Zero, new Vector2(260, 260));
        rect.Position = new Vector3(screen, rect.Position.Z);
        var burst = rect.GameObject.AddComponent<UiBurst>();
        burst.picture = rect.AddImage(sprite);
        burst.picture.RaycastTarget = false;
    }
}
