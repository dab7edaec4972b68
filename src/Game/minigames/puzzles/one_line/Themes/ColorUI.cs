/*
 * Caches whichever of the three drawing components its object has, then paints them from
 * GameColorManager at Start and again on each onColorChange. A type set after Start shows only at
 * the next ChangeColor call.
 */
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace OnelineGame;

/// <summary>Colours its object's sprite, image or text by one element type, now and at every theme change.</summary>
public sealed class ColorUI : Behaviour
{
    public GameElementColorType type;

    private SpriteRenderer? sprite;
    private Image? image;
    private Text? text;
    private GameColorManager? subscribed;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        image = GetComponent<Image>();
        text = GetComponent<Text>();
    }

    protected override void Start()
    {
        // Keeps the manager it subscribed to, so OnDestroy unsubscribes from that same one even
        // when the static instance has been cleared since.
        subscribed = GameColorManager.instance;
        if (subscribed != null) subscribed.onColorChange += ChangeColor;
        ChangeColor();
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.onColorChange -= ChangeColor;
    }

    public void ChangeColor()
    {
        var color = GameColorManager.GetColor(type);
        if (sprite != null) sprite.Color = color;
        if (image != null) image.Color = color;
        if (text != null) text.Color = color;
    }
}
