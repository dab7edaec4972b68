using Engine;
using Engine.Drawing;

namespace BlockPuzzle;

/// <summary>A small glint that twinkles over a gem while the gem is shown; each gem keeps its own beat.</summary>
public sealed class GemSparkle : Behaviour
{
    public const float Period = 1.6f;

    public SpriteRenderer? gem;
    public SpriteRenderer? sparkle;
    public float phase;

    protected override void Update()
    {
        if (gem == null || sparkle == null) return;
        var shown = gem.Sprite != null && gem.Alpha > 0.5f;
        // A short flash in each period, dark the rest of the time, so the board does not shimmer all over.
        var t = ((Time.UnscaledTime / Period) + phase) % 1f;
        var flash = shown && t < 0.25f ? MathF.Sin(t / 0.25f * MathF.PI) : 0f;
        sparkle.Color = Color.White with { A = flash };
        var size = 0.6f + (0.5f * flash);
        sparkle.Transform.LocalScale = new System.Numerics.Vector3(size, size, 1f);
    }

    /// <summary>Puts a twinkling glint on the gem picture's upper right.</summary>
    public static GemSparkle Attach(SpriteRenderer gem, float phase)
    {
        var glint = new GameObject("Sparkle", gem.Transform);
        glint.Transform.LocalPosition = new System.Numerics.Vector3(12f, 12f, -0.05f);
        var picture = glint.AddComponent<SpriteRenderer>();
        picture.Sprite = GemArt.Sparkle();
        picture.SortingOrder = gem.SortingOrder + 1;
        picture.Color = Color.White with { A = 0f };
        var sparkle = gem.GameObject.AddComponent<GemSparkle>();
        sparkle.gem = gem;
        sparkle.sparkle = picture;
        sparkle.phase = phase;
        return sparkle;
    }
}
