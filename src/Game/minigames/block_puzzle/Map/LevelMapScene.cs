using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.ThreeD;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>
/// The stand-alone game's level map: a drum of level buttons lying across the screen under a
/// sky, the highest level and a continue button over it. Its screen, the drum's board, shares the
/// home screen's base; the scene is reached and left through the fade.
/// </summary>
public sealed class LevelMapScene : SceneBuilder
{
    public const string Key = "LevelScene";

    public const float DrumRadius = 12f;
    public const float DrumLength = 7.4f;
    public const int ButtonCount = 40;
    public const float ButtonStep = 360f / ButtonCount;

    /// <summary>Where on the drum (degrees up from its front) the camera looks: near the top, where the light falls.</summary>
    public const float CentreAngle = 60f;

    /// <summary>
    /// How many steps below the centre the first button sits when the map opens: the lowest of
    /// those on screen, so the ring's last button, numbered last, is off screen.
    /// </summary>
    public const float FirstButtonSteps = 2.5f;

    public const float CameraDistance = 12.5f;

    /// <summary>The camera's height over the drum's front, in degrees: low enough that the drum's far edge meets the sky.</summary>
    public const float CameraElevation = 35f;

    public static Vector3 CentrePoint => OnDrum(CentreAngle, DrumRadius);

    public static Vector3 CameraPosition =>
        CentrePoint + (new Vector3(0, MathF.Sin(CameraElevation * Mathf.Deg2Rad), MathF.Cos(CameraElevation * Mathf.Deg2Rad)) * CameraDistance);

    public static readonly Color Sky = Color.FromHex("#7FD3F7");

    public static void Register(Runtime runtime) => runtime.Scenes.Registry.Register<LevelMapScene>(Key);

    public override void Build(Scene scene)
    {
        var root = new GameObject("LevelMap");
        root.AddComponent<InfiniteScrollMap>();
        if (AudioManager.Instance == null)
        {
            var audio = new GameObject("BlockPuzzleAudio").AddComponent<AudioManager>();
            audio.clickSound = BlockPuzzleSounds.Click();
            audio.BGMusicMain = BlockPuzzleSounds.MusicMain();
            audio.BgGameplay = BlockPuzzleSounds.MusicGameplay();
        }

        var cameraObject = new GameObject("MapCamera", root.Transform);
        cameraObject.AddComponent<Transform3D>().LocalPosition = CameraPosition;
        var camera = cameraObject.AddComponent<Camera3D>();
        camera.LookAt = CentrePoint;
        camera.FogStart = 16f;
        camera.FogEnd = 38f;
        var decor = cameraObject.AddComponent<DecorMap>();
        decor.skybox = camera;
        decor.dataMaps.Add(new DecorMap.DataMap { color = Sky });
        camera.SkyColor = Sky;

        var drum = new GameObject("Drum", root.Transform);
        drum.AddComponent<Transform3D>();
        var spin = drum.AddComponent<SpinBody3D>();
        // Heavy enough that a flick turns it a few buttons on, not round and round.
        spin.Inertia = 4f;
        spin.AngularDamping = 1.6f;
        BuildDrumBody(drum);

        var canvas = Canvas.Create("MapCanvas", sortingOrder: 5).RectTransform;
        var numbers = canvas.AddChild("Numbers", Anchors.BottomLeft, Vector2.Zero, Vector2.Zero, pivot: Vector2.Zero);
        var board = drum.AddComponent<MapBoard>();
        for (var i = 0; i < ButtonCount; i++) board.LevelButtons.Add(BuildButton(drum, numbers, camera, i));
        board.camera = camera;
        board.canvas = canvas;
        board.dataLevels = DataLevels.Load(Runtime.Current.Assets);
        board.shapeThemeData = ShapeThemeData.Glossy();
        LevelMapScreens.Build(board, canvas);
    }

