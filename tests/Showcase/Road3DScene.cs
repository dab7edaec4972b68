using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Scenes;
using Engine.ThreeD;

namespace Showcase;

/// <summary>A 3D road with walls, a ball rolling down it and a camera following the ball.</summary>
internal sealed class Road3DScene : SceneBuilder
{
    public override void Build(Scene scene)
    {
        var world = World3D.For(Runtime.Current);
        world.GroundY = null;

        var road = Solid("Road", new Vector3(0, -0.5f, -60), new Vector3(6, 1, 130), Color.FromHex("#6C6F93"));
        var roadRenderer = road.GetComponent<MeshRenderer3D>()!;
        roadRenderer.Texture = "stripes";
        roadRenderer.TextureColor = Color.FromHex("#D8DAF0");
        roadRenderer.Tiling = new Vector2(1, 24);

        var grass = Solid("Grass", new Vector3(0, -0.6f, -60), new Vector3(80, 1, 140), Color.FromHex("#7BD389"));
        grass.GetComponent<MeshRenderer3D>()!.Texture = "checker";
        grass.GetComponent<MeshRenderer3D>()!.TextureColor = Color.FromHex("#E6F7E0");
        grass.GetComponent<MeshRenderer3D>()!.Tiling = new Vector2(20, 35);

        string[] wallColours = ["#FF5A7A", "#FFD166", "#06D6A0", "#118AB2", "#A37CF0"];
        for (var i = 0; i < 5; i++)
        {
            var wall = Solid("Wall" + i, new Vector3(0, 1.5f, -14 - (i * 22)), new Vector3(6, 3, 0.6f), Color.FromHex(wallColours[i]));
            wall.GetComponent<BoxCollider3D>()!.IsTrigger = true;
        }
        for (var i = 0; i < 12; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var tree = Shape("Tree" + i, Shape3D.Cylinder, new Vector3(side * (5 + (i % 3)), 1.2f, -6 - (i * 10)), new Vector3(0.5f, 2.4f, 0.5f), Color.FromHex("#8D6E63"));
            Shape("Crown" + i, Shape3D.Sphere, new Vector3(side * (5 + (i % 3)), 3f, -6 - (i * 10)), new Vector3(2.4f), Color.FromHex("#43AA8B"));
            _ = tree;
        }

        var ball = Shape("Ball", Shape3D.Sphere, new Vector3(0, 1, 0), new Vector3(1.2f), Color.FromHex("#FF8C42"));
        ball.GetComponent<MeshRenderer3D>()!.IgnoreFog = true;
        ball.AddComponent<SphereCollider3D>().Radius = 0.6f;
        var body = ball.AddComponent<Ballistic3D>();
        body.Velocity = new Vector3(0, 0, -6);
        body.GroundFriction = 1f;

        var camGo = new GameObject("Camera3D");
        var pose = camGo.AddComponent<Transform3D>();
        pose.LocalPosition = new Vector3(0, 4, 8);
        var cam = camGo.AddComponent<Engine.ThreeD.Camera3D>();
        cam.FollowTarget = ball.GetComponent<Transform3D>();
        cam.FollowOffset = new Vector3(0, 4.5f, 9);
        cam.LookAt = new Vector3(0, 0, -6);
        cam.FogStart = 25;
        cam.FogEnd = 110;

        var title = new GameObject("Caption");
        title.Transform.LocalPosition = new Vector3(540, 1780, 0);
        var label = title.AddComponent<LabelRenderer>();
        label.Text = "3D road";
        label.FontSize = 72;
        label.Color = Color.White;
    }

    private static GameObject Solid(string name, Vector3 at, Vector3 size, Color color)
    {
        var go = Shape(name, Shape3D.Box, at, size, color);
        go.AddComponent<BoxCollider3D>().Size = size;
        return go;
    }

    private static GameObject Shape(string name, Shape3D shape, Vector3 at, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.AddComponent<Transform3D>().LocalPosition = at;
        var r = go.AddComponent<MeshRenderer3D>();
        r.Shape = shape;
        r.Size = size;
        r.Color = color;
        return go;
    }
}
