namespace Engine.Content;

/// <summary>
/// A template object made in code. Instantiating runs the recipe afresh, inside a wake batch,
/// so the copy's components wake after all its fields are set (as a copied template's would).
/// </summary>
public sealed class Prefab
{
    private readonly Func<Transform?, GameObject> recipe;

    public Prefab(string name, Func<Transform?, GameObject> recipe)
    {
        Name = name;
        this.recipe = recipe;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null)
    {
        using (Runtime.Current.Lifecycle.BeginWakeBatch())
            return recipe(parent);
    }
}

/// <summary>Prefabs by name, for code that loads templates by a path string.</summary>
public sealed class PrefabRegistry
{
    private readonly Dictionary<string, Prefab> prefabs = new(StringComparer.Ordinal);

    public Prefab Register(string name, Func<Transform?, GameObject> recipe)
    {
        var p = new Prefab(name, recipe);
        prefabs[name] = p;
        return p;
    }

    public Prefab? Load(string name) => prefabs.GetValueOrDefault(name);

    public bool Contains(string name) => prefabs.ContainsKey(name);
}
