using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Scenes;

namespace App;

/// <summary>The first screen until the game's own start-up takes over: the game's name on a card.</summary>
internal sealed class TitleScene : SceneBuilder
{
    public const string Key = "Title";

    public override SceneKind Kind => SceneKind.Permanent;

    public override void Build(Scene scene)
    {
        var card = new GameObject("Card");
        card.Transform.LocalPosition = new Vector3(540, 960, 0);
        card.AddComponent<PanelRenderer>().Set(new Vector2(900, 520), 64, Color.FromHex("#FFFFFF"));

        var shadow = new GameObject("CardShadow");
        shadow.Transform.LocalPosition = new Vector3(540, 940, 0);
        var shadowPanel = shadow.AddComponent<PanelRenderer>();
        shadowPanel.Set(new Vector2(900, 520), 64, new Color(0.1f, 0.05f, 0.3f, 0.25f));
        shadowPanel.Order = -1;

        AddLabel("Title", "Orvalen", new Vector2(540, 1050), 150, Color.FromHex("#FF5A7A"));
        AddLabel("Subtitle", "Minigames", new Vector2(540, 900), 110, Color.FromHex("#3D2C8D"));
        AddLabel("Hint", "50 little games in your pocket", new Vector2(540, 780), 44, Color.FromHex("#8C7FBF"));

        foreach (var (x, y, r, hex) in new[] { (160f, 1600f, 70f, "#FFD166"), (930f, 1700f, 50f, "#06D6A0"), (880f, 320f, 90f, "#118AB2"), (200f, 260f, 40f, "#FF5A7A") })
        {
            var dot = new GameObject("Dot");
            dot.Transform.LocalPosition = new Vector3(x, y, 0);
            var d = dot.AddComponent<DotRenderer>();
            d.Radius = r;
            d.Color = Color.FromHex(hex);
            d.Order = -2;
        }
    }

    private static void AddLabel(string name, string text, Vector2 at, float size, Color color)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        var label = go.AddComponent<LabelRenderer>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Order = 1;
    }
}

internal static class PanelRendererSetup
{
    public static void Set(this PanelRenderer panel, Vector2 size, float radius, Color color)
    {
        panel.Size = size;
        panel.Radius = radius;
        panel.Color = color;
    }
}
