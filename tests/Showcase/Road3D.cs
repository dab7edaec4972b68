/*
 * Builds the whole 3D scene in one call: scenery first, then the ball, then a camera that follows
 * the ball. Solid adds a box collider to what Shape makes, so the road, grass and gates have one
 * and the trees are just for show. The road runs towards negative z, and positions are the centres
 * of the shapes.
 */
using System.Numerics;
using Engine;
using Engine.ThreeD;

namespace Showcase;

/// <summary>A 3D road with gates, trees and a ball rolling down it, watched by a following camera.</summary>
internal static class Road3D
{
    public static void Build(Rect viewport)
    {
        // The top face lies at y 0 (-0.5 plus half of 1), and the length of 130 around z -60
        // covers z 5 to -125.
        var road = Solid("Road", new Vector3(0, -0.5f, -60), new Vector3(6, 1, 130), Color.FromHex("#6C6F93"));
        var roadLook = road.GetComponent<MeshRenderer3D>()!;
        roadLook.Texture = "stripes";
        roadLook.TextureColor = Color.FromHex("#D8DAF0");
        roadLook.Tiling = new Vector2(1, 24);

        // Its top is at y -0.1, just below the road's, so the two faces don't flicker through each
        // other where they overlap.
        var grass = Solid("Grass", new Vector3(0, -0.6f, -60), new Vector3(80, 1, 140), Color.FromHex("#7BD389"));
        var grassLook = grass.GetComponent<MeshRenderer3D>()!;
        grassLook.Texture = "checker";
        grassLook.TextureColor = Color.FromHex("#E6F7E0");
        // 80 / 20 and 140 / 35 both give 4, which keeps the checks square; scale the tiling along
        // with the size.
        grassLook.Tiling = new Vector2(20, 35);

        string[] gateColours = ["#FF5A7A", "#FFD166", "#06D6A0", "#118AB2", "#A37CF0"];
        for (var i = 0; i < gateColours.Length; i++)
        {
            // Gates stand 22 apart, at z -14, -36, -58, -80 and -102, each as wide as the road and
            // resting on it.
            var gate = Solid("Gate" + i, new Vector3(0, 1.5f, -14 - (i * 22)), new Vector3(6, 3, 0.6f), Color.FromHex(gateColours[i]));
            // The gate fills the road's full width, so as an ordinary collider it would stop the
            // ball; a trigger lets it through.
            gate.GetComponent<BoxCollider3D>()!.IsTrigger = true;
        }
        for (var i = 0; i < 12; i++)
        {
            // Even trees go left and odd ones right, at distances cycling through 5, 6 and 7: x is
            // -5, 6, -7, 5, -6, 7 and so on. The nearest crown, 1.2 in radius, ends at 3.8, clear
            // of the road's edge at 3.
            var x = (i % 2 == 0 ? -1 : 1) * (5 + (i % 3));
            Shape("Trunk" + i, Shape3D.Cylinder, new Vector3(x, 1.2f, -6 - (i * 10)), new Vector3(0.5f, 2.4f, 0.5f), Color.FromHex("#8D6E63"));
            Shape("Crown" + i, Shape3D.Sphere, new Vector3(x, 3f, -6 - (i * 10)), new Vector3(2.4f), Color.FromHex("#43AA8B"));
        }

        var ball = Shape("Ball", Shape3D.Sphere, new Vector3(0, 1, 0), new Vector3(1.2f), Color.FromHex("#FF8C42"));
        ball.GetComponent<MeshRenderer3D>()!.IgnoreFog = true;
        // Half of the drawn size of 1.2; keep the two in step or the ball will sink into the road
        // or float over it.
        ball.AddComponent<SphereCollider3D>().Radius = 0.6f;
        var body = ball.AddComponent<Ballistic3D>();
        body.Velocity = new Vector3(0, 0, -6);
        body.GroundFriction = 1f;

        var camGo = new GameObject("Camera3D");
        camGo.AddComponent<Transform3D>().LocalPosition = new Vector3(0, 4, 8);
        var cam = camGo.AddComponent<Engine.ThreeD.Camera3D>();
        cam.Viewport = viewport;
        // The ball must exist by now, as the camera takes its transform. The offset holds the view
        // above and behind, since the ball rolls towards negative z.
        cam.FollowTarget = ball.GetComponent<Transform3D>();
        cam.FollowOffset = new Vector3(0, 4.5f, 9);
        cam.LookAt = new Vector3(0, 0, -6);
        cam.FogStart = 25;
        // Measured along z from the camera's starting place at 8, the last gate at -102 is 110
        // away, so the far end of the road begins hidden in fog.
        cam.FogEnd = 110;
    }

    /// <summary>
    /// One size serves both the mesh and the collider, so what is seen is what is hit.
    /// </summary>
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
