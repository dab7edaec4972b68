/*
 * Shows one sprite at rest and another while pressed, through the renderer on its own object.
 */
using Engine;
using Engine.Drawing;

namespace Dravune.Game1;

/// <summary>A pad that lights up: its picture swaps while it is held.</summary>
public sealed class RythmAnimSprite : RythmAnimBase
{
    public Sprite? staySprite;
    public Sprite? pressedSprite;

    private SpriteRenderer? _renderer;

    protected override void Start()
    {
        _renderer = GetComponent<SpriteRenderer>();
        SetSprite(staySprite);
    }

    public override void HandlePressed() => SetSprite(pressedSprite);

    public override void HandleReleased() => SetSprite(staySprite);

    public void SetSprite(Sprite? sprite)
    {
        // Looked up here as well, so a call that comes before Start still finds the renderer;
        // without one, nothing happens.
        _renderer ??= GetComponent<SpriteRenderer>();
        if (_renderer != null) _renderer.Sprite = sprite;
    }
}
