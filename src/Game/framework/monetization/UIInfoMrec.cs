/*
 * Prints placement numbers on a canvas of its own that survives scene changes. Create builds the
 * canvas and its text line, adds the component and hands it the text; Awake registers it as the
 * instance, and ShowInfo rewrites the line on each call.
 */
using Engine;
using Engine.UI;

namespace Orvalen;

/// <summary>A text overlay that prints the values the MREC is placed from, for checking a device's numbers.</summary>
public sealed class UIInfoMrec : Behaviour
{
    private static readonly RuntimeLocal<UIInfoMrec> instance = new();

    public static UIInfoMrec? Instance => instance.Value is { IsDestroyed: false } held ? held : null;

    public Text? txt;

    public static UIInfoMrec Create()
    {
        var canvas = Canvas.Create(nameof(UIInfoMrec), sortingOrder: 950);
        var text = canvas.RectTransform.AddChild("Info", Anchors.Top, new System.Numerics.Vector2(0, -60), new System.Numerics.Vector2(1000, 120))
            .AddText("", 34, Color.White);
        // The line only informs, so it must not catch taps meant for what lies under it.
        text.RaycastTarget = false;
        var info = canvas.GameObject.AddComponent<UIInfoMrec>();
        info.txt = text;
        return info;
    }

    protected override void Awake()
    {
        instance.Value = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this object, so a newer overlay stays registered
        // when an older one goes.
        if (instance.Value == this) instance.Value = null;
    }

    public void ShowInfo(float density, float posX, float posY, float screenW, float screenH)
    {
        // The text is assigned after the component is added, and a component placed without Create
        // has none; such a call does nothing.
        if (txt == null) return;
        txt.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "density {0} posX {1} posY {2} screen with {3} screen hieght {4}", density, posX, posY, screenW, screenH);
    }
}
