/*
 * Pairs child renderers with listed sprites by exact name: GetRenderer fills the work list, then
 * Replace moves each matched renderer into replaced and leaves the unmatched ones behind.
 */
using Engine;
using Engine.Drawing;

namespace Zirto.Velmoray;

/// <summary>An authoring helper: gives each child renderer the sprite named like its object.</summary>
public sealed class ReplaceSpriteByName : Behaviour
{
    public List<Sprite> sprites = new();
    public List<SpriteRenderer> renderers = new();
    public List<SpriteRenderer> replaced = new();

    public void GetRenderer() => renderers = [.. GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)];

    public void Replace()
    {
        var i = 0;
        while (i < renderers.Count)
        {
            var renderer = renderers[i];
            var match = sprites.Find(s => s.Name == renderer.GameObject.Name);
            if (match == null)
            {
                i++;
                continue;
            }
            renderer.Sprite = match;
            // The index stays put, because the removal shifts the next renderer into slot i.
            renderers.RemoveAt(i);
            replaced.Add(renderer);
        }
    }
}
