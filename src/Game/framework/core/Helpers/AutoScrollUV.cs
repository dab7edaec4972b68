using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;

namespace Orvalen.Utilities;

/// <summary>
/// Slides the texture of its object's renderer at a steady speed (conveyor belts, moving skies).
/// The scroll runs in the renderer's shader on game time; the offset itself is never written.
/// </summary>
public sealed class AutoScrollUV : Behaviour
{
    public int targetMaterialSlot;
    // The engine's sprites carry one texture, so the name only documents which one scrolls.
    public string propertyName = "_MainTex";
    public Vector2 scrollSpeed;

    private Renderer? rend;
    private ScrollingTextureMaterial? material;

    /// <summary>The texture offset drawn now, in texture sizes (wrapped to 0..1).</summary>
    public Vector2 offset => material?.OffsetAt(Time.GameTime) ?? Vector2.Zero;

    protected override void Start()
    {
        rend = GetComponent<Renderer>();
        if (rend == null || targetMaterialSlot != 0)
        {
            Log.Warn(GameObject.Name + " has no renderer material " + targetMaterialSlot + " to scroll");
            return;
        }
        material = rend.Material as ScrollingTextureMaterial ?? new ScrollingTextureMaterial();
        rend.Material = material;
    }

    protected override void Update()
    {
        if (material != null) material.Speed = scrollSpeed;
    }
}
