/*
 * Assembles the flight's models and effects from coloured primitives, each placed by Solid as a
 * child object with its own transform and renderer. ChickenFlightScene calls the public methods
 * while building, and the returned skin and bursts carry the transforms that are animated later.
 * Ground level is y = 0, where ChickenFly lands. The field moves as a whole with MapLoop's object,
 * and the shell scales with the egg's body.
 */
using System.Numerics;
using Engine;
using Engine.ThreeD;

/// <summary>The flight's 3D pictures from plain shapes: the chicken, its egg, the field with its fences and trees, the wind and the stars.</summary>
public static class FlightArt
{
    private static MeshRenderer3D Solid(GameObject parent, string name, Shape3D shape, Vector3 at, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<Transform3D>().LocalPosition = at;
        var r = go.AddComponent<MeshRenderer3D>();
        r.Shape = shape;
        r.Size = size;
        r.Color = color;
        return r;
    }

    public static ChickenSkin Chicken(GameObject parent)
    {
        var body = new GameObject("ChickenSkin", parent.Transform);
        body.AddComponent<Transform3D>();
        var skin = body.AddComponent<ChickenSkin>();
        Solid(body, "Body", Shape3D.Sphere, new Vector3(0f, 0.75f, 0f), new Vector3(1.1f, 1f, 1.3f), Color.White);
        Solid(body, "Head", Shape3D.Sphere, new Vector3(0f, 1.45f, 0.45f), new Vector3(0.7f), Color.White);
        Solid(body, "Comb", Shape3D.Sphere, new Vector3(0f, 1.85f, 0.45f), new Vector3(0.22f, 0.3f, 0.4f), Color.FromHex("#FF4D5A"));
        Solid(body, "Beak", Shape3D.Box, new Vector3(0f, 1.4f, 0.85f), new Vector3(0.18f, 0.14f, 0.28f), Color.FromHex("#FFA630"));
        Solid(body, "EyeL", Shape3D.Sphere, new Vector3(-0.2f, 1.55f, 0.72f), new Vector3(0.11f), Color.FromHex("#2B2340"));
        Solid(body, "EyeR", Shape3D.Sphere, new Vector3(0.2f, 1.55f, 0.72f), new Vector3(0.11f), Color.FromHex("#2B2340"));
        Solid(body, "Tail", Shape3D.Sphere, new Vector3(0f, 1.05f, -0.65f), new Vector3(0.4f, 0.5f, 0.3f), Color.FromHex("#F2F2F2"));
        Solid(body, "LegL", Shape3D.Cylinder, new Vector3(-0.22f, 0.15f, 0f), new Vector3(0.08f, 0.35f, 0.08f), Color.FromHex("#FFA630"));
        Solid(body, "LegR", Shape3D.Cylinder, new Vector3(0.22f, 0.15f, 0f), new Vector3(0.08f, 0.35f, 0.08f), Color.FromHex("#FFA630"));
        skin.leftWing = Wing(body, "WingL", -1f);
        skin.rightWing = Wing(body, "WingR", 1f);
        return skin;
    }

    /// <summary>
    /// The returned hinge sits at the shoulder, 0.5 off the middle, and the feathers hang 0.35
    /// further out. Turning the hinge therefore swings the wing tip up and down instead of rolling
    /// the feathers about their own centre.
    /// </summary>
    private static Transform3D Wing(GameObject body, string name, float side)
    {
        var hinge = new GameObject(name, body.Transform);
        var pose = hinge.AddComponent<Transform3D>();
        pose.LocalPosition = new Vector3(side * 0.5f, 0.9f, 0f);
        Solid(hinge, "Feathers", Shape3D.Sphere, new Vector3(side * 0.35f, 0f, 0f), new Vector3(0.75f, 0.18f, 0.65f), Color.FromHex("#EDEDED"));
        return pose;
    }

    /// <summary>
    /// Drawn at full size under the egg's body, whose scale EggSpawn tweens: a landing at z = 36
    /// gives (36 + 4) * 3 / 40 = 3, a shell 3 tall.
    /// </summary>
    public static void Egg(GameObject body) =>
        Solid(body, "Shell", Shape3D.Sphere, Vector3.Zero, new Vector3(0.8f, 1f, 0.8f), Color.FromHex("#FFF4DC"));

