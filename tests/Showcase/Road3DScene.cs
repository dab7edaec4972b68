/*
 * Fills the screen with the scene from Road3D and lays a text caption over it on a canvas of its
 * own.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Text = Engine.UI.Text;

namespace Showcase;

/// <summary>The 3D road on the whole screen, with a caption over it.</summary>
internal sealed class Road3DScene : SceneBuilder
{
    public override void Build(Scene scene)
    {
        // The viewport is given in fractions of the screen, so 1 by 1 covers all of it.
        Road3D.Build(new Rect(0, 0, 1, 1));
        var canvas = Canvas.Create("Caption");
        var rt = (RectTransform)GameObject.Create<RectTransform>("Caption", canvas.RectTransform).Transform;
        // Both anchors sit at the top middle, so the caption keeps its distance of 140 from the
        // top edge at any screen height.
        rt.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        rt.AnchoredPosition = new Vector2(0, -140);
        rt.SizeDelta = new Vector2(900, 120);
        var label = rt.GameObject.AddComponent<Text>();
        label.Value = "3D road";
        label.FontSize = 72;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
    }
}
