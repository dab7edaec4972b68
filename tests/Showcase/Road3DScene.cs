using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Scenes;

namespace Showcase;

/// <summary>The 3D road on the whole screen.</summary>
internal sealed class Road3DScene : SceneBuilder
{
    public override void Build(Scene scene)
    {
        Road3D.Build(new Rect(0, 0, 1, 1));
        var title = new GameObject("Caption");
        title.Transform.LocalPosition = new Vector3(540, 1780, 0);
        var label = title.AddComponent<LabelRenderer>();
        label.Text = "3D road";
        label.FontSize = 72;
        label.Color = Color.White;
    }
}