    /// <summary>Pieces of field around the loop point, each 7 long: grass, a dirt path, fences and trees, so the flight shows its speed.</summary>
    public static void Field(GameObject loop)
    {
        // Thirteen pieces cover z from -17.5 to 73.5 around the loop point. MapLoop keeps that
        // point within 3.5 of the chicken, so at least 14 units of ground lie behind it, past the
        // camera at 7.5, and at least 70 ahead.
        for (var i = -2; i <= 10; i++)
        {
            var z = i * MapLoop.PieceLength;
            var tile = Solid(loop, "Grass" + i, Shape3D.Box, new Vector3(0f, -0.25f, z), new Vector3(60f, 0.5f, MapLoop.PieceLength), i % 2 == 0 ? Color.FromHex("#8FDB74") : Color.FromHex("#84D06A"));
            // Replaces the name Solid gave the piece, so a search must ask for "Ground0", not
            // "Grass0".
            tile.GameObject.Name = "Ground" + i;
            Solid(loop, "Path" + i, Shape3D.Box, new Vector3(0f, 0.01f, z), new Vector3(2.2f, 0.02f, MapLoop.PieceLength), Color.FromHex("#E8C98F"));
            Solid(loop, "FencePost" + i, Shape3D.Box, new Vector3(-3f, 0.4f, z), new Vector3(0.15f, 0.8f, 0.15f), Color.FromHex("#B07A45"));
            Solid(loop, "FenceRail" + i, Shape3D.Box, new Vector3(-3f, 0.55f, z), new Vector3(0.08f, 0.1f, MapLoop.PieceLength), Color.FromHex("#C98B4E"));
            // Trees change sides from piece to piece and the bush takes the opposite side. For
            // negative odd numbers the remainder is -1, which also fails the test, so i = -1 puts
            // its tree at x = -7.
            var side = i % 2 == 0 ? 1f : -1f;
            Solid(loop, "Trunk" + i, Shape3D.Cylinder, new Vector3(side * 7f, 0.8f, z + 2f), new Vector3(0.35f, 1.6f, 0.35f), Color.FromHex("#8E5A2E"));
            Solid(loop, "Crown" + i, Shape3D.Sphere, new Vector3(side * 7f, 2.2f, z + 2f), new Vector3(1.9f), Color.FromHex("#4CAF50"));
            Solid(loop, "Bush" + i, Shape3D.Sphere, new Vector3(-side * 5f, 0.3f, z - 2f), new Vector3(1.2f, 0.8f, 1.2f), Color.FromHex("#66BB6A"));
        }
    }

    public static Burst3D Wind(GameObject chicken)
    {
        var go = new GameObject("FxWind", chicken.Transform);
        go.AddComponent<Transform3D>();
        var burst = go.AddComponent<Burst3D>();
        burst.isStream = true;
        burst.bits = [.. Enumerable.Range(0, 8).Select(i =>
        {
            var bit = Solid(go, "Streak" + i, Shape3D.Box, Vector3.Zero, new Vector3(0.05f, 0.05f, 1.2f), new Color(1f, 1f, 1f, 0.8f));
            // Hidden until Burst3D.Play turns the bits on.
            bit.GameObject.SetActive(false);
            return bit.GetComponent<Transform3D>()!;
        })];
        return burst;
    }

    public static Burst3D Stars(GameObject chicken, string name, Color color, float speed)
    {
        var go = new GameObject(name, chicken.Transform);
        go.AddComponent<Transform3D>();
        var burst = go.AddComponent<Burst3D>();
        // Burst3D throws bits sideways by 0.4 of its speed: FxStun's 1.2 becomes 3.6 and reaches
        // 1.44, FxExplo's 2.2 becomes 6.6 and reaches 2.64.
        burst.speed = speed * 3f;
        burst.bits = [.. Enumerable.Range(0, 10).Select(i =>
        {
            // Unit size, because Burst3D sets the scale itself, shrinking each bit from 0.3 to 0
            // over its lifetime.
            var bit = Solid(go, "Bit" + i, Shape3D.Sphere, Vector3.Zero, Vector3.One, color);
            bit.GameObject.SetActive(false);
            return bit.GetComponent<Transform3D>()!;
        })];
        return burst;
    }
}
