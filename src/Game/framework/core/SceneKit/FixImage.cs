using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;

/// <summary>An authoring helper: turns the UI images under an object into sprites of one picture.</summary>
public sealed class FixImage : Behaviour
{
    public const float SpriteScale = 41.25f;

    public Sprite? _sprite;
    public List<Transform> images = new();

    public void Setup()
    {
        images = GameObject.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t != Transform).ToList();
        foreach (var t in images)
        {
            var renderer = t.GameObject.AddComponent<SpriteRenderer>();
            renderer.Sprite = _sprite;
            t.LocalScale = new Vector3(SpriteScale);
            GameObject.DestroyImmediate(t.GameObject.GetComponent<Image>());
        }
    }
}
