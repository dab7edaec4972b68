using Engine.Drawing;

namespace Engine.UI;

/// <summary>Turns the canvases' entries into batched quads and glyphs for the backend.</summary>
internal sealed class UIRenderer
{
    public void Render(IDrawBackend backend, IReadOnlyList<Canvas> canvases)
    {
    }
}
