/*
 * Builds the level in one pass: the kit and the manager first, then a 3D camera, the room and the
 * bomb, and one gauge for each entry in GaugeY. Gauge wires each TapBomb to its pointer, target,
 * lamp and flash, and the manager receives them as an array. Pointers, lit lamps and effects start
 * hidden, because TapBomb shows them as play goes on. TapBombPlayer finds the gauges and their
 * parts by object name.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.ThreeD;

namespace Orvalen.TapCorrect;

/// <summary>
/// The bomb level scene, in the 3D layer: a round black bomb with a burning fuse on a workbench,
/// three gauges on its face with their target zones and pointers, the blast, and the kit.
/// </summary>
public sealed class TapBombScene : SceneBuilder
{
    public const float CountdownSeconds = 12f;
    public const float GaugeWidth = 2.3f;
    /// <summary>
    /// Used for both the hit test and the green zone's width, so what the player sees agrees with
    /// what counts.
    /// </summary>
    public const float Tolerance = 0.2f;
    public static readonly Vector3 CameraAt = new(0f, 1.6f, 10.5f);
    /// <summary>
    /// This and the next two arrays are read by the same index and GaugeY sets the count, so all
    /// three must have equal length.
    /// </summary>
    private static readonly float[] GaugeY = [0.75f, 0f, -0.75f];
    private static readonly float[] TargetX = [-0.45f, 0.55f, 0.05f];
    private static readonly float[] PointerSeconds = [0.9f, 0.8f, 0.7f];

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("TapBomb", CountdownSeconds, TapSounds.Bomb());
        var root = new GameObject("TapCorrectBombManager");
        root.AddComponent<Transform3D>();
        var game = root.AddComponent<TapCorrectBombManager>();
        game.missionTime = screens.MissionTime;
        game.uIGameWin = screens.Win;
        game.uIGameLose = screens.Lose;
        game.soundAll = screens.SoundAll;

        var eye = new GameObject("BombCamera");
        eye.AddComponent<Transform3D>().LocalPosition = CameraAt;
        var camera = eye.AddComponent<Camera3D>();
        camera.FieldOfView = 40f;
        camera.LookAt = new Vector3(0f, 0.1f, 0f);
        camera.SkyColor = Color.FromHex("#FFD9A0");
        camera.Fog = false;
        // Starts off; the manager is given the camera on the next line.
        camera.Enabled = false;
        game.cameraPerspective = camera;

        TapBombArt.Room(root);
        var bomb = TapBombArt.Bomb(root);
        game.objBomb = bomb;
        game.tapBombs = new TapBomb[GaugeY.Length];
        for (var i = 0; i < GaugeY.Length; i++) game.tapBombs[i] = Gauge(game, bomb, i);
        TapPrompt.Add(screens, "Stop every pointer on green!");
        game.vfxBomb = TapBombArt.Blast(root);
        game.vfxBomb.SetActive(false);
    }

    private static TapBomb Gauge(TapCorrectBombManager game, GameObject bomb, int index)
    {
        // TapBombPlayer counts TapBomb0, TapBomb1 and so on until a name is missing, so the
        // numbering must start at 0 without gaps.
        var gauge = new GameObject("TapBomb" + index, bomb.Transform);
        // All gauges share one plane 0.05 in front of the ball's foremost point, so the shell
        // cannot cover them.
        gauge.AddComponent<Transform3D>().LocalPosition = new Vector3(0f, GaugeY[index], TapBombArt.Radius + 0.05f);
        var mark = gauge.AddComponent<TapBomb>();
        mark.manager = game;
        mark.numCheck = Tolerance;
        TapBombArt.Solid(gauge, "Bar", Shape3D.Box, Vector3.Zero, new Vector3(GaugeWidth, 0.32f, 0.12f), Color.FromHex("#F4F1DE"));
        // The green is 2 * 0.2 + 0.12 = 0.52 wide. A pointer 0.2 off the middle has its outer edge
        // at 0.25, still within the half width of 0.26, so a hit at the limit looks like one.
        mark.pointCheck = TapBombArt.Solid(gauge, "PointCheck", Shape3D.Box, new Vector3(TargetX[index], 0f, 0.04f), new Vector3(2f * Tolerance + 0.12f, 0.34f, 0.12f), Color.FromHex("#3DDC84")).GetComponent<Transform3D>();
        var pointer = TapBombArt.Solid(gauge, "Pointer", Shape3D.Box, new Vector3(-GaugeWidth / 2f, 0f, 0.12f), new Vector3(0.1f, 0.55f, 0.12f), Color.FromHex("#E63946"));
        // Runs from the bar's left end at -1.15 to its right end at 1.15. It is not set to play by
        // itself: TapBomb.Init shows the pointer and starts it.
        mark.doMovePointer = TapTween.On(pointer.GameObject, TapTweenKind.SwingTo3D, new Vector3(GaugeWidth / 2f, 0f, 0.12f), PointerSeconds[index]);
        pointer.GameObject.SetActive(false);
        // Slightly larger than the grey lamp and 0.05 further forward, so it covers the lamp when
        // shown.
        mark.objTurnOn = TapBombArt.Solid(gauge, "TurnOn", Shape3D.Sphere, new Vector3(-GaugeWidth / 2f - 0.3f, 0f, 0.05f), new Vector3(0.28f), Color.FromHex("#7CFC8A")).GameObject;
        mark.objTurnOn.SetActive(false);
        TapBombArt.Solid(gauge, "Lamp", Shape3D.Sphere, new Vector3(-GaugeWidth / 2f - 0.3f, 0f, 0f), new Vector3(0.26f), Color.FromHex("#5C677D"));
        mark.fxMetal = TapBombArt.Flash(gauge, new Vector3(TargetX[index], 0f, 0.25f));
        return mark;
    }
}