    private static void BuildDrumBody(GameObject drum)
    {
        // The drum lies on its side: a column turned a quarter about z.
        var body = Part(drum, "DrumBody", Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        var look = body.AddComponent<MeshRenderer3D>();
        look.Shape = Shape3D.Cylinder;
        look.Size = new Vector3(DrumRadius * 2f, DrumLength, DrumRadius * 2f);
        look.Color = Color.FromHex("#8EDB6A");
        look.Texture = "stripes";
        look.TextureColor = Color.FromHex("#7BCB58");
        look.Tiling = new Vector2(18, 1);
        var collider = body.AddComponent<CylinderCollider3D>();
        collider.Radius = DrumRadius;
        collider.Height = DrumLength;
        // A sandy road winds round the middle; rims keep the ends tidy.
        Band(drum, "Road", 0f, DrumRadius + 0.04f, 3.4f, Color.FromHex("#F3DFA2"), Color.FromHex("#EBD08A"));
        Band(drum, "RimLeft", -(DrumLength / 2f) + 0.25f, DrumRadius + 0.3f, 0.5f, Color.FromHex("#5E9E45"), Color.FromHex("#4F8A3A"));
        Band(drum, "RimRight", (DrumLength / 2f) - 0.25f, DrumRadius + 0.3f, 0.5f, Color.FromHex("#5E9E45"), Color.FromHex("#4F8A3A"));
    }

    private static void Band(GameObject drum, string name, float x, float radius, float width, Color color, Color stripe)
    {
        var band = Part(drum, name, new Vector3(x, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        var look = band.AddComponent<MeshRenderer3D>();
        look.Shape = Shape3D.Cylinder;
        look.Size = new Vector3(radius * 2f, width, radius * 2f);
        look.Color = color;
        look.Texture = "stripes";
        look.TextureColor = stripe;
        look.Tiling = new Vector2(36, 1);
    }

    private static LevelButton BuildButton(GameObject drum, RectTransform numbers, Camera3D camera, int index)
    {
        var angle = (CentreAngle + ((index - FirstButtonSteps) * ButtonStep)) * Mathf.Deg2Rad;
        var x = 1.5f * MathF.Sin(index * 1.1f);
        var radial = OnDrum(angle * Mathf.Rad2Deg, 1f);
        // Standing on the drum: the button's own up is the drum's outward direction there.
        var upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (MathF.PI / 2f) - angle);
        var go = Part(drum, "LevelButton-" + index, new Vector3(x, 0, 0) + (radial * (DrumRadius + 0.2f)), upright);
        var look = go.AddComponent<MeshRenderer3D>();
        look.Shape = Shape3D.Cylinder;
        look.Size = new Vector3(1.5f, 0.4f, 1.5f);
        go.AddComponent<SphereCollider3D>().Radius = 0.8f;
        var button = go.AddComponent<LevelButton>();
        button.meshRenderer = look;
        button.Datas.AddRange(LevelMapLooks.Buttons);

        var glow = Part(go, "FxLight", new Vector3(0, -0.12f, 0), Quaternion.Identity);
        var glowLook = glow.AddComponent<MeshRenderer3D>();
        glowLook.Shape = Shape3D.Cylinder;
        glowLook.Size = new Vector3(2.3f, 0.2f, 2.3f);
        glowLook.Color = Color.FromHex("#FFF7C2");
        glowLook.IgnoreFog = true;
        glow.AddComponent<LevelGlow>();
        button.fxLight = glow;

        var anchor = Part(go, "LabelAnchor", new Vector3(0, 0.3f, 0), Quaternion.Identity);
        var label = numbers.AddChild("Level-" + index, Anchors.BottomLeft, Vector2.Zero, new Vector2(180, 110), pivot: new Vector2(0.5f, 0.5f));
        button.txtLevel = label.AddText("1", 64, Color.White);
        var pin = label.GameObject.AddComponent<WorldPin>();
        pin.anchor = anchor.GetComponent<Transform3D>();
        pin.view = camera;
        pin.referenceDepth = CameraDistance;
        // Past the drum's far edge a label would show through the drum.
        pin.farthest = MathF.Sqrt(CameraPosition.LengthSquared() - (DrumRadius * DrumRadius));
        return button;
    }

    /// <summary>A point on a circle of the drum's cross-section, <paramref name="degrees"/> up from its front.</summary>
    public static Vector3 OnDrum(float degrees, float radius) =>
        new(0f, MathF.Sin(degrees * Mathf.Deg2Rad) * radius, MathF.Cos(degrees * Mathf.Deg2Rad) * radius);

    private static GameObject Part(GameObject parent, string name, Vector3 at, Quaternion rotation)
    {
        var go = new GameObject(name, parent.Transform);
        var pose = go.AddComponent<Transform3D>();
        pose.LocalPosition = at;
        pose.LocalRotation = rotation;
        return go;
    }
}
