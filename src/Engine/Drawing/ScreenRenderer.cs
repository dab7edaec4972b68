namespace Engine.Drawing;

/// <summary>
/// A behaviour that draws straight onto the screen canvas. Renderers draw in ascending
/// <see cref="Order"/>, ties in the order they were enabled.
/// </summary>
public abstract class ScreenRenderer : Behaviour
{
    public int Order { get; set; }

    protected internal abstract void Draw(IDrawBackend backend);

    protected override void OnEnable() => GameObject.Runtime.GetOrAddSystem(() => new ScreenRendererSystem()).Add(this);

    protected override void OnDisable() => GameObject.Runtime.GetOrAddSystem(() => new ScreenRendererSystem()).Remove(this);
}

internal sealed class ScreenRendererSystem : IDrawSystem
{
    private readonly List<ScreenRenderer> renderers = new();
    private bool dirty;

    public int DrawOrder => 1000;

    public void Add(ScreenRenderer r)
    {
        renderers.Add(r);
        dirty = true;
    }

    public void Remove(ScreenRenderer r) => renderers.Remove(r);

    public void Draw(IDrawBackend backend)
    {
        if (dirty)
        {
            // Insertion sort: stable and allocation-free, and the list is nearly sorted already.
            for (var i = 1; i < renderers.Count; i++)
            {
                var x = renderers[i];
                var j = i - 1;
                while (j >= 0 && renderers[j].Order > x.Order) { renderers[j + 1] = renderers[j]; j--; }
                renderers[j + 1] = x;
            }
            dirty = false;
        }
        for (var i = 0; i < renderers.Count; i++) renderers[i].Draw(backend);
    }
}
