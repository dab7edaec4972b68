/*
 * Caches recoloured and retextured material copies so that objects asking for the same look share
 * one copy. Instance finds or creates the component on first use; the two getters then look up the
 * base material first and the colour or texture second, and make a copy only on a miss.
 */
using Engine;
using Texture = Engine.Drawing.Texture;
using Orvalen;

/// <summary>
/// Hands out one material copy per base material and colour, or per base material and texture.
/// The cache is keyed by the base material itself: two materials that share a name are not mixed up.
/// </summary>
public sealed class ExtraMaterialManager : Behaviour
{
    public const string TemplateKey = "System/PfMaterialManager";

    private static readonly RuntimeLocal<ExtraMaterialManager> instance = new();

    private readonly Dictionary<Material, Dictionary<Color, Material>> colorMat = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material, Dictionary<Texture, Material>> textureMat = new(ReferenceEqualityComparer.Instance);

    public static bool HaveInstance => instance.Value != null;

    public static ExtraMaterialManager Instance
    {
        get
        {
            if (instance.Value is { } kept) return kept;
            var template = Runtime.Current.Prefabs.Load(TemplateKey);
            var go = template != null ? template.Instantiate() : new GameObject(TemplateKey);
            // Covers a missing prefab and a prefab without this component: either way the object
            // ends up with one.
            var made = go.GetComponent<ExtraMaterialManager>() ?? go.AddComponent<ExtraMaterialManager>();
            instance.Value = made;
            return made;
        }
    }

    /// <summary>
    /// The base material is left unchanged. The property name matters only when the copy is made,
    /// since the lookup uses material and colour alone.
    /// </summary>
    public Material GetColorMat(Material baseMat, Color color, string propertyName)
    {
        if (!colorMat.TryGetValue(baseMat, out var byColor))
        {
            byColor = new Dictionary<Color, Material>();
            colorMat[baseMat] = byColor;
        }
        if (!byColor.TryGetValue(color, out var mat))
        {
            // The copy takes the base's properties as they are now; later changes to the base do
            // not reach it. Every caller with this pair gets the same object, so changing it
            // changes them all.
            mat = new Material(baseMat) { Name = baseMat.Name };
            mat.SetColor(propertyName, color);
            byColor[color] = mat;
        }
        return mat;
    }

    public Material GetTextureMat(Material baseMat, Texture texture, string propertyName)
    {
        if (!textureMat.TryGetValue(baseMat, out var byTexture))
        {
            // Textures are matched by identity, so two separate texture objects get separate
            // copies.
            byTexture = new Dictionary<Texture, Material>(ReferenceEqualityComparer.Instance);
            textureMat[baseMat] = byTexture;
        }
        if (!byTexture.TryGetValue(texture, out var mat))
        {
            mat = new Material(baseMat) { Name = baseMat.Name };
            mat.SetTexture(propertyName, texture);
            byTexture[texture] = mat;
        }
        return mat;
    }

    protected override void OnDestroy()
    {
        // Leaves the slot alone if it already holds another manager; once emptied, the next use of
        // Instance makes a new one.
        if (instance.Value == this) instance.Value = null;
    }
}
